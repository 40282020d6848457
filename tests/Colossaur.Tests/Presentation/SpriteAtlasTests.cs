/*
 * Checks an atlas that mixes sprites added up front with sprites painted by a callback when first
 * requested. The callback logs each name it receives, so the log shows which requests were
 * answered from memory.
 */
using System.Numerics;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class SpriteAtlasTests
{
    [Fact]
    public void An_atlas_that_paints_on_request_paints_each_name_once_and_remembers_what_it_cannot_paint()
    {
        var asked = new List<string>();
        var atlas = new SpriteAtlas("variants", name =>
        {
            asked.Add(name);
            return name.StartsWith("ok") ? new Sprite("painted " + name, 1, 1, new byte[4], new Vector2(0.5f, 0.5f), 1) : null;
        });
        atlas.Add(new Sprite("ready", 1, 1, new byte[4], Vector2.Zero, 1));

        Assert.Equal("ready", atlas.GetSprite("ready")!.name);
        Assert.False(atlas.Contains("ok_a"));
        var first = atlas.GetSprite("ok_a");
        Assert.Same(first, atlas.GetSprite("ok_a"));
        Assert.True(atlas.Contains("ok_a"));
        // A null answer must be remembered too, or the second request would put "bad" in the log
        // twice.
        Assert.Null(atlas.GetSprite("bad"));
        Assert.Null(atlas.GetSprite("bad"));
        Assert.Equal(["ok_a", "bad"], asked);
    }
}
