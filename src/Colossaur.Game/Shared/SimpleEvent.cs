using System.Runtime.CompilerServices;
using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>Event channel whose callbacks take no argument.</summary>
public sealed class SimpleEvent : EventChannel
{
    public SimpleEvent([CallerMemberName] string fieldName = "", [CallerFilePath] string declaringFile = "")
        : base(fieldName, declaringFile)
    {
    }
}
