/*
 * Fixes the EventChannelOf payload to float; the compiler supplies the creating member's name and
 * file path when both arguments are omitted.
 */
using System.Runtime.CompilerServices;
using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>Event channel whose callbacks take a number.</summary>
public sealed class NumberParamEvent : EventChannelOf<float>
{
    public NumberParamEvent([CallerMemberName] string fieldName = "", [CallerFilePath] string declaringFile = "")
        : base(fieldName, declaringFile)
    {
    }
}
