/*
 * Works the controls screen as a player would, by focus, Enter and a key or pad press, and checks
 * the outcome in the captions, in the bindings and in the skills a duel really uses. Start makes a
 * runtime on a given store; two runtimes started one after the other on the same store stand for a
 * restart, because the store is all they share. Rebind relies on the screen being open and having
 * had a frame, and Press and PressPad step the frames in which input is seen.
 */
using Colossaur.Content;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

/// <summary>The controls screen rebinds keys and pad buttons, swaps a clash, resets, and the store keeps it all across starts.</summary>
public class RebindingTests
{
    /// <summary>
    /// The caller keeps the store, which lets it fill in bindings beforehand or start again from
    /// what an earlier run saved.
    /// </summary>
    private static Runtime Start(IKeyValueStore store)
    {
        var runtime = new Runtime(new RuntimeOptions { Random = new SeededRandom(1), Store = store });
        GameContent.Register(runtime);
        runtime.LoadScene(SceneNames.Entrance);
        runtime.Step(GameRig.Frame);
        return runtime;
    }

    /// <summary>
    /// Down and up get a frame each, so the press is seen, and so is the release before the next
    /// press of the same key.
    /// </summary>
    private static void Press(Runtime runtime, Key key)
    {
        runtime.Input.SetKey(key, true);
        runtime.Step(GameRig.Frame);
        runtime.Input.SetKey(key, false);
        runtime.Step(GameRig.Frame);
    }

    private static void PressPad(Runtime runtime, PadButton button)
    {
        runtime.Input.SetPadButton(button, true);
        runtime.Step(GameRig.Frame);
        runtime.Input.SetPadButton(button, false);
        runtime.Step(GameRig.Frame);
    }

    /// <summary>Chooses an action's key or pad slot on the screen, as Enter on it would, and answers with a press.</summary>
    private static void Rebind(Runtime runtime, SceneObject screen, string slot, Action answer)
    {
        // Enter acts on whatever has focus, so the slot's button is focused first.
        runtime.UI.navigator.Focus(screen.FindDeep(slot)!.GetComponentInChildren<Button>()!);
        Press(runtime, Key.Enter);
        // Shows that the slot is waiting before the answer is sent. The shared start of the prompt
        // serves key slots and pad slots alike.
        Assert.StartsWith("PRESS A", Caption(screen, slot));
        answer();
    }

    private static string Caption(SceneObject screen, string slot) => screen.FindDeep(slot)!.FindDeep("Caption")!.GetComponent<Label>()!.text;

    /// <summary>
    /// Needs a running duel, since it takes the hero from the game master. The returned list goes
    /// on growing afterwards, because the listeners add to it on each use.
    /// </summary>
    private static List<SkillSlot> WatchSkills(Runtime runtime)
    {
        var hero = FighterGameMaster.instance!.playerFighter!.GetComponent<HeroController>()!;
        var used = new List<SkillSlot>();
        foreach (var slot in SkillSlots.all)
        {
            hero.SkillIn(slot)!.OnUse.AddListener(() => used.Add(slot));
        }
        return used;
    }

    private static void Steps(Runtime runtime, float seconds)
    {
        for (float t = 0; t < seconds; t += GameRig.Frame)
        {
            runtime.Step(GameRig.Frame);
        }
    }

    [Fact]
    public void AReboundKeyActsAndTheOldOneDoesNotAlsoAfterARestart()
    {
        var store = new MemoryKeyValueStore();
        // The block disposes the first runtime before the second one reads the store.
        using (var runtime = Start(store))
        {
            var screen = ControlsScreen.Open(runtime);
            runtime.Step(GameRig.Frame);
            Rebind(runtime, screen, "Uppercut Key", () => Press(runtime, Key.J));
            Assert.Equal("J", Caption(screen, "Uppercut Key"));
        }

        using var next = Start(store);
        DuelLauncher.QuickDuel(next);
        Steps(next, 5.2f);
        var used = WatchSkills(next);
        // L is the standard uppercut key. It is pressed first and given a second to act, so the
        // empty list proves it dead before J is tried.
        Press(next, Key.L);
        Steps(next, 1f);
        Assert.Empty(used);
        Press(next, Key.J);
        Assert.Equal([SkillSlot.Uppercut], used);
        // The on-screen button names its new key.
        Assert.Equal("J", next.FindObject(ControlButtons.Uppercut)!.Find("Key")!.GetComponent<Label>()!.text);
    }

