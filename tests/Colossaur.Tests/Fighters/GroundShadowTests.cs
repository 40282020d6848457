/*
 * Runs one small scene, a floor and a character with a child shadow sprite, to check how
 * GroundShadow places, fades and shrinks that sprite. The first frame, with the character at
 * ground height, gives the fully opaque baseline; the character is then raised three units, and a
 * second frame gives the values to compare.
 */
using System.Numerics;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class GroundShadowTests
{
    [Fact]
    public void TheShadowStaysOnTheGroundAndFadesWithHeight()
    {
        var runtime = new Runtime(new RuntimeOptions { Random = new SeededRandom(1), Store = new MemoryKeyValueStore() });
        int groundLayer = runtime.Layers.Define("Ground");
        var floor = runtime.CreateObject("Floor");
        floor.layer = groundLayer;
        // Centred at -0.5 and one unit high, the floor has its top at y = 0, the height the shadow
        // must keep.
        floor.transform.position = new Vector3(0, -0.5f, 0);
        floor.AddComponent<BoxCollider2D>(c => c.size = new Vector2(20, 1));
        var character = runtime.CreateObject("Character");
        character.transform.localScale = new Vector3(-1, 1, 1);
        var shadowObject = runtime.CreateObject("shadow", character);
        var shadow = shadowObject.AddComponent<SpriteRenderer>();
        shadowObject.AddComponent<GroundShadow>(g => g.groundLayers = LayerMask.Of(groundLayer));
        runtime.Step(1f / 60);
        Assert.Equal(1, shadow.color.a, 3);

        character.transform.position = new Vector3(1, 3, 0);
        runtime.Step(1f / 60);

        Assert.Equal(new Vector2(1, 0), shadowObject.transform.position2D);
        Assert.Equal(0.5f, shadow.color.a, 2);
        // The character is mirrored, so the shadow's world X scale comes out at -0.7; multiplying
        // it by -1 lets both axes be compared with 0.7.
        Assert.Equal(new Vector2(0.7f, 0.7f), shadowObject.transform.lossyScale * new Vector2(-1, 1), new Vector2EqualityComparer());
    }

    private sealed class Vector2EqualityComparer : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 1e-3f;

        public int GetHashCode(Vector2 v) => 0;
    }
}
