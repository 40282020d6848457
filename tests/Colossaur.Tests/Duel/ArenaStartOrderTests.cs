/*
 * Checks that the arena's controls get bound even when they are created before the master that
 * makes the fighters. The test builds a binder, an inactive control object and then the master
 * inside one building scope, and runs a single step. After it the controls must be active and tied
 * to the player's hero.
 */
using Colossaur.Content;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class ArenaStartOrderTests
{
    [Fact]
    public void ControlsBuiltBeforeTheMasterAreBoundWhenTheMatchIsReady()
    {
        var runtime = new Runtime(new RuntimeOptions { Random = new SeededRandom(1), Store = new MemoryKeyValueStore() });
        GameContent.Register(runtime);
        GameServices.Ensure(runtime);
        EnableButtonWhenSkillReady ready;
        UICooldownCover cover;
        PlayerControllerProxy proxy;
        SceneObject controls;
        FighterGameMaster master;
        using (runtime.Building())
        {
            // Everything that needs the fighters is created, and so starts, ahead of the master that makes them.
            var binder = runtime.CreateObject("Binder").AddComponent<ArenaControlsBinder>();
            controls = runtime.CreateObject("Controls");
            proxy = controls.AddComponent<PlayerControllerProxy>();
            ready = controls.AddComponent<EnableButtonWhenSkillReady>();
            cover = controls.AddComponent<UICooldownCover>(c => c.cooldownCover = controls.AddComponent<Image>());
            // Switched off here so that finding it active after the step shows the binder has done
            // its work.
            controls.SetActive(false);
            binder.controls = controls;
            // The 0 is an index into the hero's skills, as the check against hero.skills[0] shows.
            binder.bindings.Add((0, ready, cover));
            master = runtime.CreateObject("DuelMaster").AddComponent<FighterGameMaster>(m => m.playerControlProxy = proxy);
            binder.master = master;
        }

        runtime.Step(1f / 60);

        var hero = master.playerFighter!.GetComponentInChildren<HeroController>(true)!;
        Assert.True(controls.activeSelf);
        Assert.Same(hero.skills[0], ready.skill);
        Assert.NotNull(cover.cooldown);
        Assert.NotNull(proxy.control);
        // Only information lines may be logged, so a warning about a missing fighter fails the
        // test even if the binding succeeds later.
        Assert.DoesNotContain(runtime.Log.Lines, l => l.level != LogLevel.Info);
    }
}
