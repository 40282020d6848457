/*
 * Checks the runner mode's sprites and sounds against tables of expected names, frames, pivots and
 * lengths. The art and the clips are each produced once, on first use, and shared by all the cases
 * through static lazies, so tests must only read them. Sprite tests go from atlas name to sprite
 * name to raw RGBA bytes, which the helpers at the end reduce to a single fraction; sound tests
 * decode a clip and measure its samples. One test also writes a sheet of all the sprites for
 * viewing.
 */
using System.Numerics;
using Colossaur.Content;
using Colossaur.Platform;
using SkiaSharp;

namespace Colossaur.Tests;

public class RunnerArtTests
{
    // The names, frames and pivots the runner's templates are built on, spelled out rather than read back from the art:
    // atlas, sprite, left, bottom, right, top of the frame around the pivot in metres.
    public static readonly TheoryData<string, string, float, float, float, float> sprites = new()
    {
        { "runner-magma", "magma-body", -1.6f, -1.1f, 1.6f, 1.1f },
        { "runner-magma", "magma-tail", -2.28f, -0.45f, 0.12f, 0.45f },
        { "runner-magma", "magma-leg", -0.45f, -1.44f, 0.45f, 0.16f },
        { "runner-magma", "magma-head", -0.34f, -0.52f, 1.36f, 0.78f },
        { "runner-magma", "magma-jaw", -0.18f, -0.35f, 1.02f, 0.15f },
        { "runner-magma", "magma-arm", -0.35f, -1.08f, 0.35f, 0.12f },
        { "runner-magma", "magma-beam", 0f, -0.25f, 16f, 0.25f },
        { "runner-magma", "magma-beam-1", 0f, -0.25f, 16f, 0.25f },
        { "runner-magma", "magma-beam-2", 0f, -0.25f, 16f, 0.25f },
        { "runner-magma", "magma-beam-core", 0f, -0.25f, 16f, 0.25f },
        { "runner-magma", "magma-beam-hit", -0.5f, -0.5f, 0.5f, 0.5f },
        { "runner-swamp", "swamp-ground", 0f, -6f, 8f, 0.2f },
        { "runner-swamp", "swamp-slope-up", 0f, -6f, 8f, 1.2f },
        { "runner-swamp", "swamp-slope-down", 0f, -7f, 8f, 0.2f },
        { "runner-swamp", "swamp-reeds", -0.5f, 0f, 0.5f, 1.4f },
        { "runner-swamp", "swamp-stump", -0.45f, 0f, 0.45f, 0.8f },
        { "runner-swamp", "swamp-bush", -0.7f, 0f, 0.7f, 0.9f },
        { "runner-swamp", "swamp-far", 0f, 0f, 32f, 12f },
        { "runner-swamp", "swamp-near", 0f, 0f, 24f, 8f },
        { "runner-swamp", "swamp-fog", 0f, 0f, 24f, 4f },
        { "runner-swamp", "swamp-bog", 0f, 0f, 16f, 4f },
        { "runner-mountain", "mountain-ground", 0f, -6f, 8f, 0.2f },
        { "runner-mountain", "mountain-slope-up", 0f, -6f, 8f, 1.2f },
        { "runner-mountain", "mountain-slope-down", 0f, -7f, 8f, 0.2f },
        { "runner-mountain", "mountain-pine", -0.65f, 0f, 0.65f, 2.6f },
        { "runner-mountain", "mountain-boulder", -0.55f, 0f, 0.55f, 0.8f },
        { "runner-mountain", "mountain-cairn", -0.35f, 0f, 0.35f, 0.9f },
        { "runner-mountain", "mountain-far", 0f, 0f, 32f, 12f },
        { "runner-mountain", "mountain-near", 0f, 0f, 24f, 8f },
        { "runner-mountain", "mountain-snow", 0f, 0f, 24f, 4f },
        { "runner-mountain", "mountain-crevasse", 0f, 0f, 16f, 4f },
        { "runner-mountain", "cabin", -1.3f, 0f, 1.3f, 2.4f },
        { "runner-mountain", "tower", -0.9f, 0f, 0.9f, 5f },
        { "runner-mountain", "dam", -2.5f, 0f, 2.5f, 4.1f },
        { "runner-city", "city-ground", 0f, -6f, 8f, 0.2f },
        { "runner-city", "city-slope-up", 0f, -6f, 8f, 1.2f },
        { "runner-city", "city-slope-down", 0f, -7f, 8f, 0.2f },
        { "runner-city", "city-lamp", -0.6f, 0f, 0.6f, 2.8f },
        { "runner-city", "city-hydrant", -0.225f, 0f, 0.225f, 0.7f },
        { "runner-city", "city-bin", -0.3f, 0f, 0.3f, 0.8f },
        { "runner-city", "city-far", 0f, 0f, 32f, 12f },
        { "runner-city", "city-near", 0f, 0f, 24f, 8f },
        { "runner-city", "city-smog", 0f, 0f, 24f, 4f },
        { "runner-city", "house", -1.3f, 0f, 1.3f, 3.05f },
        { "runner-city", "skyscraper", -1.5f, 0f, 1.5f, 8.05f },
        { "runner-enemies", "soldier-body", -0.225f, 0f, 0.225f, 0.9f },
        { "runner-enemies", "soldier-rifle", -0.48f, -0.075f, 0.12f, 0.075f },
        { "runner-enemies", "guard-body", -0.275f, 0f, 0.275f, 1f },
        { "runner-enemies", "guard-bazooka", -0.63f, -0.125f, 0.27f, 0.125f },
        { "runner-enemies", "brute-body", -0.55f, 0f, 0.55f, 1.6f },
        { "runner-enemies", "bullet", -0.1f, -0.04f, 0.1f, 0.04f },
        { "runner-enemies", "rocket", -0.225f, -0.08f, 0.225f, 0.08f },
        { "runner-buildings", "hut", -1.2f, 0f, 1.2f, 2f },
        { "runner-buildings", "stilt-house", -1.3f, 0f, 1.3f, 3.6f },
        { "runner-buildings", "coin", -0.25f, -0.25f, 0.25f, 0.25f },
        { "runner-buildings", "credit-gem", -0.3f, -0.3f, 0.3f, 0.3f },
        { "runner-buildings", "health-fruit", -0.35f, -0.35f, 0.35f, 0.35f },
        { "runner-buildings", "energy-orb", -0.3f, -0.3f, 0.3f, 0.3f },
    };

