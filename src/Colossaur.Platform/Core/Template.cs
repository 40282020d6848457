namespace Colossaur.Platform;

/// <summary>An immutable recipe that builds a fresh object tree; every instance is a new build.</summary>
public sealed class Template
{
    private readonly Func<Runtime, SceneObject> build;

    public Template(string name, Func<Runtime, SceneObject> build)
    {
        this.name = name;
        this.build = build;
    }

    public string name { get; }

    internal SceneObject Build(Runtime runtime) => build(runtime);

    public override string ToString() => name;
}
