using System.Runtime.CompilerServices;
using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>Event channel whose callbacks take the very hit record being applied.</summary>
public sealed class DamageParamEvent : EventChannelOf<Damage>
{
    public DamageParamEvent([CallerMemberName] string fieldName = "", [CallerFilePath] string declaringFile = "")
        : base(fieldName, declaringFile)
    {
    }
}
