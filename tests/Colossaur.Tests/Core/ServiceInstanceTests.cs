/*
 * Checks which runtime's service the static BattleSentinel.instance refers to when several
 * runtimes exist. The current runtime is tracked per thread, and creating, using or stepping a
 * runtime makes it current there, while ServiceInstance.Of names the runtime explicitly.
 */
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class ServiceInstanceTests
{
    [Fact]
    public void RuntimesOnTwoThreadsEachSeeOnlyTheirOwnServices()
    {
        using var bothBuilt = new Barrier(2);
        var seen = new (BattleSentinel? own, BattleSentinel? instance, int stage)[2];
        var threads = new Thread[2];
        for (int t = 0; t < 2; t++)
        {
            // The thread may read its index after the loop has moved on, when t could already be 2
            // and outside the array.
            int index = t;
            threads[t] = new Thread(() =>
            {
                var runtime = new Runtime(new RuntimeOptions { Store = new MemoryKeyValueStore() });
                // Stages 1 and 2 tell the two sentinels apart, and -1 below marks a missing one.
                var own = runtime.CreateObject("Setup").AddComponent<BattleSentinel>(b => b.selectedStage = index + 1);
                runtime.Step(1f / 60);
                // Both runtimes hold a live sentinel before either looks.
                bothBuilt.SignalAndWait();
                runtime.Step(1f / 60);
                var instance = BattleSentinel.instance;
                seen[index] = (own, instance, instance?.selectedStage ?? -1);
            });
            threads[t].Start();
        }
        foreach (var thread in threads)
        {
            thread.Join();
        }

        for (int t = 0; t < 2; t++)
        {
            Assert.Same(seen[t].own, seen[t].instance);
            Assert.Equal(t + 1, seen[t].stage);
        }
    }

    [Fact]
    public void OnOneThreadTheRuntimeLastUsedIsMeantAndADisposedOneHasNoServices()
    {
        var first = new Runtime(new RuntimeOptions { Store = new MemoryKeyValueStore() });
        var firstSetup = first.CreateObject("Setup").AddComponent<BattleSentinel>();
        var second = new Runtime(new RuntimeOptions { Store = new MemoryKeyValueStore() });
        // Creating second made it current, and it has no sentinel yet, although first does.
        Assert.Null(BattleSentinel.instance);

        var secondSetup = second.CreateObject("Setup").AddComponent<BattleSentinel>();
        Assert.Same(secondSetup, BattleSentinel.instance);
        // Stepping first makes it current again.
        first.Step(1f / 60);
        Assert.Same(firstSetup, BattleSentinel.instance);
        Assert.Same(secondSetup, ServiceInstance.Of<BattleSentinel>(second));

        first.Dispose();
        // The disposed runtime was the current one, and the lookup does not fall back to second,
        // whose sentinel still exists.
        Assert.Null(BattleSentinel.instance);
        Assert.Null(ServiceInstance.Of<BattleSentinel>(first));
    }
}
