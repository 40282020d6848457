/*
 * Checks the launcher and the burst action that drives it: side, aim, timing, bonuses, reuse of
 * projectiles and reporting through a skill. Most tests set the rig's launcher up through its
 * constructor callback, fire with rig.Fire or Execute, then step the clock. OnComplete marks the
 * moment of a shot or the end of a burst. The projectiles have mass 1, so a launch force of 10
 * shows up as a speed of 10.
 */
using System.Numerics;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class LauncherTests
{
    [Fact]
    public void AShotWithoutDelayExistsOnTheUsersSideAndHasCompletedWhenExecuteReturns()
    {
        var rig = new ProjectileRig();
        int completed = 0;
        // Added before firing, because an undelayed shot raises OnComplete within Execute and a
        // later listener would miss it.
        rig.launcher.OnComplete.AddListener(() => completed++);
        rig.world.Step();

        var bullet = rig.Fire<Bullet>(rig.Shot<Bullet>());

        Assert.Equal(1, completed);
        Assert.True(bullet.sceneObject.activeInHierarchy);
        Assert.Equal(Affinity.Player, bullet.affinity);
    }

    [Fact]
    public void DirectionalFireAimsFromTheReferenceThroughTheLaunchPoint()
    {
        var rig = new ProjectileRig(l =>
        {
            l.directionalFire = true;
            l.directionalForce = 10;
        });
        var reference = rig.runtime.CreateObject("Behind");
        // The reference is at (-1, 0) and the launch point at the origin, so the aim is (1, 0),
        // and times the force of 10 it gives (10, 0).
        reference.transform.position = new Vector3(-1, 0, 0);
        rig.launcher.directionReference = reference.transform;
        rig.world.Step();

        var bullet = rig.Fire<Bullet>(rig.Shot<Bullet>());
        rig.world.Step();

        Assert.Equal(new Vector2(10, 0), bullet.launchForce);
        Assert.Equal(10, bullet.body!.velocity.X, 2);
        Assert.Equal(0, bullet.body.velocity.Y, 2);
    }

    [Fact]
    public void ABurstFiresAtItsIntervalCyclingItsAimAndCompletesOneIntervalAfterTheLastShot()
    {
        var rig = new ProjectileRig(l =>
        {
            l.directionalFire = true;
            l.directionalForce = 1;
        });
        var refs = new List<Transform>();
        foreach (var y in new[] { -1f, 1f })
        {
            var r = rig.runtime.CreateObject("Ref");
            r.transform.position = new Vector3(-1, y, 0);
            refs.Add(r.transform);
        }
        var burst = rig.launcher.sceneObject.AddComponent<ActionLaunchMultipleProjectile>(b =>
        {
            b.singleLaunch = rig.launcher;
            b.projectileAmount = 5;
            b.launchInterval = 0.25f;
            b.directionalRefs.AddRange(refs);
        });
        // The burst fires through its singleLaunch, so the projectile is set on that launcher and
        // not on the burst.
        rig.launcher.projectile = rig.Shot<Bullet>();
        var shots = new List<(float time, float aimY)>();
        float completedAt = -1;
        // The single launcher completes once per shot, and at that moment lastShot is the one just
        // fired, so its time and aim can be noted together.
        rig.launcher.OnComplete.AddListener(() => shots.Add((rig.runtime.Time.time, rig.launcher.lastShot!.launchForce.Y)));
        burst.OnComplete.AddListener(() => completedAt = rig.runtime.Time.time);
        rig.world.Step();

        burst.Execute();
        // Five shots at 0.25 s spacing end 1 s after the first, and completion follows at 1.25 s,
        // so 1.5 s covers the whole burst.
        rig.world.StepSeconds(1.5f);

        Assert.Equal(5, shots.Count);
        // The reference below aims the shot up, the one above aims it down: 0, 1, 0, 1, 0.
        Assert.Equal(new[] { 1, -1, 1, -1, 1 }, shots.ConvertAll(s => MathF.Sign(s.aimY)));
        for (int i = 1; i < shots.Count; i++)
        {
            // Shots fall on world steps, not on exact times, hence the tolerance.
            Assert.Equal(0.25, shots[i].time - shots[i - 1].time, 0.02);
        }
        Assert.Equal(0.25, completedAt - shots[^1].time, 0.02);
    }

    [Fact]
    public void AnEmptyBurstCompletesInsideExecute()
    {
        var rig = new ProjectileRig();
        var burst = rig.launcher.sceneObject.AddComponent<ActionLaunchMultipleProjectile>(b => b.singleLaunch = rig.launcher);
        bool completed = false;
        burst.OnComplete.AddListener(() => completed = true);
        rig.world.Step();

        // No step follows before the check, so completion has to come from Execute itself and not
        // from a later frame.
        burst.Execute();

        Assert.True(completed);
    }

    [Fact]
    public void ADelayedShotWaitsAndSeveralExecutionsEachFire()
    {
        var rig = new ProjectileRig(l => l.shotDelay = 0.5f);
        rig.launcher.projectile = rig.Shot<Bullet>();
        int shots = 0;
        rig.launcher.OnComplete.AddListener(() => shots++);
        rig.world.Step();

        rig.launcher.Execute();
        rig.world.StepSeconds(0.1f);
        // A second call while the first shot is still waiting must not replace or restart it. The
        // shots fall due at 0.5 s and 0.6 s, and the clock ends at 0.7 s.
        rig.launcher.Execute();
        Assert.Equal(0, shots);
        rig.world.StepSeconds(0.6f);

        Assert.Equal(2, shots);
    }

    [Fact]
    public void BonusesApplyOnceAndAReusedProjectileStartsFromItsTemplate()
    {
        var rig = new ProjectileRig(l =>
        {
            l.bonusDamage = 5;
            l.bonusPenetration = 1;
            l.bonusRadius = 2;
            l.extraSize = 0.5f;
            l.projectileDecayTime = 0.5f;
        });
        var reported = new List<float>();
        rig.launcher.OnDamageDealt.AddListener(reported.Add);
        var shot = rig.Shot<BulletArea>(b => b.explosionRadius = 1);
        rig.world.Step();

        var first = rig.Fire<BulletArea>(shot);
        // Outlasts the decay time of 0.5 s, so the first shot is put away and the next Fire gets
        // the same instance.
        rig.world.StepSeconds(0.7f);
        Assert.False(first.sceneObject.activeInHierarchy);

        var second = rig.Fire<BulletArea>(shot);
        Assert.Same(first, second);
        // Each value is the template's plus one bonus: 10 + 5 damage, 0 + 1 penetration, 1 + 2
        // radius, 1 + 0.5 size. Bonuses stacking on reuse would give 20 damage here.
        Assert.Equal(15, second.damage.damage);
        Assert.Equal(1, second.penetration);
        Assert.Equal(3, second.explosionRadius);
        Assert.Equal(1.5f, second.transform.localScale.X, 3);
        // The launcher listens to its shot's damage; a second listener on the reused shot would
        // report each hit twice.
        Assert.Equal(1, second.damage.OnDealDamage.listenerCount);
        Assert.Empty(second.damage.hitTargets);
    }

    [Fact]
    public void ABonusRadiusLeavesAPlainProjectileAloneAndNoDecayKeepsIt()
    {
        // A plain Bullet has no explosion radius to enlarge, so the bonus must be passed over
        // without failing. The decay time is left unset, and the shot is still there after 5 s.
        var rig = new ProjectileRig(l => l.bonusRadius = 3);
        rig.world.Step();

        var bullet = rig.Fire<Bullet>(rig.Shot<Bullet>());
        rig.world.StepSeconds(5);

        Assert.True(bullet.sceneObject.activeInHierarchy);
    }

    [Fact]
    public void SpreadOfZeroStrengthAddsNothing()
    {
        var rig = new ProjectileRig(l =>
        {
            l.randomSpread = true;
            l.spreadStrength = 0;
        });
        rig.world.Step();

        var bullet = rig.Fire<Bullet>(rig.Shot<Bullet>(b => b.launchForce = new Vector2(4, 0)));
        rig.world.Step();

        // With no spread the launch force of (4, 0) is all that moves the shot.
        Assert.Equal(0, bullet.body!.velocity.Y, 3);
        Assert.Equal(4, bullet.body.velocity.X, 2);
    }

    [Fact]
    public void ALauncherAddedToARunningSkillFiresOnItsUsersSideAndReportsThroughTheSkill()
    {
        var rig = new ProjectileRig();
        var skill = rig.shooter.sceneObject.AddComponent<Skill>();
        var foe = rig.Target(3);
        var reported = new List<float>();
        skill.OnDamageDealt.AddListener(reported.Add);
        // Lets the skill start before the launcher exists, so the launcher must find its user and
        // skill when added late.
        rig.world.Step();

        var added = rig.shooter.sceneObject.AddComponent<ActionLaunchProjectile>(l =>
        {
            // At 10 m/s the shot touches the foe's face at 2.5 m after about 0.23 s, well within
            // the 0.5 s stepped below.
            l.projectile = rig.Shot<Bullet>(b => b.launchForce = new Vector2(10, 0));
        });
        skill.actions.Add(added);
        Assert.True(skill.Use());
        rig.world.StepSeconds(0.5f);

        Assert.Equal(Affinity.Player, added.lastShot!.affinity);
        Assert.Equal(990, foe.hp);
        // One entry of 10: the hit reached the skill's event once.
        Assert.Equal(new[] { 10f }, reported);
    }
}
