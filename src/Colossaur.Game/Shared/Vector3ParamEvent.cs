using System.Numerics;
using System.Runtime.CompilerServices;
using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>Event channel whose callbacks take a position or direction.</summary>
public sealed class Vector3ParamEvent : EventChannelOf<Vector3>
{
    public Vector3ParamEvent([CallerMemberName] string fieldName = "", [CallerFilePath] string declaringFile = "")
        : base(fieldName, declaringFile)
    {
    }
}
