/*
 * Takes write access away from one path while the object lives and gives it back on dispose. The
 * constructor removes the write bits, tries a real write, and turns to chattr only if that write
 * still succeeds; Dispose undoes the two in reverse. The static probe runs the same steps once on
 * a scratch folder, so tests can be skipped where they have no effect.
 */
using System.Diagnostics;

namespace Colossaur.Tests;

/// <summary>
/// Makes a file or a folder unwritable for this process until disposed: its write permission is taken
/// away, and where that does not bind (a root shell) the immutable attribute is set as well.
/// </summary>
internal sealed class Unwritable : IDisposable
{
    /// <summary>
    /// Runs at the first read of possible and is then kept. Probe constructs an Unwritable itself,
    /// so the constructor must not read this value.
    /// </summary>
    private static readonly Lazy<bool> works = new(Probe);
    private readonly string path;
    private readonly UnixFileMode mode;
    private readonly bool immutable;

    public Unwritable(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            throw new PlatformNotSupportedException("File modes are Unix only.");
        }
        this.path = path;
        mode = File.GetUnixFileMode(path);
        File.SetUnixFileMode(path, mode & ~(UnixFileMode.UserWrite | UnixFileMode.GroupWrite | UnixFileMode.OtherWrite));
        if (IsWritable(path))
        {
            immutable = Chattr("+i", path);
        }
    }

    /// <summary>False where neither way makes a path unwritable (root on a file system without attributes).</summary>
    public static bool possible => !OperatingSystem.IsWindows() && works.Value;

    public void Dispose()
    {
        // The attribute has to go first: the mode of an immutable path cannot be changed.
        if (immutable)
        {
            Chattr("-i", path);
        }
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(path, mode);
        }
    }

    private static bool Probe()
    {
        var folder = Path.Combine(Path.GetTempPath(), "colossaur-unwritable-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            using (new Unwritable(folder))
            {
                // Evaluated before the inner using ends; the folder is writable again by the time
                // it is deleted.
                return !IsWritable(folder);
            }
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    private static bool IsWritable(string path)
    {
        // A folder is tested by creating a file in it, which is removed again; a file is opened
        // without being truncated, so its content survives.
        var probe = Directory.Exists(path) ? Path.Combine(path, ".probe") : path;
        try
        {
            using (new FileStream(probe, FileMode.OpenOrCreate, FileAccess.Write))
            {
            }
            if (probe != path)
            {
                File.Delete(probe);
            }
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static bool Chattr(string flag, string path)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo("chattr", [flag, path]) { RedirectStandardError = true, UseShellExecute = false });
            if (process == null)
            {
                return false;
            }
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
