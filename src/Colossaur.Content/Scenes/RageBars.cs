using System.Numerics;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>
/// The third bar of each side, under energy: the fighter's rage pool, with a glow behind it that pulses while the
/// pool is full or rage lasts. A fighter that carries no rage (an early ladder opponent) shows no rage bar.
/// </summary>
internal static class RageBars
{
    public const float RagePerBlock = 25;
    public static readonly Color Rage = Color.FromHex("#FF7A1A");
    public static readonly Color Glow = Color.FromHex("#FFB347");

    public static void Build(Runtime runtime, SceneObject hud, SpriteAtlas? ui, FighterGameMaster master)
    {
        var block = Ui.BarBlock("RageBlock", Rage);
        var left = Side(runtime, hud, ui, left: true, block);
        var right = Side(runtime, hud, ui, left: false, block);
        hud.AddComponent<RageBarBinder>(b =>
        {
            b.master = master;
            b.left = left;
            b.right = right;
        });
    }

    private static RageBarGlow Side(Runtime runtime, SceneObject hud, SpriteAtlas? ui, bool left, Template block)
    {
        var anchor = left ? Ui.TopLeft : Ui.TopRight;
        float x = left ? 1 : -1;
        var size = new Vector2(300, 18);
        var at = new Vector2(138 * x, -124);
        var glowBox = Ui.Element(runtime, hud, left ? "RageGlowLeft" : "RageGlowRight", anchor, at + new Vector2(-8 * x, 8), size + new Vector2(16, 16));
        var glow = Ui.Image(glowBox, ui?.GetSprite(ArenaUiArt.Block), Glow.WithAlpha(0));
        var bar = Ui.BlockBar(runtime, hud, left ? "RageBarLeft" : "RageBarRight", anchor, at, size, 3, !left, block, RagePerBlock);
        return glowBox.AddComponent<RageBarGlow>(g =>
        {
            g.bar = bar;
            g.glow = glow;
        });
    }
}
