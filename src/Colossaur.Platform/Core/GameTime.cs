namespace Colossaur.Platform;

/// <summary>The clocks of a runtime as the components see them.</summary>
public sealed class GameTime
{
    public const float PhysicsStep = 0.02f;
    public const float MaxFrameSeconds = 1f / 3f;

    /// <summary>Game seconds of the current frame: min(real, 1/3) × time scale, less what a freeze holds.</summary>
    public float deltaTime { get; internal set; }

    /// <summary>
    /// Game seconds of the current frame as if no freeze held them: stops while paused but runs on through a
    /// hit-stop, for what moves around the frozen world (camera shake, particles).
    /// </summary>
    public float unfrozenDeltaTime { get; internal set; }

    /// <summary>Real seconds of the current frame, clamped like deltaTime but not scaled.</summary>
    public float unscaledDeltaTime { get; internal set; }

    /// <summary>Game seconds since the runtime was made.</summary>
    public float time { get; internal set; }

    /// <summary>Real seconds since the runtime was made.</summary>
    public float unscaledTime { get; internal set; }

    public float fixedDeltaTime => PhysicsStep;

    /// <summary>Game time at the current or last physics step.</summary>
    public float fixedTime { get; internal set; }

    public int frameCount { get; internal set; }

    /// <summary>True while the runtime is inside a physics step (OnPhysicsStep and contact delivery).</summary>
    public bool inPhysicsStep { get; internal set; }

    /// <summary>
    /// The game time that timed callbacks and routine waits started now count from: the step's own time
    /// during a physics step and the routines it resumes, else the frame's. A long frame runs many steps
    /// before its clock moves, and a wait begun in a late one must not lose the steps before it.
    /// </summary>
    internal float now => inPhysicsPhase ? fixedTime : time;

    internal bool inPhysicsPhase { get; set; }
}
