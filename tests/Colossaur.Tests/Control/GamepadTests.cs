/*
 * Feeds pad state straight into the input layer and checks what comes out at three levels: raw
 * held buttons, a fighter in a duel, and the focus in a menu. The first tests use a bare
 * InputState with no game around it, while the later ones go through GameRig and step the runtime
 * so that the input is acted on. Sticks and triggers arrive as axes and are read back as buttons.
 */
using System.Numerics;
using Colossaur.Content;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

/// <summary>A pad fed into the input state as the host feeds it plays the duel and drives the menus.</summary>
public class GamepadTests
{
    private readonly GameRig game = new();

    private Runtime runtime => game.runtime;

    private void Tap(PadButton button)
    {
        runtime.Input.SetPadButton(button, true);
        runtime.Step(GameRig.Frame);
        runtime.Input.SetPadButton(button, false);
        runtime.Step(GameRig.Frame);
    }

    /// <summary>
    /// The larger axis decides the direction: (-0.5, -0.6) leans further down than left, so it
    /// gives StickDown alone. A lean of 0.3 is ignored while 0.45 counts, and a trigger at 0.4 is
    /// up while one at 0.6 is pressed.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0f, 0f, 0f, PadButton.None)]
    [InlineData(0.9f, 0.2f, 0f, 0f, PadButton.StickRight)]
    [InlineData(-0.5f, -0.6f, 0f, 0f, PadButton.StickDown)]
    [InlineData(0f, 0.45f, 0f, 0f, PadButton.StickUp)]
    [InlineData(0f, 0f, 0.4f, 0.6f, PadButton.RightTrigger)]
    [InlineData(0f, 0f, 1f, 0f, PadButton.LeftTrigger)]
    public void TheStickLeansPastItsDeadZoneIntoOneDirectionAndTriggersPressPastHalfway(float x, float y, float left, float right, PadButton expected)
    {
        var input = new InputState();
        input.SetPadConnected(true);
        input.SetPadAxes(new Vector2(x, y), left, right);
        var down = new List<PadButton>();
        // Going through the whole enum means a second direction or a stray trigger would also fail
        // the case.
        foreach (var button in Enum.GetValues<PadButton>())
        {
            if (input.IsHeld(button))
            {
                down.Add(button);
            }
        }
        Assert.Equal(expected == PadButton.None ? [] : [expected], down);
        // The last device is compared only when a button is expected; in the neutral case both
        // sides are false.
        Assert.Equal(expected != PadButton.None, expected != PadButton.None && input.lastDevice == InputDevice.Pad);
    }

    [Fact]
    public void UnpluggingLetsGoOfEverythingThePadHeld()
    {
        var input = new InputState();
        input.SetPadConnected(true);
        input.SetPadButton(PadButton.LeftShoulder, true);
        input.SetPadAxes(new Vector2(1, 0), 0, 0);
        input.SetPadConnected(false);
        Assert.False(input.IsHeld(PadButton.LeftShoulder));
        Assert.False(input.IsHeld(PadButton.StickRight));
        // The shoulder must report a release, not just stop being held, so code waiting for the
        // button to come up still hears of it.
        Assert.True(input.WasReleased(PadButton.LeftShoulder));
    }

    [Fact]
    public void APadWalksJumpsAttacksAndPausesTheDuel()
    {
        runtime.Input.SetPadConnected(true);
        DuelLauncher.QuickDuel(runtime);
        game.Steps(5.2f);
        var fighter = FighterGameMaster.instance!.playerFighter!;
        var hero = fighter.GetComponent<HeroController>()!;
        var used = new List<SkillSlot>();
        foreach (var slot in SkillSlots.all)
        {
            hero.SkillIn(slot)!.OnUse.AddListener(() => used.Add(slot));
        }

        float startX = fighter.transform.position.X;
        runtime.Input.SetPadAxes(new Vector2(1, 0), 0, 0);
        game.Steps(0.4f);
        runtime.Input.SetPadAxes(Vector2.Zero, 0, 0);
        Assert.True(fighter.transform.position.X > startX + 0.2f, "the stick walks the fighter forward");

        // The fighter gets time to settle after the walk before its ground height is read.
        game.Steps(0.5f);
        float groundY = fighter.transform.position.Y;
        Tap(PadButton.A);
        game.Steps(0.15f);
        Assert.True(fighter.transform.position.Y > groundY + 0.2f, "A jumps");
        game.Steps(1.5f);

        foreach (var (button, slot) in new[] { (PadButton.X, SkillSlot.Jab), (PadButton.B, SkillSlot.Heavy), (PadButton.Y, SkillSlot.Uppercut), (PadButton.RightShoulder, SkillSlot.Slam) })
        {
            Tap(button);
            // Two seconds let each attack finish, since a skill still running would hold back the
            // next one.
            game.Steps(2f);
            // The last entry is the newest, so earlier attacks in the list do not matter.
            Assert.Equal(slot, used[^1]);
        }

        Tap(PadButton.Start);
        var panel = runtime.FindObject("PausePanel")!;
        Assert.True(panel.activeSelf);
        // B backs out of the pause panel as Escape does.
        Tap(PadButton.B);
        Assert.False(panel.activeSelf);
    }

    [Fact]
    public void TheDPadAndStickMoveTheMenuFocusRepeatingWhileHeldAndAPresses()
    {
        runtime.Input.SetPadConnected(true);
        game.Pause();
        var panel = runtime.FindObject("PausePanel")!;
        var navigator = runtime.UI.navigator;
        Assert.Equal("Resume", navigator.focused!.name);

        Tap(PadButton.DPadDown);
        Assert.Equal("Settings", navigator.focused!.name);
        Tap(PadButton.DPadUp);
        Assert.Equal("Resume", navigator.focused!.name);

        // Held down: one move at once, the next only after the repeat delay.
        runtime.Input.SetPadAxes(new Vector2(0, -1), 0, 0);
        game.Steps(0.2f);
        Assert.Equal("Settings", navigator.focused!.name);
        // The stick has now been held for 0.5 seconds: one move at once and one repeat, so the
        // focus has gone from Resume to Settings to Help.
        game.Steps(0.3f);
        Assert.Equal("Help", navigator.focused!.name);
        runtime.Input.SetPadAxes(Vector2.Zero, 0, 0);
        game.Steps(0.2f);

        // Two steps back up from Help, one by stick and one by D-pad, pass Settings and land on
        // Resume.
        Tap(PadButton.StickUp);
        Tap(PadButton.DPadUp);
        Assert.Equal("Resume", navigator.focused!.name);
        Tap(PadButton.A);
        Assert.False(panel.activeSelf);
    }
}