    /// <summary>
    /// Static because xUnit creates the class anew for each case, and an instance field would
    /// repaint six atlases for each row of the table. Lazy's default mode also lets only one thread
    /// do the painting.
    /// </summary>
    private static readonly Lazy<SpriteAtlas[]> atlases = new(() =>
        [MagmaArt.Paint(), SwampArt.Paint(), RunnerEnemyArt.Paint(), RunnerBuildingArt.Paint(), MountainArt.Paint(), CityArt.Paint()]);

    [Theory]
    [MemberData(nameof(sprites))]
    public void Every_runner_sprite_is_painted_in_its_frame_around_its_pivot(string atlasName, string name, float left, float bottom, float right, float top)
    {
        // Single throws if no atlas, or more than one, has this name, whereas a missing sprite
        // comes back as null and is caught by the assertion below.
        Sprite? sprite = atlases.Value.Single(a => a.name == atlasName).GetSprite(name);

        Assert.NotNull(sprite);
        // Frames are given as distances from the pivot, so size and pivot both follow from them.
        // For "magma-tail", -2.28 to 0.12 is 2.4 m wide with the pivot at 2.28 / 2.4 = 0.95
        // across; -0.45 to 0.45 is 0.9 m high with the pivot at 0.5. Sizes may be off by 2 cm, to
        // allow for whole pixels, and pivots by 0.01 of the frame.
        Assert.Equal(right - left, sprite.size.X, 0.02f);
        Assert.Equal(top - bottom, sprite.size.Y, 0.02f);
        Assert.Equal(-left / (right - left), sprite.pivot.X, 0.01f);
        Assert.Equal(-bottom / (top - bottom), sprite.pivot.Y, 0.01f);
        Assert.True(Coverage(sprite) > 0.04f, $"{name} is nearly empty");
    }

    [Fact]
    public void Buildings_keep_their_pixels_for_fracturing_and_are_solid_inside_their_outline()
    {
        // The breakable buildings are spread over three atlases, so each is listed with the atlas
        // that holds it. A new building has to be added here to be covered.
        Assert.All(new[] { ("runner-buildings", "hut"), ("runner-buildings", "stilt-house"), ("runner-mountain", "cabin"), ("runner-mountain", "tower"),
            ("runner-mountain", "dam"), ("runner-city", "house"), ("runner-city", "skyscraper") }, entry =>
        {
            var (atlas, name) = entry;
            Sprite sprite = atlases.Value.Single(a => a.name == atlas).GetSprite(name)!;
            Assert.True(sprite.keepPixels, name);
            // Fragments are cut along alpha, so paint is either solid or absent: hardly any half-transparent pixels
            // beyond the anti-aliased rim of each outline.
            Assert.True(Translucent(sprite) < 0.1f, $"{name} has {Translucent(sprite):P1} translucent pixels");
        });
    }

