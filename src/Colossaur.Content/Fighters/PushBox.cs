using System.Numerics;

namespace Colossaur.Content;

/// <summary>
/// A solid box of the fighter's body beyond the main one, in fighter space facing right (metres, feet at
/// y = 0): a head held far ahead of the chest keeps the other fighter off, so two bodies stop where they meet.
/// </summary>
internal readonly record struct PushBox(Vector2 centre, Vector2 size);
