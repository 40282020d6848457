/*
 * Checks the layout and content of the fight's screens and the menu as the player would see them.
 * GameRig brings the game to a state such as paused or won, and the tests then compare canvas
 * rectangles, bar blocks, the UI draw list or the equipped parts. For overlaps, ScreenPieces
 * gathers the visible pieces below the named roots and AssertNothingOverlaps compares them in
 * pairs.
 */
using Colossaur.Content;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class ArenaScreensTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each one starts with its
    /// own rig.
    /// </summary>
    private readonly GameRig game = new();

    private Runtime runtime => game.runtime;

    private static Rect CanvasRect(SceneObject obj) => obj.GetComponent<RectTransform>()!.canvasRect;

    /// <summary>
    /// Rectangles must intrude on each other by more than half a unit in both directions to count.
    /// If one ends at 100, another starting at 99.6 only touches it, while one starting at 99
    /// overlaps.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) =>
        a.x < b.max.X - 0.5f && b.x < a.max.X - 0.5f && a.y < b.max.Y - 0.5f && b.y < a.max.Y - 0.5f;

    /// <summary>What a player reads or presses on the fight's screens: buttons, the stick, bars, names, portraits and the banner.</summary>
    private List<SceneObject> ScreenPieces(string[] roots)
    {
        var pieces = new List<SceneObject>();
        void Walk(SceneObject obj)
        {
            // An inactive object hides everything below it, so its whole branch is left out.
            if (!obj.activeSelf)
            {
                return;
            }
            bool piece = obj.GetComponent<Button>() != null || obj.GetComponent<Joystick>() != null || obj.GetComponent<ObjectBarDisplay>() != null
                || obj.name.StartsWith("Name", StringComparison.Ordinal) || obj.name.StartsWith("Portrait", StringComparison.Ordinal) || obj.name == "Banner";
            if (piece)
            {
                // The walk stops at a piece, because its own label or icon lies inside it and
                // would be reported as an overlap.
                pieces.Add(obj);
                return;
            }
            foreach (var child in obj.children)
            {
                Walk(child);
            }
        }
        foreach (var root in roots)
        {
            Walk(runtime.FindObject(root)!);
        }
        return pieces;
    }

    private void AssertNothingOverlaps(string state, params string[] roots)
    {
        // Without a visible banner the comparison could pass while leaving out the very piece it
        // is about.
        Assert.True(runtime.Ads.isBannerShown);
        var pieces = ScreenPieces(roots);
        var clashes = new List<string>();
        for (int i = 0; i < pieces.Count; i++)
        {
            // Starting at i + 1 compares each pair once and never a piece with itself.
            for (int j = i + 1; j < pieces.Count; j++)
            {
                if (Overlap(CanvasRect(pieces[i]), CanvasRect(pieces[j])))
                {
                    clashes.Add($"{pieces[i].name} / {pieces[j].name}");
                }
            }
        }
        // Clashes are collected first, so one failure names all the overlapping pairs of that
        // state.
        Assert.True(clashes.Count == 0, state + ": " + string.Join(", ", clashes));
    }

    [Fact]
    public void TheBannerAndTheFightScreensPiecesNeverOverlap()
    {
        game.Pause();
        game.Steps(1.5f);
        // The pause panel lies over the fight: its buttons against the banner, the rest of the fight's pieces among themselves.
        AssertNothingOverlaps("paused", "HUD", "Screens", "HouseAds");

        // The result screen dims the fight below it: its own pieces against the banner.
        game.Press(Key.Escape);
        game.WinStage(1);
        AssertNothingOverlaps("result", "Screens", "HouseAds");
    }

    [Fact]
    public void ThePauseButtonsStandClearOfThePanelsBorder()
    {
        game.Pause();
        var card = runtime.FindObject("PausePanel")!.Find("Card")!;
        var inside = CanvasRect(card);
        // Least distance in canvas units that each button edge keeps from the card's edge: on a
        // card from 100 to 500, a button may span 124 to 476.
        const float border = 24;

        foreach (var name in new[] { "Resume", "Restart", "MainMenu" })
        {
            var button = CanvasRect(card.FindDeep(name)!);
            Assert.True(button.x >= inside.x + border && button.max.X <= inside.max.X - border
                && button.y >= inside.y + border && button.max.Y <= inside.max.Y - border, $"{name} at {button} in {inside}");
        }
    }

    [Fact]
    public void HitPointBarsLookFullAtFullHitPoints()
    {
        runtime.LoadScene(SceneNames.Arena);
        game.Steps(0.5f);
        var master = FighterGameMaster.instance!;

        foreach (var bar in new[] { master.hpBarLeft!, master.hpBarRight! })
        {
            var container = bar.displayContainer!.canvasRect;
            // Starting from the extremes lets the first block set both edges. With no blocks they
            // would stay there and the comparison with the container would fail.
            float left = float.MaxValue, right = float.MinValue;
            foreach (var block in bar.blocks)
            {
                var r = CanvasRect(block);
                left = MathF.Min(left, r.x);
                right = MathF.Max(right, r.max.X);
                Assert.Equal(1f, block.GetComponent<TargetImage>()!.target!.fillAmount);
            }
            // Full bars must reach both ends of their container, to within half a unit, as well as
            // having each block filled.
            Assert.Equal(container.x, left, 0.5f);
            Assert.Equal(container.max.X, right, 0.5f);
        }
    }

    [Fact]
    public void ANewHighWithoutAnUnlockShowsNoEmptyPicture()
    {
        game.WinStage(2);
        var servant = FighterGameMaster.instance!.gameOverServant!;
        Assert.True(servant.unlockScreen!.activeInHierarchy);

        var drawn = new List<object?>();
        // The draw list is checked rather than active flags, since an active image can still draw
        // nothing, or draw an empty box.
        foreach (var command in runtime.Drawing.BuildDrawList().ui)
        {
            drawn.Add(command.source);
        }

        // The text being drawn proves that the screen itself is in the list, which gives the two
        // absences below their meaning.
        Assert.Contains(servant.unlockedText, drawn);
        Assert.DoesNotContain(servant.unlockedItem, drawn);
        Assert.DoesNotContain(servant.unlockBgImage, drawn);
    }

    [Fact]
    public void TheMenusFightersWearWhatTheSaveSays()
    {
        var fighter = RexFighter.definition;
        var head = FighterArt.ItemsOf(fighter.prefix, BodyRegion.Head)[1];
        // Equipped before the entrance is loaded, so the menu's fighters are built from the
        // changed save.
        DataSaveSentinel.instance!.EquipItem(fighter.content.headSlot, head);
        runtime.LoadScene(SceneNames.Entrance);
        game.Steps(0.2f);

        var menu = runtime.FindObject("MainMenu")!.GetComponent<MainMenuMaster>()!;
        Assert.Contains(menu.decorUp2!.upgrades, u => u?.upgradeName == head);
        // The head belongs to one fighter only and must not turn up on the other. Empty upgrade
        // slots are null, hence the conditional access.
        Assert.DoesNotContain(menu.decorUp1!.upgrades, u => u?.upgradeName == head);
    }
}
