using System.Numerics;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>
/// The fight's heads-up display: both fighters' portraits, names and block bars along the top (the
/// opponent's mirrored on the right), the pause button between them and the countdown in the middle.
/// </summary>
internal static class ArenaHud
{
    public static readonly Color Cream = Color.FromHex("#FFF1D6");
    public static readonly Color Gold = Color.FromHex("#FFD45A");
    public static readonly Color Shadow = Color.FromHex("#1A0E1CCC");
    public static readonly Color HpColour = Color.FromHex("#F5B731");
    public static readonly Color EnergyColour = Color.FromHex("#38C6F4");
    private static readonly Color EmptyBlock = Color.FromHex("#2A1522E6");
    private static readonly Color PortraitBack = Color.FromHex("#3B2340");

    private const float HitPointsPerBlock = 100;
    private const float EnergyPerBlock = 25;

    public static SceneObject Build(Runtime runtime, SpriteAtlas? ui, FighterGameMaster master, GamePauseServant pause)
    {
        var hud = runtime.CreateObject("HUD");
        hud.AddComponent<Canvas>();
        hud.AddComponent<RectTransform>(r => r.Stretch());

        var hpBlock = BlockTemplate("HitPointBlock", ui, HpColour, 40);
        var energyBlock = BlockTemplate("EnergyBlock", ui, EnergyColour, 40);
        Side(runtime, hud, ui, master, left: true, hpBlock, energyBlock);
        Side(runtime, hud, ui, master, left: false, hpBlock, energyBlock);

        var pauseButton = Ui.Element(runtime, hud, "PauseButton", Ui.Top, new Vector2(0, -14), new Vector2(76, 76));
        Ui.Button(runtime, pauseButton, ui?.GetSprite(ArenaUiArt.PauseIcon), Color.white, "", 0, Cream, pause.Pause);

        var shadow = Ui.Element(runtime, hud, "CountdownShadow", Ui.Centre, new Vector2(7, 52), new Vector2(700, 240));
        var shadowLabel = shadow.AddComponent<Label>(l =>
        {
            l.fontSize = 190;
            l.color = Shadow;
        });
        var countdown = Ui.Element(runtime, hud, "Countdown", Ui.Centre, new Vector2(0, 60), new Vector2(700, 240));
        master.countdownText = countdown.AddComponent<Label>(l =>
        {
            l.fontSize = 190;
            l.color = Gold;
        });
        shadow.AddComponent<ShadowText>(s =>
        {
            s.source = master.countdownText;
            s.shadow = shadowLabel;
        });
        var speaker = hud.AddComponent<AudioSource>();
        hud.AddComponent<CountdownSounds>(c =>
        {
            c.countdown = master.countdownText;
            c.speaker = speaker;
            c.beep = runtime.Assets.GetClip("beep");
            c.fight = runtime.Assets.GetClip("fight");
            c.fightText = FighterGameMaster.FightText;
        });
        return hud;
    }

    /// <summary>Portrait, name and both bars of one side; the right side mirrors the left.</summary>
    private static void Side(Runtime runtime, SceneObject hud, SpriteAtlas? ui, FighterGameMaster master, bool left, Template hpBlock, Template energyBlock)
    {
        var anchor = left ? Ui.TopLeft : Ui.TopRight;
        float x = left ? 1 : -1;

        var frame = Ui.Element(runtime, hud, left ? "PortraitLeft" : "PortraitRight", anchor, new Vector2(18 * x, -14), new Vector2(112, 112));
        Ui.Image(frame, ui?.GetSprite(ArenaUiArt.Disc), PortraitBack);
        var portrait = Ui.Image(Ui.Stretched(runtime, frame, "Portrait", 9), null, Color.white);
        // The head icon looks right; the opponent's looks in from the right edge.
        portrait.transform.localScale = new Vector3(x, 1, 1);
        Ui.Image(Ui.Stretched(runtime, frame, "Frame"), ui?.GetSprite(ArenaUiArt.PortraitFrame), Color.white);

        var nameBox = Ui.Element(runtime, hud, left ? "NameLeft" : "NameRight", anchor, new Vector2(142 * x, -10), new Vector2(360, 40));
        var alignment = left ? TextAlignment.MiddleLeft : TextAlignment.MiddleRight;
        var nameShadow = Ui.Label(runtime, nameBox, "Shadow", "", 32, Shadow, alignment);
        nameShadow.transform.localPosition = new Vector3(3, -3, 0);
        var name = Ui.Label(runtime, nameBox, "Name", "", 32, Cream, alignment);
        nameBox.AddComponent<ShadowText>(s =>
        {
            s.source = name;
            s.shadow = nameShadow;
        });

        var hp = Bar(runtime, hud, ui, left ? "HpBarLeft" : "HpBarRight", anchor, new Vector2(138 * x, -54), new Vector2(470, 36), 5, left, hpBlock, HitPointsPerBlock, stretch: false);
        var energy = Bar(runtime, hud, ui, left ? "EnergyBarLeft" : "EnergyBarRight", anchor, new Vector2(138 * x, -94), new Vector2(300, 22), 4, left, energyBlock, EnergyPerBlock, stretch: true);

        if (left)
        {
            master.characterIconLeft = portrait;
            master.characterNameLeft = name;
            master.hpBarLeft = hp;
            master.enBarLeft = energy;
        }
        else
        {
            master.characterIconRight = portrait;
            master.characterNameRight = name;
            master.hpBarRight = hp;
            master.enBarRight = energy;
        }
    }

    private static ObjectBarDisplay Bar(Runtime runtime, SceneObject hud, SpriteAtlas? ui, string name, Vector2 anchor, Vector2 position, Vector2 size, float inset, bool left, Template block, float perBlock, bool stretch)
    {
        var frame = Ui.Element(runtime, hud, name, anchor, position, size);
        Ui.Image(frame, ui?.GetSprite(ArenaUiArt.BarFrame), Color.white);
        var container = Ui.Stretched(runtime, frame, "Blocks", inset);
        // Mirrored, the opponent's bar fills from the right and empties towards the middle of the screen.
        container.transform.localScale = new Vector3(left ? 1 : -1, 1, 1);
        return frame.AddComponent<ObjectBarDisplay>(b =>
        {
            b.displayBlock = block;
            b.displayContainer = container.GetComponent<RectTransform>();
            b.amountPerBlock = perBlock;
            b.stretchBlock = stretch;
            b.compressBlock = true;
        });
    }

    /// <summary>One block: an empty slot with the coloured fill over it, inset so neighbours stay apart.</summary>
    private static Template BlockTemplate(string name, SpriteAtlas? ui, Color colour, float width) => new(name, runtime =>
    {
        var block = runtime.CreateObject(name);
        block.AddComponent<RectTransform>(r =>
        {
            r.anchorMin = Vector2.Zero;
            r.anchorMax = Vector2.Zero;
            r.pivot = Vector2.Zero;
            r.sizeDelta = new Vector2(width, 20);
        });
        Ui.Image(block, ui?.GetSprite(ArenaUiArt.Block), EmptyBlock);
        var fill = Ui.Image(Ui.Stretched(runtime, block, "Fill", 2), ui?.GetSprite(ArenaUiArt.Block), colour);
        block.AddComponent<TargetImage>(t => t.target = fill);
        return block;
    });
}
