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
    private const float HitPointsPerBlock = 100;
    private const float EnergyPerBlock = 25;

    // The screen starts to redden below half the player's hit points and is at its reddest from a tenth.
    private const float ReddenFrom = 0.5f;
    private const float ReddestAt = 0.1f;

    public static SceneObject Build(Runtime runtime, SpriteAtlas? ui, FighterGameMaster master, GamePauseServant pause)
    {
        var hud = runtime.CreateObject("HUD");
        hud.AddComponent<Canvas>();
        hud.AddComponent<RectTransform>(r => r.Stretch());
        LowHealthOverlay(runtime, hud, master);

        var hpBlock = Ui.BarBlock("HitPointBlock", UiTheme.HitPoints);
        var energyBlock = Ui.BarBlock("EnergyBlock", UiTheme.Energy);
        Side(runtime, hud, ui, master, left: true, hpBlock, energyBlock);
        Side(runtime, hud, ui, master, left: false, hpBlock, energyBlock);
        RageBars.Build(runtime, hud, ui, master);

        var pauseButton = Ui.Element(runtime, hud, "PauseButton", Ui.Top, new Vector2(0, -14), new Vector2(76, 76));
        Ui.Button(runtime, pauseButton, ui?.GetSprite(ArenaUiArt.PauseIcon), Color.white, "", 0, UiTheme.Cream, pause.Pause);

        var countdown = Ui.Element(runtime, hud, "Countdown", Ui.Centre, new Vector2(0, 60), new Vector2(700, 240));
        master.countdownText = Ui.ShadowedLabel(runtime, countdown, "", UiTheme.Giant, UiTheme.Gold, offset: new Vector2(7, -8));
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

    /// <summary>A red vignette under the HUD that deepens as the player's fighter loses hit points.</summary>
    private static void LowHealthOverlay(Runtime runtime, SceneObject hud, FighterGameMaster master)
    {
        var overlay = Ui.Stretched(runtime, hud, "LowHealth");
        Ui.Image(overlay, VignetteArt.Red, Color.white);
        var group = Ui.Group(overlay, 0);
        group.blocksRaycasts = false;
        master.OnMatchReady.AddListener(() => overlay.AddComponent<Reddenator>(r =>
        {
            r.linkObject = master.playerFighter;
            r.linkId = 0;
            r.grp = group;
            r.startAlphaing = ReddenFrom;
            r.stopAlphaing = ReddestAt;
        }));
    }

    /// <summary>Portrait, name and both bars of one side; the right side mirrors the left.</summary>
    private static void Side(Runtime runtime, SceneObject hud, SpriteAtlas? ui, FighterGameMaster master, bool left, Template hpBlock, Template energyBlock)
    {
        var anchor = left ? Ui.TopLeft : Ui.TopRight;
        float x = left ? 1 : -1;

        var frame = Ui.Element(runtime, hud, left ? "PortraitLeft" : "PortraitRight", anchor, new Vector2(18 * x, -14), new Vector2(112, 112));
        Ui.Image(frame, ui?.GetSprite(ArenaUiArt.Disc), UiTheme.PortraitBack);
        var portrait = Ui.Image(Ui.Stretched(runtime, frame, "Portrait", 9), null, Color.white);
        // The head icon looks right; the opponent's looks in from the right edge.
        portrait.transform.localScale = new Vector3(x, 1, 1);
        Ui.Image(Ui.Stretched(runtime, frame, "Frame"), ui?.GetSprite(ArenaUiArt.PortraitFrame), Color.white);

        var nameBox = Ui.Element(runtime, hud, left ? "NameLeft" : "NameRight", anchor, new Vector2(142 * x, -10), new Vector2(360, 40));
        var name = Ui.ShadowedLabel(runtime, nameBox, "", UiTheme.Name, UiTheme.Cream, left ? TextAlignment.MiddleLeft : TextAlignment.MiddleRight, new Vector2(3, -3));

        var hp = Ui.BlockBar(runtime, hud, left ? "HpBarLeft" : "HpBarRight", anchor, new Vector2(138 * x, -54), new Vector2(450, 36), 5, !left, hpBlock, HitPointsPerBlock);
        var energy = Ui.BlockBar(runtime, hud, left ? "EnergyBarLeft" : "EnergyBarRight", anchor, new Vector2(138 * x, -94), new Vector2(300, 22), 4, !left, energyBlock, EnergyPerBlock);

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
}
