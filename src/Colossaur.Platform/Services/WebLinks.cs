namespace Colossaur.Platform;

/// <summary>
/// Opens outside web pages through the opener the host sets. Only absolute http and https addresses
/// go out, normalised; anything else (files, custom schemes, relative or malformed text) is refused
/// and logged, so a bad content string can never launch a local program.
/// </summary>
public sealed class WebLinks
{
    private readonly Log log;

    internal WebLinks(Log log) => this.log = log;

    /// <summary>Opens an address in the player's browser; set by the host. Null: links are checked but not opened.</summary>
    public Action<string>? opener { get; set; }

    /// <summary>True when the address was handed to the opener.</summary>
    public bool Open(string? url)
    {
        if (!IsWebAddress(url, out var uri))
        {
            log.Warning($"Refused to open link \"{url}\": only http and https addresses are opened.");
            return false;
        }
        if (opener == null)
        {
            log.Info($"No link opener; not opening {uri.AbsoluteUri}");
            return false;
        }
        try
        {
            opener(uri.AbsoluteUri);
            return true;
        }
        catch (Exception ex)
        {
            log.Error($"Opening link {uri.AbsoluteUri} failed: {ex.Message}");
            return false;
        }
    }

    public static bool IsWebAddress(string? url, out Uri uri)
    {
        uri = null!;
        if (string.IsNullOrWhiteSpace(url) || !Uri.TryCreate(url.Trim(), UriKind.Absolute, out var parsed))
        {
            return false;
        }
        if ((parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps) || string.IsNullOrEmpty(parsed.Host))
        {
            return false;
        }
        uri = parsed;
        return true;
    }
}
