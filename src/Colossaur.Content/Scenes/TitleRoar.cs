using System.Numerics;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>Rex on the title screen: roars (open jaw, shake, sound) when the button is pressed or Rex is clicked.</summary>
public sealed class TitleRoar : Component, IFrameUpdate, ITapListener
{
    public const float RoarSeconds = 1.2f;

    private const float ShakeHz = 38f;
    private const float ShakeMetres = 0.05f;

    private float roarLeft;
    private Vector3 restPosition;

    public SpriteRenderer? body { get; set; }

    public Sprite? calmSprite { get; set; }

    public Sprite? roarSprite { get; set; }

    public AudioSource? voice { get; set; }

    public AudioClip? roarClip { get; set; }

    public bool isRoaring => roarLeft > 0;

    public int roarCount { get; private set; }

    public void Roar()
    {
        roarLeft = RoarSeconds;
        roarCount++;
        if (body != null && roarSprite != null)
        {
            body.sprite = roarSprite;
        }
        voice?.PlayOneShot(roarClip);
    }

    public void OnTap() => Roar();

    public void OnUpdate()
    {
        if (roarLeft <= 0)
        {
            return;
        }
        roarLeft -= Time.unscaledDeltaTime;
        if (roarLeft > 0)
        {
            float shake = MathF.Sin(roarLeft * ShakeHz * 2 * MathF.PI) * ShakeMetres * (roarLeft / RoarSeconds);
            transform.localPosition = restPosition + new Vector3(shake, 0, 0);
            return;
        }
        transform.localPosition = restPosition;
        if (body != null && calmSprite != null)
        {
            body.sprite = calmSprite;
        }
    }

    protected override void OnStart() => restPosition = transform.localPosition;
}
