using System.Runtime.CompilerServices;
using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>Event channel whose callbacks take a flag.</summary>
public sealed class BoolParamEvent : EventChannelOf<bool>
{
    public BoolParamEvent([CallerMemberName] string fieldName = "", [CallerFilePath] string declaringFile = "")
        : base(fieldName, declaringFile)
    {
    }
}
