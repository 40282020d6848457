namespace Colossaur.Tests;

/// <summary>A fresh folder under the system's temp folder, deleted with everything in it on dispose.</summary>
internal sealed class TempFolder : IDisposable
{
    public TempFolder()
    {
        path = Path.Combine(Path.GetTempPath(), "colossaur-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(path);
    }

    public string path { get; }

    public string File(string name) => Path.Combine(path, name);

    public void Dispose() => Directory.Delete(path, true);
}
