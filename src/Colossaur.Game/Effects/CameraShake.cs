using System.Numerics;
using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// Wobbles the camera lens it sits on: a child of the followed camera object, so the shake only ever moves
/// the lens's local position and never fights whatever moves the parent. The wobble decays to nothing over
/// its duration in game time, so it freezes with the world when the game pauses and slows with it, but runs on
/// through a hit-stop. The stored "screen_shake" flag set to 0 turns every shake off.
/// </summary>
public class CameraShake : Component, IFrameUpdate
{
    /// <summary>Where the lens rests relative to the followed object.</summary>
    public Vector3 restPosition;

    /// <summary>Wobbles per second.</summary>
    public float frequency = 16;
    private float amplitude;
    private float duration;
    private float elapsed;

    /// <summary>How far the lens may be off its rest position now, in metres.</summary>
    public float strength => duration > 0 ? amplitude * Envelope() : 0;

    public bool isShaking => duration > 0;

    /// <summary>Starts a shake of up to <paramref name="metres"/>; a weaker one never cuts a stronger one short.</summary>
    public void Shake(float metres, float seconds)
    {
        if (metres <= 0 || seconds <= 0 || metres <= strength || !FeelSettings.IsOn(runtime.Store, FeelSettings.ScreenShakeKey))
        {
            return;
        }
        amplitude = metres;
        duration = seconds;
        elapsed = 0;
    }

    public void OnUpdate()
    {
        if (duration <= 0)
        {
            return;
        }
        elapsed += Time.unfrozenDeltaTime;
        if (elapsed >= duration)
        {
            duration = 0;
            transform.localPosition = restPosition;
            return;
        }
        float a = amplitude * Envelope();
        float phase = elapsed * frequency * MathF.Tau;
        // Two unrelated rates, so the lens wanders rather than swinging on a line.
        var wobble = new Vector3(MathF.Sin(phase), 0.8f * MathF.Sin(1.37f * phase + 1.1f), 0);
        transform.localPosition = restPosition + wobble * a;
    }

    /// <summary>The scene's camera shake, if it has one.</summary>
    public static CameraShake? First(Runtime runtime)
    {
        var found = runtime.FindComponents<CameraShake>();
        return found.Count > 0 ? found[0] : null;
    }

    private float Envelope()
    {
        float left = 1 - Math.Clamp(elapsed / duration, 0, 1);
        return left * left;
    }
}
