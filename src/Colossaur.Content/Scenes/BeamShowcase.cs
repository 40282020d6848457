using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>
/// The titan on show breathes its beam for a moment whenever another maw goes on (and once when the shop opens),
/// so the player sees the colour they chose. It waits for the shop's flash to re-dress the titan first.
/// </summary>
public sealed class BeamShowcase : Component, IFrameUpdate
{
    public const float Delay = 0.45f;
    public const float Duration = 1.4f;

    public ActionLaser? beam;
    private string shownMaw = "";
    private float startIn = -1;
    private float stopIn = -1;

    protected override void OnStart() => startIn = Delay;

    public void OnUpdate()
    {
        if (beam == null)
        {
            return;
        }
        string maw = WornMaw();
        if (maw != shownMaw)
        {
            shownMaw = maw;
            startIn = Delay;
        }
        float dt = Time.deltaTime;
        if (startIn >= 0 && (startIn -= dt) < 0)
        {
            if (!beam.isActive)
            {
                beam.Execute();
            }
            stopIn = Duration;
        }
        if (stopIn >= 0 && (stopIn -= dt) < 0 && beam.isActive)
        {
            beam.Complete();
        }
    }

    private static string WornMaw() =>
        DataSaveSentinel.instance?.equippedD.TryGetValue(PlayerUpgrader.HeadSlot, out var worn) == true ? worn.data : "";
}
