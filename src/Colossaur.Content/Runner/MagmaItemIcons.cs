using System.Numerics;
using Colossaur.Game;
using Colossaur.Platform;
using SkiaSharp;
using static Colossaur.Content.RunnerArtNames;

namespace Colossaur.Content;

/// <summary>
/// The pictures of the titan's items, made from its painted parts on a disc: a maw breathing its beam's colour,
/// a hide, claws (with a meteor or embers), legs, the heart, the hide in each colour scheme and under each
/// pattern. Painted side by side the first time a screen shows them, and kept in the asset library.
/// </summary>
internal static class MagmaItemIcons
{
    public const string AtlasName = "titan-icons";
    private const float Ppu = 96;
    private const bool Centred = true;
    private static readonly SKColor disc = Tone.Hex(0x2a2230);
    private static readonly SKColor rim = Tone.Hex(0x5a4650);

    public static bool IsTitans(UpgradeData item) => item.upgradeName.StartsWith("titan_", StringComparison.Ordinal) || item.upgradeName == PlayerUpgrader.MainUpgrade;

    /// <summary>Gives each of the titan's <paramref name="items"/> its picture (painting those not painted yet) and its stats' badges.</summary>
    public static void Attach(AssetLibrary assets, IReadOnlyList<UpgradeData> items)
    {
        var parts = assets.GetAtlas(MagmaAtlas);
        var icons = assets.GetAtlas(AtlasName);
        if (icons == null)
        {
            icons = new SpriteAtlas(AtlasName);
            assets.AddAtlas(icons);
        }
        var missing = items.Where(i => IsTitans(i) && !icons.Contains(i.upgradeName)).ToList();
        if (parts != null && missing.Count > 0)
        {
            var painted = new Sprite[missing.Count];
            Parallel.For(0, missing.Count, i => painted[i] = Paint(parts, missing[i]));
            foreach (var sprite in painted)
            {
                icons.Add(sprite);
            }
        }
        foreach (var item in items)
        {
            if (!IsTitans(item))
            {
                continue;
            }
            item.itemIcon = icons.GetSprite(item.upgradeName);
            foreach (var stat in item.stats)
            {
                stat.icon = ItemIcons.ForStat(assets, stat.stat);
            }
        }
    }

    private static Sprite Paint(SpriteAtlas parts, UpgradeData item) => SpritePainter.Paint(item.upgradeName, PaintFrame.Around(Vector2.Zero, 1, 1), c =>
    {
        using (var back = Shapes.Circle(Vector2.Zero, 0.92f))
        {
            Painter.Shape(c, back, CelFill.Flat(disc), new Ink(rim, 0.06f));
        }
        using var clip = Shapes.Circle(Vector2.Zero, 0.89f);
        Painter.Inside(c, clip, () => Picture(c, parts, item));
    }, Ppu);

    private static void Picture(SKCanvas c, SpriteAtlas parts, UpgradeData item)
    {
        var lava = MagmaOutfitArt.schemes[0];
        switch (item.type)
        {
            case PlayerUpgrader.HeadSlot:
                Painter.SoftEllipse(c, new Vector2(0.55f, -0.28f), 0.5f, 0.22f, BeamColour(item), 0.12f);
                Part(c, parts, MagmaJaw, lava, "", new Vector2(-0.58f, -0.32f), 0.6f);
                Part(c, parts, MagmaHead, lava, "", new Vector2(-0.7f, 0.02f), 1.2f);
                break;
            case PlayerUpgrader.BodySlot:
                Part(c, parts, MagmaBody, lava, "", Vector2.Zero, 1.25f, Centred);
                Glow(c, item);
                break;
            case PlayerUpgrader.ArmsSlot:
                Part(c, parts, MagmaArm, lava, "", new Vector2(-0.15f, 0.62f), 1.3f);
                Extra(c, item);
                break;
            case PlayerUpgrader.LegsSlot:
                Part(c, parts, MagmaLeg, lava, "", new Vector2(0, 0.7f), 1.45f);
                break;
            case PlayerUpgrader.AtlasSlot:
                var scheme = MagmaOutfitArt.schemes.FirstOrDefault(s => s.atlasName == item.upgradeName) ?? lava;
                Part(c, parts, MagmaBody, scheme, "", Vector2.Zero, 1.25f, Centred);
                break;
            case PlayerUpgrader.PatternSlot:
                Part(c, parts, MagmaBody, lava, item.spriteName, Vector2.Zero, 1.25f, Centred);
                break;
            default:
                Heart(c);
                break;
        }
    }

