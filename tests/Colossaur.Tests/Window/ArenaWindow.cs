using System.Numerics;
using Colossaur.Content;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

/// <summary>The real arena in the window, past its countdown, and a pair of fighters set up for one move.</summary>
internal static class ArenaWindow
{
    public static WindowHarness Start()
    {
        var harness = new WindowHarness();
        GameContent.Register(harness.runtime);
        GameServices.Ensure(harness.runtime);
        harness.runtime.LoadScene(ArenaScene.Name);
        Frames(harness, 240);
        return harness;
    }

    public static void Frames(WindowHarness harness, int count)
    {
        for (int i = 0; i < count; i++)
        {
            harness.Frame();
        }
    }

    /// <summary>
    /// The mover wears <paramref name="item"/> in <paramref name="region"/> and stands at <paramref name="moverX"/>, its foe
    /// still at <paramref name="foeX"/>; both brains are off and the mover's energy full.
    /// </summary>
    public static (SceneObject mover, SceneObject foe) Pair(WindowHarness harness, string mover, string item, int region, float moverX, float foeX)
    {
        var master = FighterGameMaster.instance!;
        var a = master.playerFighter!.name.StartsWith(mover, StringComparison.Ordinal) ? master.playerFighter : master.enemyFighter!;
        var b = a == master.playerFighter ? master.enemyFighter! : master.playerFighter!;
        foreach (var brain in new[] { a.GetComponent<FighterAI>(), b.GetComponent<FighterAI>() })
        {
            if (brain != null)
            {
                brain.enabled = false;
            }
        }
        var upgrader = a.GetComponent<HeroUpgrader>()!;
        upgrader.upgrades[region] = DataStorageSentinel.instance!.GetUpgrade(item);
        upgrader.Setup();
        a.transform.position = new Vector3(moverX, 0.05f, 0);
        b.transform.position = new Vector3(foeX, 0.05f, 0);
        a.GetComponent<UnitEnergy>()!.amount = 100;
        Frames(harness, 30);
        return (a, b);
    }
}
