/*
 * Starts xdg-open with the address as its single argument and returns without waiting for it; a
 * failure to start ends as a warning in the log and does not reach the caller.
 */
using System.Diagnostics;
using Colossaur.Platform;

namespace Colossaur.Desktop;

/// <summary>Hands checked web addresses to the desktop's browser through xdg-open, without a shell.</summary>
internal sealed class LinkOpener
{
    private readonly Log log;

    public LinkOpener(Log log) => this.log = log;

    public void Open(string url)
    {
        try
        {
            var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
            start.ArgumentList.Add(url);
            // Disposing releases only this handle; the started process runs on.
            using var process = Process.Start(start);
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            log.Warning($"Could not open {url}: {ex.Message}");
        }
    }
}
