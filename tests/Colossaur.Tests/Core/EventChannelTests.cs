/*
 * Checks the listener channels behind game events, first as bare channels and then as the events
 * of a unit living in a runtime. Listeners append to a list that the test compares with the
 * expected sequence, so both the order and the number of calls count. Several tests change the
 * listeners during a raise, which shows that a raise works through the listeners present when it
 * began. The last test needs a runtime because the error text it checks is read from that
 * runtime's log.
 */
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class EventChannelTests
{
    [Fact]
    public void CallsInOrderAddedWithDuplicatesAndRemovesTheLastOccurrence()
    {
        var calls = new List<string>();
        var channel = new NumberParamEvent();
        Action<float> a = v => calls.Add($"a{v}");
        Action<float> b = v => calls.Add($"b{v}");
        channel.AddListener(a);
        channel.AddListener(b);
        channel.AddListener(a);

        channel.Raise(1);
        // Two entries of a are in the channel, and removing one takes the later, leaving a then b.
        // Had the first been taken, the second raise would give b2 before a2.
        channel.RemoveListener(a);
        channel.Raise(2);

        Assert.Equal(new[] { "a1", "b1", "a1", "a2", "b2" }, calls);
    }

    [Fact]
    public void EmptyChannelDoesNothingAndRemovingAnUnknownCallbackIsHarmless()
    {
        var channel = new SimpleEvent();
        channel.RemoveListener(() => { });
        channel.Raise();
        Assert.Equal(0, channel.listenerCount);
    }

    [Fact]
    public void CallbacksMayAddAndRemoveWhileRaising()
    {
        var calls = new List<string>();
        var channel = new SimpleEvent();
        Action late = () => calls.Add("late");
        Action second = () => calls.Add("second");
        Action first = null!;
        first = () =>
        {
            calls.Add("first");
            channel.RemoveListener(second);
            channel.AddListener(late);
        };
        channel.AddListener(first);
        channel.AddListener(second);

        // first removes second and adds late while this raise is under way, yet second still runs
        // and late has to wait for the next raise.
        channel.Raise();
        Assert.Equal(new[] { "first", "second" }, calls);

        calls.Clear();
        // Without this, first would run again and add late a second time.
        channel.RemoveListener(first);
        channel.Raise();
        Assert.Equal(new[] { "late" }, calls);
    }

    [Fact]
    public void NestedRaiseSeesTheListAsItWasWhenItBegan()
    {
        var calls = new List<int>();
        var channel = new BoolParamEvent();
        channel.AddListener(nested =>
        {
            calls.Add(nested ? 2 : 1);
            if (!nested)
            {
                channel.AddListener(_ => calls.Add(3));
                channel.Raise(true);
            }
        });
        // The outer raise writes 1, the nested one writes 2 and then reaches the new listener,
        // which writes 3. The outer raise does not pick that listener up afterwards, or a second 3
        // would follow.
        channel.Raise(false);
        Assert.Equal(new[] { 1, 2, 3 }, calls);
    }

    [Fact]
    public void AThrowingListenerIsLoggedByChannelAndNameAndTheOthersStillRun()
    {
        var runtime = new Runtime(new RuntimeOptions { Store = new MemoryKeyValueStore() });
        var unit = runtime.CreateObject("Dummy").AddComponent<UnitBase>();
        var saboteur = runtime.CreateObject("Saboteur").AddComponent<Saboteur>();
        var calls = new List<string>();
        // The throwing listener is subscribed ahead of the recording one, so "after" can appear
        // only if the raise carries on past the exception.
        unit.OnDeath.AddListener(saboteur.Explode);
        unit.OnDeath.AddListener(() => calls.Add("after"));
        unit.OnTakeDamageValue.AddListener(saboteur.ExplodeWith);
        unit.OnTakeDamageValue.AddListener(v => calls.Add($"value {v}"));

        unit.OnTakeDamageValue.Raise(5);
        unit.Die();

        Assert.True(unit.isDead);
        Assert.Equal(["value 5", "after"], calls);
        var errors = runtime.Log.Lines.Where(l => l.level == LogLevel.Error).Select(l => l.text).ToList();
        Assert.Equal(2, errors.Count);
        Assert.StartsWith("Event UnitBase.OnTakeDamageValue: listener Saboteur.ExplodeWith on 'Saboteur' threw", errors[0]);
        Assert.StartsWith("Event UnitBase.OnDeath: listener Saboteur.Explode on 'Saboteur' threw", errors[1]);
        Assert.Contains("wired wrong", errors[1]);
    }

    private sealed class Saboteur : Component
    {
        public void Explode() => throw new InvalidOperationException("wired wrong");

        /// <summary>
        /// Throws from inside Explode, while the log is expected to name ExplodeWith: the name
        /// reported is that of the subscribed method, not of the one that threw.
        /// </summary>
        public void ExplodeWith(float value) => Explode();
    }
}