    [Fact]
    public void The_beam_is_painted_without_colour_so_its_material_can_tint_it_any_colour()
    {
        SpriteAtlas magma = atlases.Value.Single(a => a.name == "runner-magma");
        Assert.All(new[] { "magma-beam", "magma-beam-1", "magma-beam-2", "magma-beam-core", "magma-beam-hit" }, name =>
        {
            Sprite sprite = magma.GetSprite(name)!;
            int coloured = 0;
            for (int i = 0; i < sprite.pixels.Length; i += 4)
            {
                int r = sprite.pixels[i], g = sprite.pixels[i + 1], b = sprite.pixels[i + 2];
                // Counts a pixel as coloured when its channels lie more than 3 levels apart, which
                // leaves room for rounding: (200, 198, 201) is still grey, (200, 196, 200) is not.
                coloured += Math.Max(Math.Abs(r - g), Math.Max(Math.Abs(g - b), Math.Abs(r - b))) > 3 ? 1 : 0;
            }
            Assert.True(coloured == 0, $"{name} has {coloured} coloured pixels");
        });
        // The flicker frames differ, or the beam would not flicker.
        Assert.NotEqual(magma.GetSprite("magma-beam")!.pixels, magma.GetSprite("magma-beam-1")!.pixels);
    }

    /// <summary>
    /// Clip name with its shortest and longest allowed length in seconds. A name ending in "music"
    /// is also held to the music ceiling instead of the effect ceiling.
    /// </summary>
    public static readonly TheoryData<string, float, float> sounds = new()
    {
        { "runner-music", 15f, 40f },
        { "swamp-battle-music", 10f, 40f },
        { "mountain-music", 10f, 40f },
        { "mountain-battle-music", 10f, 40f },
        { "city-music", 10f, 40f },
        { "city-battle-music", 10f, 40f },
        { "magma-stomp", 0.2f, 2f },
        { "magma-roar", 1f, 4f },
        { "magma-beam", 0.5f, 2f },
        { "soldier-shot", 0.1f, 1f },
        { "bazooka-shot", 0.2f, 2f },
        { "soldier-die", 0.2f, 2f },
        { "guard-die", 0.2f, 2f },
        { "brute-die", 0.3f, 3f },
        { "building-crack", 0.3f, 3f },
        { "pickup-coin", 0.1f, 1f },
        { "pickup-heal", 0.1f, 1.5f },
    };

    // The runner's sounds and each area's loops, baked as a run bakes them.
    private static readonly Lazy<AudioClip[]> clips = new(() =>
    {
        (string name, Func<Signal> recipe)[] loops =
        [
            (SwampWorld.world.battleMusic, SwampWorld.world.battleRecipe),
            (MountainWorld.world.mainMusic, MountainWorld.world.mainRecipe), (MountainWorld.world.battleMusic, MountainWorld.world.battleRecipe),
            (CityWorld.world.mainMusic, CityWorld.world.mainRecipe), (CityWorld.world.battleMusic, CityWorld.world.battleRecipe),
        ];
        // Sized up front so each parallel bake writes only its own slot; no lock is needed and the
        // clips keep the order of the loops list whichever finishes first.
        var baked = new AudioClip[loops.Length];
        Parallel.For(0, loops.Length, i => baked[i] = ClipBaker.Loop(loops[i].name, loops[i].recipe(), GameSounds.musicPeak));
        // Both sources end up in one array that is searched by name, so a name occurring in both
        // would make the lookups in the tests throw.
        return [.. RunnerSounds.Paint(), .. baked];
    });

    [Theory]
    [MemberData(nameof(sounds))]
    public void Every_runner_sound_is_audible_unclipped_and_centred(string name, float shortest, float longest)
    {
        // A missing clip gives null and fails the next assertion; two clips with one name throw
        // here.
        AudioClip? clip = clips.Value.SingleOrDefault(c => c.name == name);

        Assert.NotNull(clip);
        Assert.Equal((44100, 1), (clip.sampleRate, clip.channels));
        Assert.InRange(clip.length, shortest, longest);
        float[] samples = clip.DecodeSamples();
        float peak = samples.Max(MathF.Abs);
        float ceiling = name.EndsWith("music") ? GameSounds.musicPeak : ClipBaker.effectCeiling;
        // Rounding to 16 bits may put a peak half a step over its ceiling.
        Assert.InRange(peak, 0.2f, ceiling + 0.5f / AudioClip.FullScale);
        // The mean of the samples should sit near zero; an offset would waste headroom and can
        // click when the clip starts or stops.
        Assert.True(MathF.Abs(samples.Average()) < 0.005f, $"{name} is off centre");
    }

