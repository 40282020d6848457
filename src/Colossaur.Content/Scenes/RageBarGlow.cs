using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>One side's rage bar and its glow: the glow pulses while the pool is full or rage lasts.</summary>
internal sealed class RageBarGlow : Component, IFrameUpdate
{
    private const float PulsesPerSecond = 1.6f;

    public ObjectBarDisplay? bar;
    public Image? glow;
    public UnitEnergy? pool;
    public RageMode? rage;

    /// <summary>Whether the glow is lit this frame.</summary>
    public bool lit { get; private set; }

    /// <summary>Shows the pool of <paramref name="fighter"/>, or hides the bar when it carries no rage.</summary>
    public void Bind(SceneObject? fighter)
    {
        rage = fighter?.GetComponent<RageMode>();
        pool = rage?.energy;
        bool shown = rage != null && pool != null && rage.enabled;
        bar?.sceneObject.SetActive(shown);
        sceneObject.SetActive(shown);
        if (shown && bar != null)
        {
            bar.linkObject = null;
            bar.linkTarget = pool;
            bar.Setup();
        }
    }

    public void OnUpdate()
    {
        lit = pool != null && (pool.amount >= pool.maxAmount || (rage?.rageActive ?? false));
        if (glow == null)
        {
            return;
        }
        float pulse = 0.5f + (0.5f * MathF.Sin(Time.time * MathF.Tau * PulsesPerSecond));
        glow.color = glow.color.WithAlpha(lit ? 0.45f + (0.45f * pulse) : 0);
    }
}
