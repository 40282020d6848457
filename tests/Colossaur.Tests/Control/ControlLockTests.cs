using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class ControlLockTests
{
    [Fact]
    public void ControlReturnsOnlyWhenEveryReasonIsGone()
    {
        var runtime = new Runtime(new RuntimeOptions { Store = new MemoryKeyValueStore() });
        var brain = runtime.CreateObject("Brain").AddComponent<Probe>();
        var controlLock = ControlLock.For(brain);
        Assert.Same(controlLock, ControlLock.For(brain));

        controlLock.Lock(ControlLock.Countdown);
        controlLock.Lock(ControlLock.Paused);
        controlLock.Lock(ControlLock.Paused);
        controlLock.Release(ControlLock.Countdown);
        Assert.False(brain.enabled);
        Assert.Equal([ControlLock.Paused], controlLock.heldReasons);

        controlLock.Release(ControlLock.Stunned);
        Assert.False(brain.enabled);
        controlLock.Release(ControlLock.Paused);
        Assert.True(brain.enabled);
        Assert.False(controlLock.isLocked);
    }

    [Fact]
    public void TwoBrainsOnOneObjectHaveALockEach()
    {
        var runtime = new Runtime(new RuntimeOptions { Store = new MemoryKeyValueStore() });
        var fighter = runtime.CreateObject("Fighter");
        var first = fighter.AddComponent<Probe>();
        var second = fighter.AddComponent<Probe>();

        ControlLock.For(first).Lock(ControlLock.Stunned);

        Assert.NotSame(ControlLock.For(first), ControlLock.For(second));
        Assert.Same(ControlLock.For(second), ControlLock.For(second));
        Assert.False(first.enabled);
        Assert.True(second.enabled);
    }
}
