using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// Shows every hit a unit takes without stopping what it does: its painted parts flush with
/// <see cref="flashColor"/> and ease back over <see cref="duration"/>, and a thud sounds, no more often than
/// every <see cref="soundGap"/> seconds so that rifle fire patters instead of droning.
/// </summary>
public sealed class HitFlash : Component, IFrameUpdate
{
    public UnitBase? unit;
    /// <summary>The painted parts that flush.</summary>
    public List<SpriteRenderer> parts = new();
    public Color flashColor = new(1f, 0.5f, 0.4f, 1f);
    public float duration = 0.14f;
    public AudioSource? soundPlayer;
    public AudioClip? sound;
    public float volume = 0.5f;
    public float soundGap = 0.12f;
    public PitchRandomizer? pitchRandomizer;
    private readonly List<Color> restColors = new();
    private float left;
    private float sinceSound = float.MaxValue;

    /// <summary>0 at rest, 1 at the height of a flash.</summary>
    public float strength => duration > 0 ? left / duration : 0;

    protected override void OnStart()
    {
        unit ??= GetComponentInParent<UnitBase>();
        if (unit == null)
        {
            Log.Warning("HitFlash not attached to unit!");
            return;
        }
        unit.OnTakeDamageValue.AddListener(Hit);
    }

    private void Hit(float loss)
    {
        if (loss <= 0 || unit!.isDead)
        {
            return;
        }
        if (left <= 0)
        {
            // Taken afresh at each flash's start, in case the parts were recoloured since the last.
            restColors.Clear();
            for (int i = 0; i < parts.Count; i++)
            {
                restColors.Add(parts[i].color);
            }
        }
        left = duration;
        Tint();
        if (sinceSound >= soundGap)
        {
            sinceSound = 0;
            pitchRandomizer?.Randomize();
            soundPlayer?.PlayOneShot(sound, volume);
        }
    }

    public void OnUpdate()
    {
        sinceSound += Time.deltaTime;
        if (left <= 0)
        {
            return;
        }
        left = MathF.Max(0, left - Time.deltaTime);
        Tint();
    }

    private void Tint()
    {
        float k = strength * strength;
        for (int i = 0; i < restColors.Count; i++)
        {
            var rest = restColors[i];
            parts[i].color = new Color(
                rest.r + (rest.r * flashColor.r - rest.r) * k,
                rest.g + (rest.g * flashColor.g - rest.g) * k,
                rest.b + (rest.b * flashColor.b - rest.b) * k,
                rest.a);
        }
    }
}
