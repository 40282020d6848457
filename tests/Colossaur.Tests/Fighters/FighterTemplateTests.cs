/*
 * Runs complete fighters through their skills and through a whole fight in simulated time, without
 * a window. The constructor registers art and sounds, installs the data services and lays a floor;
 * a test then spawns its fighters, dresses them and advances the runtime one sixtieth of a second
 * at a time. Two of the tests switch the AI off and use skills on a motionless Dummy, while the
 * last leaves both AIs on. Two also search the runtime's log at the end, so an asset reported
 * missing on the way fails them.
 */
using System.Numerics;
using Colossaur.Content;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class FighterTemplateTests
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so no case sees the objects or log lines of
    /// another.
    /// </summary>
    private readonly Runtime runtime = new(new RuntimeOptions { Random = new SeededRandom(1), Store = new MemoryKeyValueStore() });

    public FighterTemplateTests()
    {
        FighterArt.Register(runtime.Assets);
        GameSounds.Register(runtime.Assets);
        DataServices.Install(runtime);
        var floor = runtime.CreateObject("Floor");
        floor.layer = runtime.Layers.Define(FighterLayers.Ground);
        // Half a metre below zero for a box 1 m high, so the ground surface is at y = 0.
        floor.transform.position = new Vector3(0, -0.5f, 0);
        floor.AddComponent<BoxCollider2D>(c => c.size = new Vector2(60, 1));
        runtime.Step(1f / 60);
    }

    public static TheoryData<string> fighterNames => new() { "Gorgo", "Rex" };

    [Theory]
    [MemberData(nameof(fighterNames))]
    public void EverySkillRunsToTheEndOnADummyInEveryOutfit(string fighterName)
    {
        bool isGorgo = fighterName == "Gorgo";
        var definition = FighterRegistry.Find(fighterName)!;
        var side = isGorgo ? Affinity.Player : Affinity.Enemy;
        // Each fighter is the opponent on the other fighter's ladder.
        var battle = runtime.FindObject(DataServices.ObjectName)!.GetComponent<BattleSentinel>()!;
        var ladder = isGorgo ? battle.campaignOpponents2 : battle.campaignOpponents1;
        // The null entry stands for a fighter dressed from a fresh save; the others come from the
        // campaign ladder.
        var outfits = new List<OpponentData?> { null };
        outfits.AddRange(ladder);

        foreach (var outfit in outfits)
        {
            var fighter = TestFighters.Spawn(runtime, definition, Vector3.Zero, side);
            fighter.GetComponent<FighterAI>()!.enabled = false;
            // The dummy gets the opposing layer and affinity, so that the fighter's attacks treat
            // it as a foe.
            var dummy = Dummy(TestFighters.OtherLayer(side), TestFighters.Other(side));
            Frames(30);

            var getter = fighter.GetComponent<HeroUpgraderDataGetter>()!;
            if (outfit == null)
            {
                getter.SetFromSave();
            }
            else
            {
                getter.SetFromData(outfit);
            }
            var upgrader = fighter.GetComponent<HeroUpgrader>()!;
            upgrader.Setup();
            // What the outfit carries is noted before the skills run, and compared at the end with
            // the clips that were really played.
            bool wearsAlternate = Wears(upgrader, "_alt");
            bool wearsRanged = Wears(upgrader, definition.name == "Gorgo" ? "slam_boulder" : "slam_embers");
            var clipsPlayed = new HashSet<string>();

            var hero = fighter.GetComponent<HeroController>()!;
            var animator = fighter.GetComponent<Animator>()!;
            for (int i = 0; i < hero.skills.Count; i++)
            {
                var skill = hero.skills[i];
                // Skills from index 5 on are used in the air, those before it from the ground.
                bool airborne = i >= 5;
                if (airborne)
                {
                    // Lifted to 4 m and stopped, then given two frames, so the fighter is off the
                    // ground when the skill is asked for.
                    fighter.transform.position = new Vector3(0, 4, 0);
                    fighter.GetComponent<RigidBody2D>()!.velocity = Vector2.Zero;
                    Frames(2);
                }
                var energy = fighter.GetComponent<UnitEnergy>()!;
                // Index 4 is the ultimate. It must be refused at half energy before it is tried
                // with a full bar.
                if (i == 4)
                {
                    energy.amount = energy.maxAmount / 2;
                    hero.UseSkill(i);
                    Assert.False(skill.inUse, $"{fighterName}'s ultimate ran on half energy");
                }
                // Refilled before each skill, so that the cost of earlier ones cannot cause a
                // refusal.
                energy.amount = energy.maxAmount;
                // A ranged move is for a foe out of reach: the dummy stands where it lands.
                bool ranged = wearsRanged && i == (int)SkillSlot.Slam;
                dummy.transform.position = new Vector3(ranged ? RangedDummyX : 2.1f, 0, 0);
                Frames(1);
                float hpBefore = dummy.hp;
                var states = new HashSet<string>();

                hero.UseSkill(i);
                Assert.True(skill.inUse, $"{fighterName} {skill.abilityName} was refused ({Describe(outfit)})");
                // Waits at most 300 frames, or 5 s, so a skill that never ends fails the check
                // below instead of hanging the test.
                for (int frame = 0; frame < 300 && skill.inUse; frame++)
                {
                    Frames(1);
                    states.Add(animator.currentStateName);
                    clipsPlayed.Add(animator.currentClip!.name);
                }

                Assert.False(skill.inUse, $"{fighterName} {skill.abilityName} never ended ({Describe(outfit)})");
                // Animator states count from one: the skill at index 0 plays attack1.
                Assert.Contains("attack" + (i + 1), states);
                // A throw's skill ends at the release; the shot is still in flight.
                for (int frame = 0; ranged && frame < 180 && dummy.hp >= hpBefore; frame++)
                {
                    Frames(1);
                }
                // Air skills only have to run to their end. From 4 m up they need not reach the
                // dummy.
                if (!airborne)
                {
                    Assert.True(dummy.hp < hpBefore, $"{fighterName} {skill.abilityName} missed the dummy ({Describe(outfit)})");
                }
                Frames(40);
            }
            // Checked in both directions: an outfit with an alternate skill must play such a clip,
            // and one without must not.
            Assert.Equal(wearsAlternate, clipsPlayed.Any(c => c.EndsWith("_alt", StringComparison.Ordinal)));
            Assert.Equal(wearsRanged, clipsPlayed.Any(c => c.EndsWith("_ranged", StringComparison.Ordinal)));
            // Both are removed before the next outfit, which is spawned in the same place.
            runtime.Destroy(fighter);
            runtime.Destroy(dummy.sceneObject);
            Frames(1);
        }

        // Read once after all outfits, so the list covers the whole run.
        var faults = runtime.Log.Lines.Where(l => l.level == LogLevel.Error || l.text.Contains("not found")).Select(l => l.text).ToList();
        Assert.Empty(faults);
    }

    [Theory]
    [MemberData(nameof(fighterNames))]
    public void ALightHitDuringTheUltimateNeitherCutsItsClipNorHoldsTheFighter(string fighterName)
    {
        var side = fighterName == "Gorgo" ? Affinity.Player : Affinity.Enemy;
        var fighter = TestFighters.Spawn(runtime, FighterRegistry.Find(fighterName)!, Vector3.Zero, side);
        fighter.GetComponent<FighterAI>()!.enabled = false;
        var dummy = Dummy(TestFighters.OtherLayer(side), TestFighters.Other(side));
        Frames(30);
        var hero = fighter.GetComponent<HeroController>()!;
        var energy = fighter.GetComponent<UnitEnergy>()!;
        energy.amount = energy.maxAmount;
        var ultimate = hero.skills[4];

        hero.UseSkill(4);
        // Six frames in, the ultimate has begun but is not over, so the hit falls in the middle of
        // it.
        Frames(6);
        fighter.GetComponent<UnitBase>()!.TakeDamage(new Damage(10) { staggerDamage = 60 });
        int frames = 0;
        // The count is declared outside the loop because it is the result: how long the skill kept
        // the fighter busy after the hit.
        for (; frames < 300 && ultimate.inUse; frames++)
        {
            Frames(1);
        }

        // An interrupted clip would end the skill without damage, so the dummy's loss shows that
        // it played as far as its strike.
        Assert.True(dummy.hp < dummy.maxHp, "the ultimate never landed");
        // 150 frames are 2.5 s. The loop runs to 300, so a late end is reported with its real
        // count.
        Assert.True(frames < 150, $"the ultimate held the fighter for {frames} frames");
        Assert.False(hero.isPerformingAction);
    }

    [Fact]
    public void TwoBrainsFightItOutWithinThreeMinutes()
    {
        // The walls reach from y = -1 to 11 and stand well inside the floor's ends at -30 and 30,
        // which keeps the fighters from walking off.
        foreach (float x in new[] { -15f, 15f })
        {
            var wall = runtime.CreateObject("Wall");
            wall.layer = runtime.Layers.Define(FighterLayers.Ground);
            wall.transform.position = new Vector3(x, 5, 0);
            wall.AddComponent<BoxCollider2D>(c => c.size = new Vector2(1, 12));
        }
        var gorgo = TestFighters.Spawn(runtime, TestFighters.gorgo, new Vector3(-4, 0, 0), Affinity.Player);
        var rex = TestFighters.Spawn(runtime, TestFighters.rex, new Vector3(4, 0, 0), Affinity.Enemy);
        rex.GetComponent<UnitBase>()!.Flip(false);
        foreach (var fighter in new[] { gorgo, rex })
        {
            fighter.GetComponent<HeroUpgraderDataGetter>()!.SetFromSave();
            fighter.GetComponent<HeroUpgrader>()!.Setup();
        }
        var units = new[] { gorgo.GetComponent<UnitBase>()!, rex.GetComponent<UnitBase>()! };

        // 60 * 180 = 10,800 steps make three minutes of game time, and the loop ends early at the
        // first death.
        for (int frame = 0; frame < 60 * 180 && !units[0].isDead && !units[1].isDead; frame++)
        {
            runtime.Step(1f / 60);
        }

        Assert.True(units[0].isDead || units[1].isDead, $"still standing: Gorgo {units[0].hp}, Rex {units[1].hp}");
        // If both fall in the same step, Gorgo is taken as the loser; both are dead, so either
        // would do.
        var loser = units[0].isDead ? gorgo : rex;
        // Leaves a second and a half for the animator to reach the defeat state.
        Frames(90);
        Assert.Equal("defeat", loser.GetComponent<Animator>()!.currentStateName);
        Assert.DoesNotContain(runtime.Log.Lines, l => l.level == LogLevel.Error || l.text.Contains("not found"));
    }

    /// <summary>
    /// Where the dummy stands for a ranged slam, well beyond the 2.1 m used for the other moves.
    /// </summary>
    private const float RangedDummyX = 8;

    /// <summary>
    /// True if an upgrade in use swaps a skill for one whose special name ends with the given text.
    /// Empty slots are null and are passed over.
    /// </summary>
    private static bool Wears(HeroUpgrader upgrader, string actionSet) =>
        upgrader.upgrades.Any(u => u != null && u.stats.Any(s => s.stat == UpgradeStat.AltSkill && s.specialName.EndsWith(actionSet, StringComparison.Ordinal)));

    private UnitBase Dummy(string layer, Affinity side)
    {
        var dummy = runtime.CreateObject("Dummy");
        dummy.layer = runtime.Layers.Define(layer);
        dummy.transform.position = new Vector3(2.1f, 0, 0);
        // A kinematic body ignores gravity and contacts, so the dummy stays where the test puts
        // it.
        dummy.AddComponent<RigidBody2D>(b => b.bodyType = RigidBodyType2D.Kinematic);
        dummy.AddComponent<BoxCollider2D>(c =>
        {
            c.size = new Vector2(1.6f, 3.9f);
            // Half of the height of 3.9, so the box stands on the object's position instead of
            // being centred on it.
            c.offset = new Vector2(0, 1.95f);
        });
        return dummy.AddComponent<UnitBase>(u =>
        {
            // Far more than the skills take off, so the dummy outlives them and each loss can be
            // measured.
            u.hp = u.maxHp = 1_000_000;
            u.affinity = side;
        });
    }

    /// <summary>
    /// Names the outfit in failure messages, since one test case goes through many. A missing part
    /// leaves its place blank.
    /// </summary>
    private static string Describe(OpponentData? outfit) =>
        outfit == null ? "fresh save" : $"{outfit.headPart?.upgradeName}, {outfit.bodyPart?.upgradeName}, {outfit.armsPart?.upgradeName}, {outfit.legsPart?.upgradeName}";

    private void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            runtime.Step(1f / 60);
        }
    }
}
