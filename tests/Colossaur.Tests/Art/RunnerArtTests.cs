using System.Numerics;
using Colossaur.Content;
using Colossaur.Platform;
using SkiaSharp;

namespace Colossaur.Tests;

public class RunnerArtTests
{
    [Fact]
    public void Preview()
    {
        SpriteAtlas magma = MagmaSprites.Paint("runner-magma");
        Sprite S(string n) => magma.GetSprite(n)!;
        var titan = SpriteSheet.Scene("titan", [
            (S("magma-leg"), new Vector2(-0.55f, 1.5f)), (S("magma-tail"), new Vector2(-1.3f, 2.3f)),
            (S("magma-body"), new Vector2(0f, 2.35f)), (S("magma-leg"), new Vector2(0.6f, 1.5f)),
            (S("magma-jaw"), new Vector2(1.42f, 2.36f)), (S("magma-head"), new Vector2(1.3f, 2.55f)),
            (S("magma-arm"), new Vector2(0.95f, 2.2f)), (S("magma-beam"), new Vector2(2.6f, 2.4f)), (S("magma-beam"), new Vector2(3.6f, 2.4f)), (S("magma-beam-hit"), new Vector2(4.6f, 2.4f))],
            new SKColor(150, 190, 170), 96f);
        string folder = Path.Combine(AppContext.BaseDirectory, "art-preview");
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, "titan.png"), SpritePainter.EncodePng(titan));
        SpriteAtlas swamp = SwampSprites.Paint("runner-swamp");
        Sprite W(string n) => swamp.GetSprite(n)!;
        SpriteAtlas enemies = RunnerEnemySprites.Paint("runner-enemies");
        SpriteAtlas buildings = RunnerBuildingSprites.Paint("runner-buildings");
        var all = magma.allSprites.Concat(swamp.allSprites).Concat(enemies.allSprites).Concat(buildings.allSprites).ToArray();
        var small = SpriteSheet.Grid("small", enemies.allSprites.Concat(buildings.allSprites).ToArray(), 1.2f, 7, new SKColor(150, 190, 170), 160f);
        File.WriteAllBytes(Path.Combine(folder, "small.png"), SpritePainter.EncodePng(small));
        var grid = SpriteSheet.Grid("sheet", all, 4f, 6, new SKColor(150, 190, 170));
        File.WriteAllBytes(Path.Combine(folder, "sheet.png"), SpritePainter.EncodePng(grid));
        var scene = SpriteSheet.Scene("swamp", [
            (W("swamp-far"), new Vector2(-4f, -0.5f)), (W("swamp-near"), new Vector2(-2f, -0.3f)),
            (W("swamp-ground"), new Vector2(0f, 0f)), (W("swamp-slope-up"), new Vector2(8f, 1f)), (W("swamp-ground"), new Vector2(16f, 1f)),
            (W("swamp-slope-down"), new Vector2(24f, 1f)),
            (buildings.GetSprite("hut")!, new Vector2(3.5f, 0f)), (buildings.GetSprite("stilt-house")!, new Vector2(19.5f, 1f)),
            (enemies.GetSprite("soldier-body")!, new Vector2(14f, 1f)), (enemies.GetSprite("guard-body")!, new Vector2(15f, 1f)), (enemies.GetSprite("brute-body")!, new Vector2(16.5f, 1f)),
            (W("swamp-reeds"), new Vector2(2f, 0f)), (W("swamp-stump"), new Vector2(5f, 0f)), (W("swamp-bush"), new Vector2(18f, 1f)),
            (titan, new Vector2(10f, 0.6f)), (W("swamp-fog"), new Vector2(0f, 0f))],
            new SKColor(79, 122, 90), 32f);
        File.WriteAllBytes(Path.Combine(folder, "swamp.png"), SpritePainter.EncodePng(scene));
        foreach (AudioClip clip in RunnerSoundSet.Synthesise("runner-music"))
        {
            WaveFile.Write(Path.Combine(folder, clip.name + ".wav"), clip);
        }
    }
}
