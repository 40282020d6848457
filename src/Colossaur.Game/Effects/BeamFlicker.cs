using System.Numerics;
using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// Makes a painted beam shimmer: its band steps through flicker frames, band and core swell and thin unevenly,
/// and the splash at its end throbs. The core rides inside the band, showing and reaching as far as it does.
/// </summary>
public sealed class BeamFlicker : Component, IFrameUpdate
{
    public LineRenderer? band;
    public LineRenderer? core;
    public Sprite[] frames = [];
    public Transform? splash;
    public float frameTime = 0.05f;
    public float widthSwing = 0.12f;
    private float clock;
    private Vector3 splashScale;

    protected override void OnStart() => splashScale = splash?.localScale ?? Vector3.One;

    public void OnUpdate()
    {
        if (band == null)
        {
            return;
        }
        if (core != null)
        {
            core.enabled = band.enabled;
            core.SetPosition(0, band.GetPosition(0));
            core.SetPosition(1, band.GetPosition(1));
        }
        if (!band.enabled)
        {
            return;
        }
        clock += Time.deltaTime;
        if (frames.Length > 0)
        {
            band.texture = frames[(int)(clock / frameTime) % frames.Length];
        }
        // Two unrelated waves make the swell look irregular without a random source.
        float swell = MathF.Sin(clock * 37f) * MathF.Sin(clock * 23f + 1);
        band.widthMultiplier = 1 + widthSwing * swell;
        if (core != null)
        {
            core.widthMultiplier = 1 - widthSwing * MathF.Sin(clock * 51f);
        }
        if (splash != null)
        {
            splash.localScale = splashScale * (1 + 0.15f * MathF.Sin(clock * 29f));
        }
    }
}
