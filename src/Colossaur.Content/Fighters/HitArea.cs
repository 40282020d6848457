using System.Numerics;

namespace Colossaur.Content;

/// <summary>A round hit area on a rig part (<paramref name="path"/>), <paramref name="offset"/> from the middle of the part as painted.</summary>
internal readonly record struct HitArea(string path, Vector2 offset, float radius);
