using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class HitStopTests
{
    private const float Frame = 0.005f;

    /// <summary>Real seconds of the next 0.3 s in which game time stood still.</summary>
    private static float FrozenSeconds(Runtime runtime)
    {
        float from = runtime.Time.time;
        for (int i = 0; i < 60; i++)
        {
            runtime.Step(Frame);
        }
        return (60 * Frame) - (runtime.Time.time - from);
    }

    // Between the light and the heavy damage the freeze grows from the shortest to the longest; a hit that takes
    // nothing, a zero longest freeze or the stored switch set to 0 freeze nothing.
    [Theory]
    [InlineData(0f, 0.08f, -1, 0f)]
    [InlineData(10f, 0.08f, -1, 0.04f)]
    [InlineData(30f, 0.08f, -1, 0.04f)]
    [InlineData(70f, 0.08f, -1, 0.06f)]
    [InlineData(110f, 0.08f, 1, 0.08f)]
    [InlineData(400f, 0.08f, -1, 0.08f)]
    [InlineData(70f, 0f, -1, 0f)]
    [InlineData(70f, 0.08f, 0, 0f)]
    public void AHitFreezesTheFightForLongerTheHarderItIs(float loss, float longest, int storedSwitch, float frozen)
    {
        var world = new CombatWorld();
        if (storedSwitch >= 0)
        {
            world.runtime.Store.SetInt(FeelSettings.HitStopKey, storedSwitch);
        }
        var unit = world.Unit("Fighter", hp: 1000);
        unit.sceneObject.AddComponent<HitStop>(h =>
        {
            h.shortest = longest / 2;
            h.longest = longest;
            h.lightDamage = 30;
            h.heavyDamage = 110;
        });
        world.Step();

        unit.TakeDamage(new Damage(loss) { ignoreArmor = true });

        Assert.Equal(frozen, FrozenSeconds(world.runtime), 3);
    }

    [Fact]
    public void AFreezeWithoutAUnitWarnsAndStaysQuiet()
    {
        var world = new CombatWorld();
        world.runtime.CreateObject("Loose").AddComponent<HitStop>();

        world.Step();

        Assert.Contains(world.runtime.Log.Lines, l => l.level == LogLevel.Warning && l.text == "HitStop not attached to unit!");
    }
}