    [Fact]
    public void Looping_sounds_join_without_a_seam()
    {
        // The beam hum is included although it is not music, because it loops as well. A clip that
        // is played in a loop belongs in this list.
        Assert.All(new[] { "runner-music", "magma-beam", "swamp-battle-music", "mountain-music", "mountain-battle-music", "city-music", "city-battle-music" }, name =>
        {
            float[] x = clips.Value.Single(c => c.name == name).DecodeSamples();
            // Holds the jumps between neighbouring samples, one fewer than there are samples. The
            // jump from the end back to the start is left out, since that is the one being judged.
            var steps = new float[x.Length - 1];
            for (int i = 1; i < x.Length; i++)
            {
                steps[i - 1] = MathF.Abs(x[i] - x[i - 1]);
            }
            // Sorting lets the 99th percentile be read by index: a half-second clip has 22,049
            // steps, so index 21,828 is the limit. Measuring against the clip's own steps lets a
            // bright, busy sound have a larger seam than a smooth one.
            Array.Sort(steps);
            Assert.True(MathF.Abs(x[0] - x[^1]) <= steps[(int)(steps.Length * 0.99)], $"{name} jumps {MathF.Abs(x[0] - x[^1])} at its seam");
        });
    }

    [Fact]
    public void Tiling_panels_and_ground_meet_their_own_copies_without_a_seam()
    {
        // The city's near street front is the exception: its copies meet where one block ends and the next begins.
        Assert.All(new[] { ("runner-swamp", "swamp-far"), ("runner-swamp", "swamp-near"), ("runner-swamp", "swamp-fog"), ("runner-swamp", "swamp-ground"),
            ("runner-swamp", "swamp-bog"), ("runner-mountain", "mountain-far"), ("runner-mountain", "mountain-near"), ("runner-mountain", "mountain-snow"),
            ("runner-mountain", "mountain-ground"), ("runner-mountain", "mountain-crevasse"), ("runner-city", "city-far"), ("runner-city", "city-smog"),
            ("runner-city", "city-ground") }, entry =>
        {
            var (atlas, name) = entry;
            Sprite sprite = atlases.Value.Single(a => a.name == atlas).GetSprite(name)!;
            // Copies are laid side by side, so the last column of one touches the first column of
            // the next. The limit of 0.08 is an average of about 20 levels out of 255.
            float difference = EdgeDifference(sprite);
            Assert.True(difference < 0.08f, $"{name}'s left and right columns differ by {difference:F3}");
        });

        // Written for looking at the art: every runner sprite on one sheet.
        string folder = Path.Combine(AppContext.BaseDirectory, "art-preview");
        // Reached only when the seam checks above pass, because Assert.All throws otherwise. An
        // existing folder is left as it is and the sheet is overwritten on each run.
        Directory.CreateDirectory(folder);
        Sprite sheet = SpriteSheet.Grid("runner_sheet", atlases.Value.SelectMany(a => a.allSprites).ToArray(), 4f, 6, new SKColor(150, 190, 170));
        File.WriteAllBytes(Path.Combine(folder, "runner_sheet.png"), SpritePainter.EncodePng(sheet));
    }

    /// <summary>
    /// The share of the whole frame, empty area included, whose alpha is above 128. Thin sprites
    /// therefore score low, and the caller asks for just over 0.04.
    /// </summary>
    private static float Coverage(Sprite s)
    {
        int solid = 0;
        for (int i = 3; i < s.pixels.Length; i += 4)
        {
            solid += s.pixels[i] > 128 ? 1 : 0;
        }
        return solid / (float)(s.width * s.height);
    }

    /// <summary>
    /// Alpha 13 to 242 counts as translucent; values nearer either end pass as absent or solid. The
    /// share is taken of painted pixels, not of the frame, so empty space cannot dilute it: 120
    /// translucent among 1,000 painted is 0.12 and fails the 0.1 limit. Math.Max keeps an empty
    /// sprite from dividing by zero.
    /// </summary>
    private static float Translucent(Sprite s)
    {
        int partial = 0, painted = 0;
        for (int i = 3; i < s.pixels.Length; i += 4)
        {
            byte a = s.pixels[i];
            painted += a > 0 ? 1 : 0;
            partial += a is > 12 and < 243 ? 1 : 0;
        }
        return partial / (float)Math.Max(1, painted);
    }

    /// <summary>The mean difference (0..1) of colour and alpha between a sprite's first and last columns.</summary>
    private static float EdgeDifference(Sprite s)
    {
        double sum = 0;
        // Bytes in one row, so stride - 4 is where the row's last pixel begins.
        int stride = s.width * 4;
        for (int y = 0; y < s.height; y++)
        {
            for (int k = 0; k < 4; k++)
            {
                // Subtracting bytes gives an int, so a negative difference does not wrap before
                // Abs.
                sum += Math.Abs(s.pixels[y * stride + k] - s.pixels[y * stride + stride - 4 + k]);
            }
        }
        // Divides by the largest possible sum, giving 0 for identical columns and 1 for opposite
        // extremes. If every channel differs by 51 in each row, the result is 51 / 255 = 0.2
        // whatever the height.
        return (float)(sum / (s.height * 4 * 255.0));
    }
}
