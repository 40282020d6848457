using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// Sets the playback rate of a walking rig's clips from how fast its body really goes over the ground, so a
/// planted foot stays put at any size and speed: the clips match <see cref="strideSpeed"/> at scale 1, and a
/// rig scaled up takes longer strides, so fewer of them. Walking clips may slow to a stop when the body is held
/// back; the clips of actions (a strike, a flinch) keep at least <see cref="minActionRate"/> so they still play out.
/// </summary>
public sealed class StrideRate : Component, IFrameUpdate
{
    public Animator? anim;
    public RigidBody2D? body;
    /// <summary>Ground speed at which the clips' soles keep pace at scale 1.</summary>
    public float strideSpeed = 1;
    public string walkRateParameter = "";
    public string actionRateParameter = "";
    public float minActionRate = 0.7f;
    /// <summary>The fastest the clips are ever played, against a body flung along by a blast.</summary>
    public float maxRate = 1.6f;

    /// <summary>The rate the walking clips play at this frame.</summary>
    public float walkRate { get; private set; } = 1;

    protected override void OnStart()
    {
        anim ??= GetComponent<Animator>();
        body ??= GetComponent<RigidBody2D>();
    }

    public void OnUpdate()
    {
        if (anim == null || body == null)
        {
            return;
        }
        float stride = strideSpeed * MathF.Abs(transform.lossyScale.Y);
        walkRate = stride > 1e-4f ? MathF.Min(maxRate, MathF.Abs(body.velocity.X) / stride) : 0;
        anim.SetFloat(walkRateParameter, walkRate);
        anim.SetFloat(actionRateParameter, MathF.Max(minActionRate, walkRate));
    }
}
