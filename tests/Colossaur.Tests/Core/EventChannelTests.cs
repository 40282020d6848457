using Colossaur.Game;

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

        channel.Raise();
        Assert.Equal(new[] { "first", "second" }, calls);

        calls.Clear();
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
        channel.Raise(false);
        Assert.Equal(new[] { 1, 2, 3 }, calls);
    }
}