    [Fact]
    public void AKeyOrButtonAnotherActionHadSwapsAndTheLineSaysSo()
    {
        using var runtime = Start(new MemoryKeyValueStore());
        var screen = ControlsScreen.Open(runtime);
        runtime.Step(GameRig.Frame);
        var bindings = ControlBindingSentinel.For(runtime);

        // Jab held P and Slam held K, so taking K for Jab hands P to Slam and neither is left
        // without a key.
        Rebind(runtime, screen, "Jab Key", () => Press(runtime, Key.K));
        Assert.Equal(Key.K, bindings.KeyFor(ControlCommand.Skill(SkillSlot.Jab)));
        Assert.Equal(Key.P, bindings.KeyFor(ControlCommand.Skill(SkillSlot.Slam)));
        Assert.Equal("P", Caption(screen, "Slam Key"));
        Assert.Equal("K was Slam's: Slam now takes P", screen.FindDeep("Notice")!.GetComponentInChildren<Label>()!.text);

        // The pad's B is a button to bind here, not a way back.
        Rebind(runtime, screen, "Jump Pad", () => PressPad(runtime, PadButton.B));
        Assert.Equal(PadButton.B, bindings.PadButtonFor(ControlCommand.Jump));
        // Heavy had B and receives A, the button Jump gave up.
        Assert.Equal(PadButton.A, bindings.PadButtonFor(ControlCommand.Skill(SkillSlot.Heavy)));

        // Escape leaves the binding as it was.
        Rebind(runtime, screen, "Ultimate Key", () => Press(runtime, Key.Escape));
        Assert.Equal(Key.Q, bindings.KeyFor(ControlCommand.Skill(SkillSlot.Ultimate)));
        // Escape ended only the wait for a key; the screen itself is still open.
        Assert.NotNull(runtime.FindObject(ControlsScreen.ObjectName));

        screen.FindDeep("Reset")!.GetComponent<Button>()!.Click();
        // Whole tables are compared, so the key swap and the pad swap must both be undone.
        Assert.Equal(ControlBindings.Standard().keys, bindings.keys);
        Assert.Equal(ControlBindings.Standard().pads, bindings.pads);
        Assert.Equal("L", Caption(screen, "Uppercut Key"));
    }

    [Fact]
    public void StoredBindingsThatClashOrMakeNoSenseCannotBindOneKeyTwice()
    {
        var store = new MemoryKeyValueStore();
        // Entries are written under the same store keys the game reads, keys as integers and pad
        // buttons as text.
        store.SetInt(new RebindableAction("Jump", ControlCommand.Jump).keyStoreKey, (int)Key.P);
        store.SetInt(new RebindableAction("Slam", ControlCommand.Skill(SkillSlot.Slam)).keyStoreKey, 9999);
        store.SetString(new RebindableAction("Jump", ControlCommand.Jump).padStoreKey, "A");

        using var runtime = Start(store);
        var bindings = ControlBindingSentinel.For(runtime);

        Assert.Equal(Key.P, bindings.KeyFor(ControlCommand.Jump));
        // Jump's stored P is also Jab's standard key. Jump keeps it and Jab gets W, the key Jump
        // would otherwise have had.
        Assert.Equal(Key.W, bindings.KeyFor(ControlCommand.Skill(SkillSlot.Jab)));
        // 9999 names no key, so Slam stays on its standard K.
        Assert.Equal(Key.K, bindings.KeyFor(ControlCommand.Skill(SkillSlot.Slam)));
        Assert.Equal(PadButton.A, bindings.PadButtonFor(ControlCommand.Jump));
        Assert.Equal(2, runtime.Log.Lines.Count(l => l.text.StartsWith("Control binding '", StringComparison.Ordinal)));
    }
}
