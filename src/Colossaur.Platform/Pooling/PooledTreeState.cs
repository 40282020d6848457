namespace Colossaur.Platform;

internal enum PooledTreeState
{
    /// <summary>Handed out.</summary>
    Out,

    /// <summary>Given back, quiet, waiting for the end of the frame.</summary>
    Leaving,

    /// <summary>Reset and ready for the next spawn.</summary>
    Parked,

    /// <summary>Destroyed.</summary>
    Gone,
}
