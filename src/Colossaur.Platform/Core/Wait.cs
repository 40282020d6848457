namespace Colossaur.Platform;

public enum WaitKind
{
    NextFrame,
    Seconds,
    RealSeconds,
    PhysicsStep,
    Until,
}

/// <summary>What a routine yields to say when it wants to go on.</summary>
public readonly struct Wait
{
    public readonly WaitKind kind;
    public readonly float seconds;
    public readonly Func<bool>? condition;

    private Wait(WaitKind kind, float seconds, Func<bool>? condition)
    {
        this.kind = kind;
        this.seconds = seconds;
        this.condition = condition;
    }

    /// <summary>Game seconds: stops while the time scale is 0.</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, seconds, null);

    /// <summary>Real seconds: goes on while the game is paused.</summary>
    public static Wait RealSeconds(float seconds) => new(WaitKind.RealSeconds, seconds, null);

    public static Wait PhysicsStep => new(WaitKind.PhysicsStep, 0, null);

    public static Wait NextFrame => new(WaitKind.NextFrame, 0, null);

    /// <summary>Checked once per frame from the next frame on.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Until, 0, condition);
}
