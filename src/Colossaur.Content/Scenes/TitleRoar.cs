using System.Numerics;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>
/// Rex on the menu's backdrop: roars when he is clicked. The jaw drops, the head
/// lifts and the body shakes, then all ease back; the pose is the fighter's own rig, moved here on real time.
/// </summary>
public sealed class TitleRoar : Component, IFrameUpdate, ITapListener
{
    public const float RoarSeconds = 1.2f;

    private const float ShakeHz = 38f;
    private const float ShakeMetres = 0.05f;
    private const float OpenSeconds = 0.15f;

    private float roarLeft;
    private Vector3 restPosition;

    public Transform? jaw { get; set; }

    public Transform? head { get; set; }

    public float jawOpenDegrees { get; set; } = -34f;

    public float headLiftDegrees { get; set; } = 12f;

    public AudioSource? voice { get; set; }

    public AudioClip? roarClip { get; set; }

    /// <summary>The fighter's own animation, held while the roar moves the jaw and head.</summary>
    public Animator? pose { get; set; }

    public bool isRoaring => roarLeft > 0;

    public int roarCount { get; private set; }

    public void Roar()
    {
        roarLeft = RoarSeconds;
        roarCount++;
        if (pose != null)
        {
            pose.enabled = false;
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
        roarLeft = MathF.Max(roarLeft - Time.unscaledDeltaTime, 0);
        float elapsed = RoarSeconds - roarLeft;
        // Open fast, hold, close over the last third.
        float open = MathF.Min(elapsed / OpenSeconds, 1) * MathF.Min(roarLeft / (RoarSeconds / 3), 1);
        if (jaw != null)
        {
            jaw.localRotation = jawOpenDegrees * open;
        }
        if (head != null)
        {
            head.localRotation = headLiftDegrees * open;
        }
        float shake = MathF.Sin(roarLeft * ShakeHz * 2 * MathF.PI) * ShakeMetres * (roarLeft / RoarSeconds);
        transform.localPosition = restPosition + new Vector3(shake, 0, 0);
        if (roarLeft <= 0 && pose != null)
        {
            pose.enabled = true;
        }
    }

    protected override void OnStart() => restPosition = transform.localPosition;
}
