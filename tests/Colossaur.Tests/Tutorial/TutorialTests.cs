/*
 * Tests the tutorial's parts on a small hand-built course instead of the real scene. Course wires
 * a master to three trigger zones and moves bodies into them by setting their positions; Shows and
 * Between describe the two states the master switches between, a prompt with time stopped and free
 * play with everything hidden. The later tests leave the course aside and check the saved
 * "tutorial" flag: how stored values are read, which scene the runner then starts with, and when
 * the flag is written.
 */
using System.Numerics;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class TutorialTests
{
    private const float Frame = 1f / 60;
    /// <summary>
    /// Name of an object that only the registered endless scene creates, so finding it proves the
    /// scene was built and not merely named as active.
    /// </summary>
    private const string RunLoaded = "Run Loaded";

    /// <summary>A master, three zones at x 10, 20 and 30 (the later two asleep, each woken half a second after the one before), a player body to walk through them and a stranger.</summary>
    private sealed class Course
    {
        public readonly Runtime runtime;
        public readonly TutorialMaster master;
        public readonly Label text;
        public readonly List<TutorialTrigger> zones = new();
        public readonly List<SceneObject> graphics = new();
        public readonly List<Switch> controls = new();
        public readonly Button onward;
        public readonly RigidBody2D player;
        public readonly RigidBody2D stranger;

        public Course(IKeyValueStore? store = null)
        {
            runtime = new Runtime(new RuntimeOptions { Random = new SeededRandom(1), Store = store ?? new MemoryKeyValueStore() });
            runtime.RegisterScene(SceneNames.Endless, r => r.CreateObject(RunLoaded));
            runtime.CreateObject("Save").AddComponent<DataSaveSentinel>();
            var host = runtime.CreateObject("Tutorial");
            text = runtime.CreateObject("Text").AddComponent<Label>();
            onward = runtime.CreateObject("Continue").AddComponent<Button>();
            master = host.AddComponent<TutorialMaster>(m =>
            {
                m.tutorialText = text;
                m.buttonControls.Add(onward);
            });
            for (int i = 0; i < 3; i++)
            {
                var shown = runtime.CreateObject("Graphic " + i);
                graphics.Add(shown);
                master.tutorialObjects.Add(shown);
                // The switches sit on the master's own object, while each graphic has an object of
                // its own; the master is given both lists so it can turn off what a step turned
                // on.
                var control = host.AddComponent<Switch>();
                controls.Add(control);
                master.otherControls.Add(control);
                var zone = runtime.CreateObject("Zone " + i);
                zone.transform.position = new Vector3(10 * (i + 1), 0, 0);
                zone.AddComponent<RigidBody2D>(b => b.bodyType = RigidBodyType2D.Static);
                zone.AddComponent<BoxCollider2D>(c =>
                {
                    c.size = new Vector2(1, 4);
                    c.isTrigger = true;
                });
                // The callback reads i, which the whole loop shares, so it has to run before
                // AddComponent returns. Run later, all three texts would be "Step 3".
                zones.Add(zone.AddComponent<TutorialTrigger>(t =>
                {
                    t.displayText = "Step " + i;
                    t.shownObjects.Add(shown);
                    t.enabledControls.Add(control);
                }));
            }
            // Links each zone to the next and puts that next one to sleep. The last zone gets no
            // link, and only zone 0 starts awake.
            for (int i = 0; i + 1 < zones.Count; i++)
            {
                zones[i].chainedTrigger = zones[i + 1];
                zones[i].chainCd = 0.5f;
                zones[i + 1].sceneObject.SetActive(false);
            }
            // Both walkers start left of the first zone, at -10 and -20, so no zone is touched
            // until a test moves one.
            player = Walker("Hero", TutorialTrigger.PlayerTag, -10);
            stranger = Walker("Soldier", "Untagged", -20);
            runtime.Step(Frame);
        }

        private RigidBody2D Walker(string name, string tag, float x)
        {
            var walker = runtime.CreateObject(name);
            walker.tag = tag;
            walker.transform.position = new Vector3(x, 0, 0);
            // Without gravity a walker stays at the height of the zones, as there is no ground to
            // stand on.
            var body = walker.AddComponent<RigidBody2D>(b => b.gravityScale = 0);
            walker.AddComponent<BoxCollider2D>(c => c.size = new Vector2(1, 1));
            return body;
        }

        /// <summary>
        /// Jumps straight to x without crossing the zones between, then runs 6 frames so that the
        /// physics can notice the overlap. The speed is cleared so the body stays where it was put.
        /// </summary>
        public void Put(RigidBody2D body, float x)
        {
            body.position = new Vector2(x, 0);
            body.velocity = Vector2.Zero;
            Seconds(0.1f);
        }

        public void Seconds(float seconds)
        {
            for (int i = 0; i < MathF.Round(seconds / Frame); i++)
            {
                runtime.Step(Frame);
            }
        }

        /// <summary>
        /// True only when text, graphic, control and stopped time agree, so a step shown in part
        /// counts as not shown.
        /// </summary>
        public bool Shows(int step) => text.text == "Step " + step && graphics[step].activeSelf && controls[step].enabled && runtime.TimeScale == 0;

        /// <summary>
        /// The state outside a prompt: empty text, no graphic, control or continue button left on,
        /// and time running. It is also how the course must look before the first zone.
        /// </summary>
        public bool Between => text.text == "" && !graphics.Exists(g => g.activeSelf) && !controls.Exists(c => c.enabled) && !onward.enabled && runtime.TimeScale == 1;
    }

    [Fact]
    public void TheStepsComeInOrderEachFreezingTheGameUntilThePlayerGoesOn()
    {
        var course = new Course();
        Assert.True(course.Between);

        for (int step = 0; step < 3; step++)
        {
            course.Put(course.player, 10 * (step + 1));
            Assert.True(course.Shows(step), $"step {step}");
            Assert.Same(course.zones[step], course.master.shownStep);
            // Frozen, the next zone stays asleep however long the player reads.
            course.Seconds(3);
            // The third zone has no successor to look at.
            if (step < 2)
            {
                Assert.False(course.zones[step + 1].sceneObject.activeSelf);
            }

            course.master.ContinueTutorial();
            Assert.True(course.Between);
            Assert.Null(course.master.shownStep);
            // 0.6 seconds is 36 frames, just past the chain delay of 0.5 seconds or 30 frames, so
            // the next zone is awake before the player is put on it.
            course.Seconds(0.6f);
        }
        Assert.All(course.zones, z => Assert.True(z.used));
    }

    [Fact]
    public void AZoneEnteredBeforeItsTurnWaitsForTheOneBeforeIt()
    {
        var course = new Course();

        // The zone at 20 is still asleep, so standing on it must neither show it nor use it up.
        course.Put(course.player, 20);
        Assert.True(course.Between);
        Assert.False(course.zones[1].used);

        course.Put(course.player, 10);
        Assert.True(course.Shows(0));
        course.master.ContinueTutorial();
        // The second zone wakes in this time, while the player is still at 10, so the later move
        // to 20 is a proper entry into a waking zone.
        course.Seconds(0.6f);
        course.Put(course.player, 0);
        course.Put(course.player, 20);
        Assert.True(course.Shows(1));
    }

    [Fact]
    public void OnlyThePlayerSetsAZoneOffAndOnlyOnce()
    {
        var course = new Course();

        // The stranger has the same kind of body and collider as the player and differs in its
        // tag, which is what the zone has to go by.
        course.Put(course.stranger, 10);
        Assert.True(course.Between);
        course.Put(course.stranger, -20);

        course.Put(course.player, 10);
        Assert.True(course.Shows(0));
        course.master.ContinueTutorial();
        // Leaving and coming back makes a second real entry; without it, silence would prove only
        // that standing still does not fire the zone again.
        course.Put(course.player, 0);
        course.Put(course.player, 10);
        Assert.True(course.Between);
    }

    [Fact]
    public void TheChainedZoneWakesItsDelayAfterThePlayerGoesOnNotAfterItFired()
    {
        var course = new Course();
        // The 5 seconds of reading are longer than this delay of 2. Counted from the firing, the
        // zone would be due as soon as time ran again; counted from going on, it is asleep at 1.9
        // seconds and awake at 2.1.
        course.zones[0].chainCd = 2;
        course.Put(course.player, 10);
        course.Seconds(5);

        course.master.ContinueTutorial();
        course.Seconds(1.9f);
        Assert.False(course.zones[1].sceneObject.activeSelf);
        course.Seconds(0.2f);
        Assert.True(course.zones[1].sceneObject.activeSelf);
    }

    [Fact]
    public void TheLastZoneLoadsTheRunOneRealSecondAfterItFiresThoughTheGameIsFrozen()
    {
        var course = new Course();
        // Makes the first zone the final one, so the run has to load without a call to
        // ContinueTutorial.
        course.zones[0].finishTutorial = true;
        course.Put(course.player, 10);
        Assert.Equal(0, course.runtime.TimeScale);

        // Put has already run 0.1 seconds, so at most 0.9 have passed since the firing here and up
        // to 1.2 after the next wait, which brackets the one second. Time scale is 0 throughout,
        // so the countdown cannot use scaled time.
        course.Seconds(0.8f);
        Assert.Null(course.runtime.FindObject(RunLoaded));
        course.Seconds(0.3f);
        Assert.Equal(SceneNames.Endless, course.runtime.ActiveSceneName);
        Assert.NotNull(course.runtime.FindObject(RunLoaded));
        Assert.Equal(1, course.runtime.TimeScale);
    }

    [Theory]
    // What the save holds under "tutorial", whether it reads as played, and whether it is worth a warning.
    [InlineData(null, false, false)]
    [InlineData(0, false, false)]
    [InlineData(1, true, false)]
    [InlineData(2, false, true)]
    [InlineData(-1, false, true)]
    public void TheTutorialRunsUntilItHasBeenStartedOnceAndADamagedFlagReadsAsNotPlayed(int? stored, bool played, bool warned)
    {
        var store = new CountingStore();
        // A null case leaves the key out of the store altogether, which is a different start from
        // a stored 0.
        if (stored is { } value)
        {
            store.SetInt(DataSaveSentinel.TutorialKey, value);
        }
        var runtime = new Runtime(new RuntimeOptions { Random = new SeededRandom(1), Store = store });
        // An empty scene is enough, but it has to be registered: without one the runner goes
        // straight to the run even when the flag is not set.
        runtime.RegisterScene(SceneNames.Tutorial, _ => { });
        var save = runtime.CreateObject("Save").AddComponent<DataSaveSentinel>();
        Assert.Equal(played, save.tutorialPlayed);
        Assert.Equal(warned, runtime.Log.Lines.Any(l => l.level == LogLevel.Warning && l.text.Contains("tutorial flag", StringComparison.Ordinal)));
        Assert.Equal(played ? SceneNames.Endless : SceneNames.Tutorial, RunnerEntry.SceneFor(runtime));

        // Taken after the flag has been read and before the master exists, so the difference below
        // counts only what the master's start causes.
        int flushes = store.flushes;
        runtime.CreateObject("Tutorial").AddComponent<TutorialMaster>();
        runtime.Step(Frame);

        // Marked and saved the first time only: a player who has played it is not saved again.
        Assert.Equal(played ? flushes : flushes + 1, store.flushes);
        // Holds for the damaged values too: 2 and -1 are replaced by 1, so the next start reads as
        // played.
        Assert.Equal(1, store.GetInt(DataSaveSentinel.TutorialKey));
        Assert.Equal(SceneNames.Endless, RunnerEntry.SceneFor(runtime));
    }

    [Fact]
    public void WithoutATutorialSceneOrASaveTheRunnerStartsAtTheRun()
    {
        var runtime = new Runtime(new RuntimeOptions { Random = new SeededRandom(1), Store = new MemoryKeyValueStore() });
        Assert.Equal(SceneNames.Endless, RunnerEntry.SceneFor(runtime));
        // The added save has no flag and so reads as not played, yet the answer stays the run
        // because no tutorial scene is registered.
        runtime.CreateObject("Save").AddComponent<DataSaveSentinel>();
        Assert.Equal(SceneNames.Endless, RunnerEntry.SceneFor(runtime));
    }

    /// <summary>A control that does nothing but be on or off.</summary>
    private sealed class Switch : Component
    {
    }

    /// <summary>
    /// Passes values through to a memory store but keeps Flush to itself, where it only counts, so
    /// a test can tell a value that was set from one that was also saved.
    /// </summary>
    private sealed class CountingStore : IKeyValueStore
    {
        private readonly MemoryKeyValueStore inner = new();
        public int flushes;

        public int GetInt(string key, int defaultValue = 0) => inner.GetInt(key, defaultValue);

        public string GetString(string key, string defaultValue = "") => inner.GetString(key, defaultValue);

        public bool HasKey(string key) => inner.HasKey(key);

        public void SetInt(string key, int value) => inner.SetInt(key, value);

        public void SetString(string key, string value) => inner.SetString(key, value);

        public void Flush() => flushes++;

        public void DeleteAll() => inner.DeleteAll();
    }
}
