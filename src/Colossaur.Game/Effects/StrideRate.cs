using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// Sets the playback rate of a walking rig's clips from how far its body really went over the ground this frame,
/// so a planted foot stays put at any size and speed: the clips match <see cref="strideSpeed"/> at scale 1, and
/// a rig scaled up takes longer strides, so fewer of them. The body moves in physics steps, and a frame without
/// one holds the walk too, or the planted foot would slip along the still ground. Walking clips may slow to a
/// stop when the body is held back; the clips of actions (a strike, a flinch) keep at least
/// <see cref="minActionRate"/> so that they still play out.
/// </summary>
public sealed class StrideRate : Component, IFrameUpdate
{
    public Animator? anim;
    /// <summary>Ground speed at which the clips' soles keep pace at scale 1.</summary>
    public float strideSpeed = 1;
    public string walkRateParameter = "";
    public string actionRateParameter = "";
    public float minActionRate = 0.7f;
    /// <summary>The fastest the clips are ever played, against a body flung along by a blast or put somewhere new.</summary>
    public float maxRate = 2;
    private float lastX;

    /// <summary>The rate the walking clips play at this frame.</summary>
    public float walkRate { get; private set; } = 1;

    protected override void OnStart()
    {
        anim ??= GetComponent<Animator>();
        lastX = transform.position.X;
    }

    public void OnUpdate()
    {
        float x = transform.position.X;
        float moved = MathF.Abs(x - lastX);
        lastX = x;
        float dt = Time.deltaTime;
        if (anim == null || dt <= 0)
        {
            return;
        }
        float stride = strideSpeed * MathF.Abs(transform.lossyScale.Y) * dt;
        walkRate = stride > 1e-6f ? MathF.Min(maxRate, moved / stride) : 0;
        anim.SetFloat(walkRateParameter, walkRate);
        anim.SetFloat(actionRateParameter, MathF.Max(minActionRate, walkRate));
    }
}
