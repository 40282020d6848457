using System.Numerics;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>The shop's plain pieces: a white unit square that tints and scales into backdrops and flashes.</summary>
internal static class ShopArt
{
    private const int Side = 4;

    public static readonly Sprite White = new("shop_white", Side, Side, Enumerable.Repeat((byte)255, Side * Side * 4).ToArray(), new Vector2(0.5f, 0.5f), Side);
}