    /// <summary>The body hides glow in their effect's colour: ember for health, blue for armour, gold for energy.</summary>
    private static void Glow(SKCanvas c, UpgradeData item)
    {
        var stat = item.stats.Count > 0 ? item.stats[0].stat : UpgradeStat.Health;
        var colour = stat switch
        {
            UpgradeStat.Armor => Tone.Hex(0x6fc8ff),
            UpgradeStat.Energy => Tone.Hex(0xffd24a),
            _ => MagmaTones.lava,
        };
        Painter.SoftEllipse(c, new Vector2(0, -0.72f), 0.7f, 0.14f, Tone.WithAlpha(colour, 0.8f), 0.08f);
    }

    /// <summary>A meteor or a fan of embers by the claws that bring them.</summary>
    private static void Extra(SKCanvas c, UpgradeData item)
    {
        foreach (var stat in item.stats)
        {
            if (stat.specialName == "beam_meteor")
            {
                Painter.SoftEllipse(c, new Vector2(0.45f, 0.35f), 0.32f, 0.32f, Tone.WithAlpha(MagmaTones.lava, 0.7f), 0.08f);
                using var rock = Shapes.Blob(new(0.25f, 0.35f), new(0.4f, 0.58f), new(0.62f, 0.48f), new(0.66f, 0.25f), new(0.45f, 0.14f));
                Painter.Shape(c, rock, CelFill.Of(MagmaTones.plate, 0.3f, 0.1f), RunnerInk.Small);
            }
            else if (stat.specialName == "beam_star")
            {
                for (int i = 0; i < MagmaLaunchers.StarburstShots; i++)
                {
                    float angle = (-30 + 22 * i) * MathF.PI / 180;
                    var at = new Vector2(0.25f, 0.1f) + 0.5f * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
                    Painter.SoftEllipse(c, at, 0.1f, 0.1f, MagmaTones.lavaHot, 0.04f);
                }
            }
        }
    }

    private static void Heart(SKCanvas c)
    {
        Painter.SoftEllipse(c, new Vector2(0, -0.05f), 0.7f, 0.7f, Tone.WithAlpha(MagmaTones.lava, 0.5f), 0.2f);
        using var heart = Shapes.Blob(new(0, -0.6f), new(-0.55f, -0.05f), new(-0.42f, 0.42f), new(-0.12f, 0.45f), new(0, 0.25f), new(0.12f, 0.45f), new(0.42f, 0.42f), new(0.55f, -0.05f));
        Painter.Shape(c, heart, CelFill.Of(MagmaTones.crust, 0.3f, 0.1f), RunnerInk.Bold);
        MagmaHide.Fissures(c, heart, 0.05f, [new(-0.3f, 0.2f), new(-0.05f, 0f), new(0.1f, -0.3f)], [new(-0.05f, 0f), new(0.25f, 0.15f)]);
    }

    /// <summary>The colour of the beam an item's effects choose; the titan's own orange without one.</summary>
    private static SKColor BeamColour(UpgradeData item)
    {
        foreach (var stat in item.stats)
        {
            switch (stat.specialName)
            {
                case "beam_red": return Tone.Hex(0xff3020);
                case "beam_green": return Tone.Hex(0x58ff48);
                case "beam_yellow": return Tone.Hex(0xffe640);
                case "beam_cyan": return Tone.Hex(0x50e6ff);
            }
        }
        return MagmaTones.lava;
    }

    /// <summary>
    /// Draws a painted part dressed in <paramref name="scheme"/> and <paramref name="pattern"/>, <paramref name="height"/>
    /// tall, its pivot (or, <paramref name="centred"/>, its middle) at <paramref name="at"/>.
    /// </summary>
    private static void Part(SKCanvas c, SpriteAtlas parts, string part, MagmaScheme scheme, string pattern, Vector2 at, float height, bool centred = false)
    {
        var sprite = parts.GetSprite(part);
        if (sprite == null)
        {
            return;
        }
        byte[] pixels = scheme.isPainted && pattern.Length == 0 ? sprite.pixels : MagmaOutfitArt.Dress(sprite, scheme, pattern);
        var info = new SKImageInfo(sprite.width, sprite.height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var image = SKImage.FromPixelCopy(info, pixels, sprite.width * 4);
        float scale = height / sprite.height;
        var pivot = centred ? new Vector2(0.5f, 0.5f) : sprite.pivot;
        c.Save();
        // Sprites are stored rows top to bottom; the canvas is y up.
        c.Translate(at.X - pivot.X * sprite.width * scale, at.Y + (1 - pivot.Y) * sprite.height * scale);
        c.Scale(scale, -scale);
        using var paint = new SKPaint();
        c.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
        c.Restore();
    }
}
