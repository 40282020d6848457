using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Colossaur.BareWindow;

/// <summary>
/// The least a MonoGame window does, opened as the game opens its own: what start-up time and memory
/// the game is measured against on the same machine. It clears for a few seconds, reports and quits.
/// </summary>
public sealed class BareWindow : Game
{
    private const double RunSeconds = 3;

    private readonly Stopwatch sinceFirstFrame = new();
    private int framesDrawn;

    public BareWindow()
    {
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = 1280,
            PreferredBackBufferHeight = 720,
            PreferredDepthStencilFormat = DepthFormat.Depth24Stencil8,
            SynchronizeWithVerticalRetrace = false,
            GraphicsProfile = GraphicsProfile.HiDef,
        };
        IsFixedTimeStep = false;
        Window.Title = "Bare window";
    }

    protected override void Draw(GameTime gameTime) => GraphicsDevice.Clear(new Color(24, 26, 38));

    protected override void EndDraw()
    {
        base.EndDraw();
        framesDrawn++;
        if (framesDrawn == 1)
        {
            var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
            Console.WriteLine($"[Info] First frame drawn {sinceStart.TotalMilliseconds:F0} ms after start.");
            sinceFirstFrame.Start();
        }
        else if (sinceFirstFrame.Elapsed.TotalSeconds >= RunSeconds)
        {
            Console.WriteLine($"[Info] Bare window: {framesDrawn} frames; peak memory {PeakMegabytes()} MB.");
            Exit();
        }
    }

    private static long PeakMegabytes()
    {
        foreach (string line in File.ReadLines("/proc/self/status"))
        {
            if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
            {
                return long.Parse(line.AsSpan(6).Trim().TrimEnd("kB").Trim()) / 1024;
            }
        }
        return -1;
    }
}
