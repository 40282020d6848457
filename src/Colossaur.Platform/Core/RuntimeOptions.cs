/*
 * Carries optional settings that can be set only while the object is initialized.
 */
namespace Colossaur.Platform;

public sealed class RuntimeOptions
{
    public IRandom? Random { get; init; }

    public IKeyValueStore? Store { get; init; }

    public Action<LogLevel, string>? LogSink { get; init; }
}
