/*
 * Checks the on-screen messages of FloatingMessageSentinel: how they rise, fade and vanish, how
 * they stack when asked for at one spot, and that a scene keeps a single service. The constructor
 * gives each test its own runtime, canvas and service, with a template that builds a Label and a
 * MessageRemover. Tests then call DisplayMessage, advance with Step, and read the messages still
 * in the scene through Alive.
 */
using System.Numerics;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class FloatingMessageTests
{
    private readonly Runtime runtime = new(new RuntimeOptions { Random = new SeededRandom(1), Store = new MemoryKeyValueStore() });
    private readonly FloatingMessageSentinel messages;

    public FloatingMessageTests()
    {
        var canvas = runtime.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        messages = canvas.AddComponent<FloatingMessageSentinel>(f =>
        {
            f.messageCanvas = canvas;
            f.textDisplay = new Template("Message", r =>
            {
                var message = r.CreateObject("Message");
                var text = message.AddComponent<Label>();
                message.AddComponent<MessageRemover>(m =>
                {
                    m.text = text;
                    // With these rates each step lifts a message by 1 and takes 0.02 off its
                    // alpha, the numbers the tests below count with.
                    m.moveUpRate = 100;
                    m.alphaRate = 2;
                });
                return message;
            });
        });
    }

    /// <summary>
    /// Searches the scene anew on each call, so removed messages drop out of it.
    /// </summary>
    private List<MessageRemover> Alive => runtime.FindComponents<MessageRemover>();

    /// <summary>One message step per frame: each frame is longer than a step's wait.</summary>
    private void Step() => runtime.Step(0.011f);

    [Fact]
    public void A_message_rises_and_fades_for_51_steps_and_is_gone_on_the_52nd_even_while_paused()
    {
        // Time is stopped for the game, so a message that moves at all shows that its steps run on
        // unscaled time.
        runtime.TimeScale = 0;
        messages.DisplayMessage(new Vector2(10, 20), "Not enough credits", new Color(1, 0, 0, 1));
        var text = Alive.Single().text!;
        Assert.Equal("Not enough credits", text.text);

        // Alpha is used up after about 50 steps of 0.02. The message is still there after the
        // 51st, 51 units up, and goes on the next.
        for (int i = 0; i < 51; i++)
        {
            Step();
        }
        var message = Alive.Single();
        Assert.Equal(20 + 51 * 1f, message.transform.localPosition.Y, 3);
        Assert.Equal(10, message.transform.localPosition.X);
        Assert.True(text.color.a < 0.02f && text.color.a > -0.02f);
        Assert.Equal((1f, 0f, 0f), (text.color.r, text.color.g, text.color.b));

        Step();
        Assert.Empty(Alive);
    }

    [Fact]
    public void A_message_in_a_clear_colour_goes_at_its_first_step_without_moving_while_others_go_on()
    {
        messages.DisplayMessage(new Vector2(0, 0), "+ Banded Fists");
        Step();
        Step();
        messages.DisplayMessage(new Vector2(5, 5), "unseen", Color.clear);
        var first = Alive.Single(m => m.text!.text == "+ Banded Fists");
        var unseen = Alive.Single(m => m.text!.text == "unseen");

        // This is the third step for the first message but the first for the unseen one, which has
        // no alpha to lose and so is removed before it rises.
        Step();

        Assert.True(unseen.sceneObject.isDestroyed);
        Assert.Equal(new Vector3(5, 5, 0), unseen.transform.localPosition);
        Assert.Equal(3f, first.transform.localPosition.Y, 3);
        Assert.Equal(1 - 3 * 0.02f, first.text!.color.a, 4);
    }

    [Fact]
    public void Messages_asked_for_at_one_spot_in_one_frame_stand_a_line_apart_and_stay_so_while_a_later_one_takes_the_spot_again()
    {
        messages.DisplayMessage(new Vector2(40, 100), "+ Horned Skull");
        messages.DisplayMessage(new Vector2(40, 100), "+ Scaled Hide");
        // Slightly off the others, yet it counts as the same spot: it lands two lines below 100,
        // not at its own 102.
        messages.DisplayMessage(new Vector2(44, 102), "Not enough credits", new Color(1, 0, 0, 1));
        var ys = Alive.Select(m => m.transform.localPosition.Y).ToList();
        float line = Alive[0].text!.fontSize * FloatingMessageSentinel.LineSpacing;
        Assert.Equal([100f, 100 - line, 100 - 2 * line], ys);

        for (int i = 0; i < 10; i++)
        {
            Step();
        }
        // All three rise by the same 10 units, so the gaps between them hold. The tolerance
        // absorbs the rounding of ten small additions.
        Assert.Equal(ys.Select(y => y + 10), Alive.Select(m => m.transform.localPosition.Y), new ToleranceComparer(0.01f));

        // Once the first ones have faded, the spot is free again.
        for (int i = 0; i < 45; i++)
        {
            Step();
        }
        Assert.Empty(Alive);
        messages.DisplayMessage(new Vector2(40, 100), "+ Crested Skull");
        Assert.Equal(100, Alive.Single().transform.localPosition.Y);
    }

    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) <= tolerance;

        /// <summary>
        /// Values within the tolerance count as equal and equal values need equal hashes, so one
        /// constant serves for all of them.
        /// </summary>
        public int GetHashCode(float value) => 0;
    }

    [Fact]
    public void A_second_service_in_the_scene_removes_itself()
    {
        var second = runtime.CreateObject("More").AddComponent<FloatingMessageSentinel>();
        // The newcomer is gone after one frame, and the first service stays the registered one.
        runtime.Step(0.01f);
        Assert.True(second.sceneObject.isDestroyed);
        Assert.Same(messages, ServiceInstance.Of<FloatingMessageSentinel>(runtime));
    }
}
