namespace Colossaur.Platform;

/// <summary>While open, components added are created together when it closes (as a scene load or template does).</summary>
public readonly struct BuildScope : IDisposable
{
    private readonly Runtime runtime;

    internal BuildScope(Runtime runtime)
    {
        this.runtime = runtime;
        runtime.BeginBuild();
    }

    public void Dispose() => runtime.EndBuild();
}
