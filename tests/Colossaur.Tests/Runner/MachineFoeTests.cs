/*
 * Tests the robots, mechs and bosses: which weapon they choose and when, how bosses change phase
 * as hit points fall, how a kill is counted, and how a foe comes back from its pool. Most tests
 * use a FoeField, where the target stands still at the origin and skill uses are logged with their
 * time, so order and spacing can be checked. The last two play a full EndlessRun with a titan
 * grown to its last size and a boss spawned straight from its pool.
 */
using Colossaur.Content;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class MachineFoeTests
{
    /// <summary>
    /// Robots and mechs are left out, so a failed lookup here sends the tests on to a
    /// RunnerMachines template, and a name found here marks a boss.
    /// </summary>
    private static readonly Dictionary<string, Template> bosses = new()
    {
        [RunnerFoeNames.HoverFortress] = RunnerBosses.hoverFortress,
        [RunnerFoeNames.MountainWalker] = RunnerBosses.mountainWalker,
        [RunnerFoeNames.MegaMech] = RunnerBosses.megaMech,
    };

    [Fact]
    public void AMechInCloseRangeFiresOneWeaponAtATimeInItsOrderAndWaitsOutEachCooldown()
    {
        var field = new FoeField();
        var mech = field.Spawn(RunnerMachines.mech, 8);
        var cooldowns = new Dictionary<string, float>();
        var windDowns = new Dictionary<string, float>();
        // Limits come from the mech's own components, so retuning a weapon does not break the
        // test; a skill without a ConditionCooldown on its object would fail here.
        foreach (var skill in mech.GetComponentsInChildren<Skill>())
        {
            cooldowns[skill.abilityName] = skill.sceneObject.GetComponent<ConditionCooldown>()!.cooldown;
            windDowns[skill.abilityName] = skill.skillWindDownTime;
        }

        field.StepSeconds(12);

        // Long attack first (the titan is inside its reach too), then ultimate, primary, secondary.
        Assert.Equal(["Artillery", "Rockets", "Cannon", "Stomp"], field.uses.Take(4).Select(u => u.skill));
        for (int i = 1; i < field.uses.Count; i++)
        {
            var (time, skill) = field.uses[i];
            var before = field.uses[i - 1];
            // A weapon may start only after the previous one's wind-down. The 0.02 s slack covers
            // a little more than one frame of 1/60 s.
            Assert.True(time - before.time >= windDowns[before.skill] - 0.02f, $"{skill} began while {before.skill} was still under way");
            // Looks only at earlier uses. With none, LastOrDefault gives a default tuple whose
            // skill is null, which marks a first use with no cooldown to check.
            var last = field.uses.Take(i).LastOrDefault(u => u.skill == skill);
            if (last.skill != null)
            {
                Assert.True(time - last.time >= cooldowns[skill] - 0.02f, $"{skill} reused {time - last.time:0.00} s after its last use");
            }
        }
        Assert.Contains(field.uses.Skip(4), u => u.skill == "Cannon");
        Assert.True(field.uses.Count(u => u.skill == "Artillery") >= 2);
    }

    /// <summary>
    /// At 15 m only the long attack is used while the mech closes in; at 40 m it neither fires nor
    /// closes in. The titan is at the origin, so advancing means X falls, here by more than half a
    /// metre in 3 s.
    /// </summary>
    [Theory]
    [InlineData(15f, "Artillery", true)]
    [InlineData(40f, "", false)]
    public void AMechOutOfCloseRangeOnlyShellsAndAdvancesAndFarOffItWaits(float distance, string used, bool advances)
    {
        var field = new FoeField();
        var mech = field.Spawn(RunnerMachines.mech, distance);

        field.StepSeconds(3);

        Assert.Equal(used, string.Join(",", field.uses.Select(u => u.skill).Distinct()));
        Assert.Equal(advances, mech.transform.position.X < distance - 0.5f);
    }

    [Theory]
    [InlineData(RunnerFoeNames.HoverFortress)]
    [InlineData(RunnerFoeNames.MountainWalker)]
    [InlineData(RunnerFoeNames.MegaMech)]
    public void ABossChangesItsWeaponsAtEachHitPointThresholdAndABigBlowSkipsToTheLastPhaseCrossed(string boss)
    {
        var field = new FoeField();
        var foe = field.Spawn(bosses[boss], 60, 7);
        var unit = foe.GetComponent<UnitBase>()!;
        var phases = foe.GetComponent<BossPhases>()!;
        var brain = foe.GetComponent<EnemyMechAI>()!;
        var changes = new List<float>();
        // Added after the spawn, so the list holds changes from damage and not the starting phase.
        phases.OnPhaseChange.AddListener(changes.Add);
        field.Step(2);
        Assert.Same(phases.phases[0].primary, brain.primary);

        // One hundredth above the threshold must not change the phase, while landing exactly on it
        // must: the bound is inclusive.
        FoeField.HurtTo(unit, RunnerBosses.SecondPhase + 0.01f);
        Assert.Equal(0, phases.phase);
        FoeField.HurtTo(unit, RunnerBosses.SecondPhase);
        Assert.Equal(1, phases.phase);
        Assert.Same(phases.phases[1].primary, brain.primary);
        Assert.Same(phases.phases[1].secondary, brain.secondary);
        Assert.Same(phases.phases[1].longAttack, brain.longAttack);

        FoeField.HurtTo(unit, RunnerBosses.LastPhase);
        Assert.Equal([1f, 2f], changes);
        Assert.Same(phases.phases[2].ultimate, brain.ultimate);
        Assert.NotSame(phases.phases[0].primary, phases.phases[2].primary);

        // A fresh foe is needed because the first is already in its last phase. One blow from full
        // to a tenth crosses both thresholds, and only phase 2 is reported.
        var other = new FoeField();
        var fresh = other.Spawn(bosses[boss], 60, 7);
        other.Step();
        var freshPhases = fresh.GetComponent<BossPhases>()!;
        var jumps = new List<float>();
        freshPhases.OnPhaseChange.AddListener(jumps.Add);
        FoeField.HurtTo(fresh.GetComponent<UnitBase>()!, 0.1f);
        Assert.Equal([2f], jumps);
        Assert.Same(freshPhases.phases[2].primary, fresh.GetComponent<EnemyMechAI>()!.primary);
    }

    [Fact]
    public void ABossInALaterPhaseStillChoosesAgainAfterItsNewWeaponsComplete()
    {
        var field = new FoeField();
        var foe = field.Spawn(RunnerBosses.megaMech, 10);
        field.Step();
        FoeField.HurtTo(foe.GetComponent<UnitBase>()!, 0.2f);

        field.StepSeconds(12);

        var used = field.uses.Select(u => u.skill).Distinct().ToList();
        Assert.True(used.Contains("Eye Sweep"), string.Join(",", field.uses));
        Assert.Contains("Rocket Storm", used);
        Assert.DoesNotContain("Eye Laser", used);
        // Four or more uses show that the brain goes on choosing after a weapon ends, and does not
        // stall on its first choice.
        Assert.True(field.uses.Count >= 4, string.Join(",", used));
    }

    [Theory]
    [InlineData(RunnerFoeNames.Robot, EnemyType.Robot)]
    [InlineData(RunnerFoeNames.Mech, EnemyType.Robot)]
    [InlineData(RunnerFoeNames.HoverFortress, EnemyType.Boss)]
    [InlineData(RunnerFoeNames.MountainWalker, EnemyType.Boss)]
    [InlineData(RunnerFoeNames.MegaMech, EnemyType.Boss)]
    public void AKilledFoeIsCountedByItsTypeAndNameAndPays(string name, EnemyType type)
    {
        var field = new FoeField();
        var template = bosses.GetValueOrDefault(name) ?? (name == RunnerFoeNames.Robot ? RunnerMachines.robot : RunnerMachines.mech);
        var foe = field.Spawn(template, 10, 7);
        var unit = foe.GetComponent<UnitBase>()!;
        field.Step(2);
        bool boss = type == EnemyType.Boss;
        Assert.Equal(boss ? unit : null, field.bar.tracked);
        Assert.Equal(boss, field.bar.panel!.activeSelf);

        field.StepSeconds(1.5f);
        unit.TakeDamage(new Damage(unit.maxHp * 2));
        field.Step();
        // A wreck fires no more: a beam under way goes out with it.
        Assert.All(foe.GetComponentsInChildren<Skill>(), s => Assert.False(s.inUse, s.abilityName));
        Assert.All(foe.GetComponentsInChildren<ActionLaser>(), l => Assert.False(l.isActive));
        field.StepSeconds(3);

        Assert.Equal(1, field.master.GetKills(type));
        Assert.Equal(1, field.master.GetKills(name));
        Assert.Equal(0, field.master.GetKills(type == EnemyType.Boss ? EnemyType.Robot : EnemyType.Boss));
        Assert.True(field.master.credits > 0);
        Assert.False(field.bar.panel.activeSelf);
        Assert.False(foe.activeSelf);
        Assert.Equal(name, unit.unitName);
    }

    [Theory]
    [InlineData(RunnerFoeNames.Robot)]
    [InlineData(RunnerFoeNames.Mech)]
    [InlineData(RunnerFoeNames.HoverFortress)]
    [InlineData(RunnerFoeNames.MegaMech)]
    public void AFoeKilledMidFightComesBackFromItsPoolAsNew(string name)
    {
        var field = new FoeField();
        var template = bosses.GetValueOrDefault(name) ?? (name == RunnerFoeNames.Robot ? RunnerMachines.robot : RunnerMachines.mech);
        var foe = field.Spawn(template, 9, 7);
        var unit = foe.GetComponent<UnitBase>()!;
        // A boss is first taken out of its opening phase, so that the later check for phase 0
        // proves a reset.
        if (foe.GetComponent<BossPhases>() != null)
        {
            FoeField.HurtTo(unit, 0.2f);
        }
        // Killed while its weapons are busy: a robot mid-beam, a mech or boss mid-salvo.
        field.StepSeconds(0.5f);
        // Precondition: with no weapon busy at death, the checks that nothing is in use after
        // reuse would prove nothing.
        Assert.Contains(foe.GetComponentsInChildren<Skill>(), s => s.inUse);
        unit.TakeDamage(new Damage(unit.maxHp * 2));
        field.StepSeconds(3);
        Assert.False(foe.activeSelf);
        int usesBefore = field.uses.Count;

        var again = field.Spawn(template, 9, 7);

        // The pool must hand back the very same object; otherwise the checks below would look at a
        // new foe, and unit would point to the old one.
        Assert.Same(foe, again);
        Assert.Equal(unit.maxHp, unit.hp);
        Assert.False(unit.isDead);
        Assert.All(again.GetComponentsInChildren<Skill>(), s => Assert.False(s.inUse));
        Assert.All(again.GetComponentsInChildren<ActionLaser>(), l => Assert.False(l.isActive));
        Assert.All(again.GetComponentsInChildren<SpriteRenderer>(), r => Assert.True(r.enabled, r.sceneObject.name));
        Assert.All(again.GetComponentsInChildren<SpriteExploder>(), e => Assert.False(e.isExploded));
        Assert.All(again.GetComponentsInChildren<Collider2D>(), c => Assert.False(c.isTrigger));
        if (again.GetComponent<BossPhases>() is { } phases)
        {
            Assert.Equal(0, phases.phase);
            Assert.Same(phases.phases[0].primary, again.GetComponent<EnemyMechAI>()!.primary);
        }

        field.StepSeconds(4);
        Assert.True(field.uses.Count > usesBefore, "the reused foe never fought");
        Assert.True(unit.hp > 0);
        unit.TakeDamage(new Damage(unit.maxHp * 2));
        field.StepSeconds(3);
        // The second life must count as a kill of its own, so the death handling has to work again
        // after reuse.
        Assert.Equal(2, field.master.GetKills(name));
    }

    [Fact]
    public void ARobotClearedAwayMidBeamComesBackWithItsBeamOut()
    {
        var field = new FoeField();
        var robot = field.Spawn(RunnerMachines.robot, 8);
        var laser = robot.GetComponentInChildren<ActionLaser>()!;
        // Waits at most 240 frames, 4 s, for the beam; the assertion after the loop fails if it
        // never came on.
        for (int i = 0; i < 240 && !laser.isActive; i++)
        {
            field.Step();
        }
        Assert.True(laser.isActive);

        // Left behind the view while it fires: given back alive, as the removal zone does.
        Pooling.Release(robot);
        field.Step();
        // Respawned at 30 m and not 8, so a beam found active five frames later would be one left
        // over from before.
        var again = field.Spawn(RunnerMachines.robot, 30);
        field.Step(5);

        Assert.Same(robot, again);
        Assert.False(laser.isActive);
        Assert.Equal(0, laser.length);
        Assert.False(laser.GetComponent<LineRenderer>()!.enabled);
    }

    [Theory]
    [InlineData(Area.Swamp, RunnerFoeNames.HoverFortress)]
    [InlineData(Area.Mountain, RunnerFoeNames.MountainWalker)]
    [InlineData(Area.City, RunnerFoeNames.MegaMech)]
    public void RobotsJoinAtTheSecondSizeMechsAtTheThirdAndTheAreasOwnBossAloneAtTheLast(Area area, string boss)
    {
        var world = AreaWorlds.For(area);
        string[] Names(int size) => TitanSizes.Foes(world, size).Select(e => e.obj!.name).ToArray();

        Assert.DoesNotContain(RunnerFoeNames.Robot, Names(0));
        Assert.Contains(RunnerFoeNames.Robot, Names(1));
        Assert.DoesNotContain(RunnerFoeNames.Mech, Names(1));
        Assert.Contains(RunnerFoeNames.Mech, Names(2));
        Assert.Equal([boss], Names(3).Where(n => bosses.ContainsKey(n)));
        Assert.All(Names(2), n => Assert.False(bosses.ContainsKey(n)));
        Assert.Equal(1, TitanSizes.Foes(world, 3).Single(e => e.obj!.name == boss).maxActive);
    }

    [Theory]
    [InlineData(Area.Swamp, RunnerFoeNames.HoverFortress)]
    [InlineData(Area.Mountain, RunnerFoeNames.MountainWalker)]
    [InlineData(Area.City, RunnerFoeNames.MegaMech)]
    public void AGrownTitanWalksOnThroughABossFightAndBeatsItWithStrikesAndTheBeam(Area area, string name)
    {
        var run = new EndlessRun(invulnerable: true, area: area);
        // Sets the kill points so that 10 a metre plus these lands 1 above the last threshold,
        // taking the titan through the sizes in one jump; 3 s let it finish growing.
        run.master.killPoints = SizeUpgrader.thresholds[^1] - 10 * run.master.distanceRan + 1;
        run.PlaySeconds(3);
        var music = run.runtime.FindComponents<BossMusic>()[0];
        var battle = new AudioClip("battle stand-in", new float[4410]);
        // A known clip is put in by hand, so the test can tell by reference which loop plays. The
        // run's own loop is kept to check that it returns after the fight.
        music.bake = null;
        music.battle = battle;
        var runLoop = music.bgm!.clip;
        var lens = run.runtime.FindWithTag(Camera.MainCameraTag)!.GetComponent<Camera>()!;
        var at = run.titan.transform.position;
        var foe = run.runtime.Pools.For(bosses[name]).Spawn(at + new System.Numerics.Vector3(40, 16, 0), 0, null);
        var unit = foe.GetComponent<UnitBase>()!;
        var pace = foe.GetComponent<PaceAhead>()!;
        var strikes = new List<float>();
        unit.OnTakeDamage.AddListener(d => strikes.Add(d.damage));
        float nearest = float.MaxValue;
        int lastPhase = 0;
        bool battleWhileAlive = true;

        float seconds = 0;
        for (; seconds < 90 && !unit.isDead; seconds += EndlessRun.Frame)
        {
            run.Play();
            float gap = foe.transform.position.X - run.titan.transform.position.X;
            // The first 8 s are left to the boss's arrival. After that the gap may reach at most
            // the right edge of the view: with a half height of 18 and the camera 10 m ahead of
            // the titan, 18 * 16 / 9 + 10 = 42 m.
            if (seconds > 8)
            {
                // Once it has come in it stays ahead of the titan and in view.
                Assert.InRange(gap, 0, lens.orthographicSize * 16 / 9 + lens.transform.position.X - run.titan.transform.position.X);
                nearest = MathF.Min(nearest, gap);
                battleWhileAlive &= music.bgm.clip == battle;
            }
            // Read inside the loop, since the foe may be back in its pool by the time of the
            // check.
            lastPhase = foe.GetComponent<BossPhases>()!.phase;
        }
        // Blows under 10 count as the beam's and those of 100 or more as strikes; anything between
        // proves neither.
        int beamed = strikes.Count(d => d < 10);
        run.PlaySeconds(2);

        Assert.True(unit.isDead, $"{name} at {unit.hp:0}/{unit.maxHp:0} hit points after {seconds:0} s");
        Assert.True(run.longestStall < 1.5f, $"the titan was held back {run.longestStall:0.00} s at {run.stalledAt}");
        Assert.Equal(2, lastPhase);
        Assert.True(beamed > 0 && strikes.Count(d => d >= 100) > 0, "the beam and the strikes both told");
        // Shows that the boss really closed in, to its close gap times the titan's last scale. If
        // it died within the first 8 s, nearest would still be float.MaxValue and fail.
        Assert.InRange(nearest, 0, pace.closeGap * TitanSizes.Scales[^1] + 0.5f);
        Assert.True(battleWhileAlive);
        Assert.Same(runLoop, music.bgm.clip);
        Assert.Equal(1, run.master.GetKills(name));
        Assert.Null(BossBar.instance!.tracked);
    }

    [Fact]
    public void TheHoverFortressPassesInFrontOfTheGrownTitansHeadNotThroughIt()
    {
        var run = new EndlessRun(invulnerable: true);
        run.master.killPoints = SizeUpgrader.thresholds[^1] - 10 * run.master.distanceRan + 1;
        run.PlaySeconds(3);
        var head = run.titan.FindDeep(RunnerArtNames.MagmaHead)!.GetComponent<SpriteRenderer>()!;
        var foe = run.runtime.Pools.For(RunnerBosses.hoverFortress).Spawn(run.titan.transform.position + new System.Numerics.Vector3(40, 16, 0), 0, null);
        foe.GetComponent<UnitBase>()!.isInvulnerable = true;
        var pace = foe.GetComponent<PaceAhead>()!;
        var hull = foe.GetComponentsInChildren<SpriteRenderer>();

        float clearance = float.MaxValue;
        bool passed = false;
        for (float seconds = 0; seconds < 24; seconds += EndlessRun.Frame)
        {
            run.Play();
            if (seconds > 8 && pace.closing)
            {
                passed = true;
                float rear = float.MaxValue;
                foreach (var part in hull)
                {
                    rear = MathF.Min(rear, Span(part).left);
                }
                clearance = MathF.Min(clearance, rear - Span(head).right);
            }
        }

        // Without a closing frame clearance would stay at float.MaxValue and the next check would
        // pass on nothing.
        Assert.True(passed);
        Assert.True(clearance > 0, $"the fortress reached {-clearance:0.00} m into the titan's head");
    }

    /// <summary>
    /// Works out a sprite's horizontal extent from its pivot, a fraction of the width. At X 10 with
    /// pivot 0.25, width 4 and scale 1 it runs from 9 to 13; with scale -1 the sides come out as 11
    /// and 7, and Min and Max put them back in order.
    /// </summary>
    private static (float left, float right) Span(SpriteRenderer renderer)
    {
        var sprite = renderer.sprite!;
        float x = renderer.transform.position.X;
        float scale = renderer.transform.lossyScale.X;
        float a = x - sprite.pivot.X * sprite.size.X * scale;
        float b = x + (1 - sprite.pivot.X) * sprite.size.X * scale;
        return (MathF.Min(a, b), MathF.Max(a, b));
    }
}
