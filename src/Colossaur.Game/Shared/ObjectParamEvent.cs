/*
 * Fixes the EventChannelOf payload to a nullable object, so callbacks must accept null; omitted
 * constructor arguments come from the creating code.
 */
using System.Runtime.CompilerServices;
using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>Event channel whose callbacks take an object.</summary>
public sealed class ObjectParamEvent : EventChannelOf<object?>
{
    public ObjectParamEvent([CallerMemberName] string fieldName = "", [CallerFilePath] string declaringFile = "")
        : base(fieldName, declaringFile)
    {
    }
}
