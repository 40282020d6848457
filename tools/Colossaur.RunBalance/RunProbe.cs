/*
 * Play sets up a runtime for one area and seed, then alternates the scripted player's input with
 * one fixed step until death, game over or the frame limit. Two paths fill the RunFigures: a
 * damage listener on the titan, and the sampling after each step, which covers healing, size
 * stages and boss fights. Both share hpBefore and bossAlive, so the order in which the loop
 * updates them matters.
 */
using Colossaur.Content;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.RunBalance;

/// <summary>
/// Plays one endless run of an area on the real runtime in fixed frames with a <see cref="ScriptedTitan"/>, until the
/// titan dies or the time is up, and writes down what each size stage cost it.
/// </summary>
internal static class RunProbe
{
    private const float Frame = 1f / 60;

    public static RunFigures Play(Area area, int seed, float maxSeconds)
    {
        var runtime = new Runtime(new RuntimeOptions { Random = new SeededRandom(seed), Store = new MemoryKeyValueStore() });
        GameContent.Register(runtime);
        GameServices.Ensure(runtime);
        runtime.RegisterScene(EndlessScene.Name, r => EndlessScene.Build(r, area));
        runtime.LoadScene(EndlessScene.Name);
        runtime.Step(Frame);
        runtime.Step(Frame);

        var figures = new RunFigures(seed, area);
        var master = GameMaster.instance!;
        var titan = runtime.FindObject(RunnerNames.Player)!;
        var unit = titan.GetComponent<UnitBase>()!;
        var sizes = runtime.FindObject("Size Ups")!.GetComponent<SizeUpgrader>()!;
        var bosses = runtime.Pools.For(RunnerBosses.For(area));
        var player = new ScriptedTitan(runtime, titan);
        float hpBefore = unit.hp;
        bool bossAlive = false;
        float fightStartHp = 0, fightStart = 0;
        unit.OnTakeDamage.AddListener(damage =>
        {
            float loss = hpBefore - unit.hp;
            // Moving the mark at each hit keeps losses apart: hits taking the titan from 100 to 90
            // and then to 75 are booked as 10 and 15.
            hpBefore = unit.hp;
            if (loss <= 0)
            {
                return;
            }
            string source = damage.source?.name ?? "(none)";
            figures.damageBySource[source] = figures.damageBySource.GetValueOrDefault(source) + loss;
            var stage = figures.sizes[Math.Clamp(sizes.currentSize, 0, 3)];
            stage.damage += loss;
            // During a step this still holds the boss state sampled after the step before.
            if (bossAlive)
            {
                stage.bossDamage += loss;
            }
        });

        int frames = (int)(maxSeconds / Frame);
        for (int i = 0; i < frames && !master.isGameOver && !unit.isDead; i++)
        {
            player.Act();
            hpBefore = unit.hp;
            runtime.Step(Frame);
            // After a hit hpBefore is the value that hit left, so healing shows even in a frame
            // with damage: 100 down to 80, then up to 85, counts as 5 healed.
            if (unit.hp > hpBefore + 0.01f)
            {
                figures.heals++;
                figures.healed += unit.hp - hpBefore;
            }
            hpBefore = unit.hp;
            float time = master.gameTime;
            int size = Math.Clamp(sizes.currentSize, 0, 3);
            var stage = figures.sizes[size];
            // True only in the first frame at a stage, since setting reachedAt makes the stage
            // reached.
            if (!stage.reached)
            {
                stage.reachedAt = time;
                stage.reachedDistance = master.distanceRan;
                stage.hpOnArrival = unit.hp;
            }
            stage.seconds += Frame;
            bool alive = bosses.CountActive > 0;
            // A fight runs from the first active boss until none is active, so a second boss
            // arriving meanwhile belongs to the same fight.
            if (alive && !bossAlive)
            {
                figures.bossesMet++;
                fightStartHp = unit.hp;
                fightStart = time;
            }
            // A fight that the titan doesn't survive adds no entry.
            if (!alive && bossAlive && !unit.isDead)
            {
                figures.bossFights.Add((fightStartHp, unit.hp, time - fightStart));
            }
            bossAlive = alive;
            if (bossAlive)
            {
                stage.bossSeconds += Frame;
            }
        }
        figures.bossesBeaten = master.GetKills(EnemyType.Boss);
        figures.distance = master.distanceRan;
        figures.seconds = master.gameTime;
        if (unit.isDead)
        {
            figures.diedAt = master.gameTime;
        }
        return figures;
    }
}
