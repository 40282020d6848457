/*
 * Checks that one runtime's binding table decides both what a key does and what an on-screen
 * button does. The test edits one key entry and one button entry before it launches a duel, so the
 * duel's controls come up on the edited table. Listeners on the hero's skills record each slot as
 * it fires, and Steps moves the runtime on between inputs.
 */
using Colossaur.Content;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

/// <summary>The runtime's binding table drives the keys and the on-screen buttons; editing it rebinds both.</summary>
public class ControlBindingTests
{
    private const float Frame = 1f / 60;

    [Fact]
    public void EditingTheTableRebindsKeysAndButtonsForTheRestOfTheRuntime()
    {
        var runtime = new Runtime(new RuntimeOptions { Random = new SeededRandom(1), Store = new MemoryKeyValueStore() });
        GameContent.Register(runtime);
        runtime.LoadScene(SceneNames.Entrance);
        runtime.Step(Frame);
        var bindings = ControlBindingSentinel.For(runtime);
        // The same table comes back for the same runtime, which is why edits made here reach the
        // duel.
        Assert.Same(bindings, ControlBindingSentinel.For(runtime));
        int jab = bindings.keys.FindIndex(k => k.key == Key.P);
        // The with expression builds a changed copy, so it has to be written back at its index to
        // take effect.
        bindings.keys[jab] = bindings.keys[jab] with { key = Key.J };
        int button = bindings.buttons.FindIndex(b => b.button == ControlButtons.Jab);
        bindings.buttons[button] = bindings.buttons[button] with { command = ControlCommand.Skill(SkillSlot.Uppercut) };

        DuelLauncher.QuickDuel(runtime);
        // The opponent stays put: a blow from it would hold the player's next move back.
        for (int i = 0; i < 600 && FighterGameMaster.instance?.enemyFighter == null; i++)
        {
            runtime.Step(Frame);
        }
        FighterGameMaster.instance!.enemyFighter!.GetComponent<FighterAI>()!.enabled = false;
        Steps(runtime, 5.2f);
        var hero = FighterGameMaster.instance!.playerFighter!.GetComponent<HeroController>()!;
        var used = new List<SkillSlot>();
        foreach (var slot in SkillSlots.all)
        {
            hero.SkillIn(slot)!.OnUse.AddListener(() => used.Add(slot));
        }
        // The button shows the key of the command it now gives.
        Assert.Equal("L", runtime.FindObject(ControlButtons.Jab)!.Find("Key")!.GetComponent<Label>()!.text);

        runtime.Input.SetKey(Key.P, true);
        Steps(runtime, 0.5f);
        runtime.Input.SetKey(Key.P, false);
        // Half a second on the old key must fire nothing.
        Assert.Empty(used);
        runtime.Input.SetKey(Key.J, true);
        runtime.Step(Frame);
        runtime.Input.SetKey(Key.J, false);
        Assert.Equal([SkillSlot.Jab], used);

        // The controller runs one skill at a time, so the jab needs time to end before the click.
        Steps(runtime, 1.5f);
        runtime.FindObject(ControlButtons.Jab)!.GetComponent<Button>()!.Click();
        Assert.Equal([SkillSlot.Jab, SkillSlot.Uppercut], used);
    }

    private static void Steps(Runtime runtime, float seconds)
    {
        for (float t = 0; t < seconds; t += Frame)
        {
            runtime.Step(Frame);
        }
    }
}
