/*
 * Checks the Animator's state machine, clip events, override layers, pose blending and warnings by
 * stepping a small puppet through time. The constructor makes a puppet with one arm at a rotation
 * of 10, which serves as the rest pose. Each animator test builds a controller, hands it to Play,
 * advances with Frames and reads the state name, the arm's transform or the recorded event texts.
 * Playback moves only when the runtime steps, so parameters set between Play and Frames count from
 * the first frame.
 */
using System.Numerics;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class AnimatorTests
{
    private readonly Runtime runtime = new(new RuntimeOptions { Random = new SeededRandom(1), Store = new MemoryKeyValueStore() });
    private readonly SceneObject puppet;
    private readonly SceneObject arm;
    /// <summary>
    /// Texts of the "Mark" events in the order they fired; Play registers the handler that fills
    /// it.
    /// </summary>
    private readonly List<string> calls = new();

    public AnimatorTests()
    {
        puppet = runtime.CreateObject("Puppet");
        arm = runtime.CreateObject("arm", puppet);
        // Set before an animator exists, and different from the rotations the clips use, so
        // reading 10 later means the arm is back at rest.
        arm.transform.localRotation = 10;
    }

    /// <summary>
    /// Holds the arm at one fixed angle for the whole clip, so the arm's rotation alone tells which
    /// clip is playing.
    /// </summary>
    private static AnimationClip Clip(string name, float length, bool loop, float armRotation) =>
        new AnimationClip(name, length, loop).SetCurve("arm", AnimatedProperty.Rotation, AnimationCurve.Constant(armRotation));

    private Animator Play(RuntimeAnimatorController controller)
    {
        var animator = puppet.AddComponent<Animator>(a => a.runtimeAnimatorController = controller);
        animator.AddEventHandler("Mark", text => calls.Add(text));
        return animator;
    }

    /// <summary>
    /// Many short steps are not the same as one long step: events and exit times are checked per
    /// frame, so tests choose both count and length.
    /// </summary>
    private void Frames(int count, float seconds = 0.1f)
    {
        for (int i = 0; i < count; i++)
        {
            runtime.Step(seconds);
        }
    }

    /// <summary>
    /// Greater and Less are strict: 0.5 against 0.5 and -1 against -1 stay in "a". The threshold of
    /// the bool cases has no bearing on their result.
    /// </summary>
    [Theory]
    [InlineData(ConditionMode.If, 0f, 1f, "b")]
    [InlineData(ConditionMode.If, 0f, 0f, "a")]
    [InlineData(ConditionMode.IfNot, 0f, 0f, "b")]
    [InlineData(ConditionMode.Greater, 0.5f, 0.5f, "a")]
    [InlineData(ConditionMode.Greater, 0.5f, 0.6f, "b")]
    [InlineData(ConditionMode.Less, -1f, -1.5f, "b")]
    [InlineData(ConditionMode.Less, -1f, -1f, "a")]
    public void TransitionsFollowTheirConditions(ConditionMode mode, float threshold, float value, string expected)
    {
        bool isBool = mode is ConditionMode.If or ConditionMode.IfNot;
        var controller = new AnimatorController("c");
        if (isBool)
        {
            // Starts as true, so the cases with value 0 also prove that SetBool overrides the
            // default before the first transition check.
            controller.AddBool("p", true);
        }
        else
        {
            controller.AddFloat("p");
        }
        var a = controller.AddState("a", Clip("a", 1, true, 0));
        var b = controller.AddState("b", Clip("b", 1, true, 0));
        a.AddTransition(b).When("p", mode, threshold);
        var animator = Play(controller);

        if (isBool)
        {
            animator.SetBool("p", value != 0);
        }
        else
        {
            animator.SetFloat("p", value);
        }
        Frames(2);

        Assert.Equal(expected, animator.currentStateName);
    }

    [Fact]
    public void ATriggerIsConsumedByTheTransitionItOpensAndWaitsUntilOneCan()
    {
        var controller = new AnimatorController("c").AddTrigger("attack").AddBool("busy");
        var idle = controller.AddState("idle", Clip("idle", 1, true, 0));
        var attack = controller.AddState("attack", Clip("attack", 0.3f, false, 90));
        // Both conditions must hold. While busy is true the trigger is not spent, so it can still
        // open the transition once busy is cleared.
        controller.AddAnyStateTransition(attack).If("attack").IfNot("busy");
        attack.AddTransition(idle).AtExitTime(1);
        var animator = Play(controller);
        Frames(1);

        animator.SetTrigger("attack");
        Frames(1);
        Assert.Equal("attack", animator.currentStateName);
        Assert.False(animator.IsTriggerSet("attack"));

        // Four frames make 0.4 s, which leaves a margin over the 0.3 s clip, so rounding in the
        // summed time cannot decide the result.
        Frames(4);
        Assert.Equal("idle", animator.currentStateName);

        animator.SetBool("busy", true);
        animator.SetTrigger("attack");
        // The trigger survives three frames in which no transition can use it, and it is consumed
        // only by the one that opens.
        Frames(3);
        Assert.Equal("idle", animator.currentStateName);
        Assert.True(animator.IsTriggerSet("attack"));

        animator.SetBool("busy", false);
        Frames(1);
        Assert.Equal("attack", animator.currentStateName);
    }

    [Fact]
    public void ExitTimeWaitsForTheFractionOfThePass()
    {
        var controller = new AnimatorController("c");
        var once = controller.AddState("once", Clip("once", 1, false, 0));
        var loop = controller.AddState("loop", Clip("loop", 1, true, 0));
        var end = controller.AddState("end", Clip("end", 1, true, 0));
        once.AddTransition(loop).AtExitTime(1);
        // Exit time counts passes from entering the state: 1.5 on a one-second loop means halfway
        // through the second pass. Halfway through the first pass must not open it, so the state
        // is still "loop" after 14 more frames.
        loop.AddTransition(end).AtExitTime(1.5f);
        var animator = Play(controller);

        Frames(9);
        Assert.Equal("once", animator.currentStateName);
        Frames(2);
        Assert.Equal("loop", animator.currentStateName);
        Frames(14);
        Assert.Equal("loop", animator.currentStateName);
        Frames(2);
        Assert.Equal("end", animator.currentStateName);
    }

    /// <summary>
    /// Expected passes follow from total time: 25 frames of 0.1 s make 2.5 s, so "start" is due at
    /// 0, 1 and 2 and "quarter" at 0.25, 1.25 and 2.25. Four frames of a third make 1.33 s and give
    /// two of each. Frames of that length never land on 0.25, and the third ends about at the loop
    /// point, where "start" must not fire twice.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 25, 3)]
    [InlineData(0.3f, 9, 3)]
    [InlineData(1f / 3, 4, 2)]
    public void EventsFireOncePerPassAlsoWhenAFrameSkipsOverThem(float frameSeconds, int frames, int passes)
    {
        var clip = new AnimationClip("loop", 1, true).AddEvent(0, "Mark", "start").AddEvent(0.25f, "Mark", "quarter");
        var controller = new AnimatorController("c");
        controller.AddState("loop", clip);
        Play(controller);

        Frames(frames, frameSeconds);

        Assert.Equal(passes, calls.Count(c => c == "start"));
        Assert.Equal(passes, calls.Count(c => c == "quarter"));
    }

    [Fact]
    public void ALongFrameFiresTheEventsOfEveryPassItSpans()
    {
        var clip = new AnimationClip("loop", 0.1f, true).AddEvent(0.05f, "Mark", "beat");
        var controller = new AnimatorController("c");
        controller.AddState("loop", clip);
        Play(controller);

        // One frame of 0.3 s covers three passes of the 0.1 s clip, with beats due at 0.05, 0.15
        // and 0.25.
        Frames(1, 0.3f);

        Assert.Equal(3, calls.Count);
    }

    [Fact]
    public void AnEventOfANonLoopingClipFiresOnceEvenAfterItsEnd()
    {
        // The event sits exactly on the clip's end. It must not be missed there, nor fire again
        // while the finished clip is held for the rest of the two seconds.
        var clip = new AnimationClip("hit", 0.5f).AddEvent(0.5f, "Mark", "last");
        var controller = new AnimatorController("c");
        controller.AddState("hit", clip);
        Play(controller);

        Frames(20);

        Assert.Equal(new[] { "last" }, calls);
    }

    [Fact]
    public void AnOverrideLayerReplacesClipsBySourceClipName()
    {
        var controller = new AnimatorController("c");
        controller.AddState("idle", Clip("idle", 1, true, 30));
        var swapped = Clip("idle_alt", 1, true, 60);
        var layer = new AnimatorOverrideController(controller);
        var pairs = new List<ClipOverride>();
        layer.GetOverrides(pairs);

        // The return value tells whether the name was among the listed source clips. Replacements
        // edited in the list reach the layer through ApplyOverrides.
        Assert.False(AnimatorOverrideController.SetReplacement(pairs, "nothing", swapped));
        Assert.True(AnimatorOverrideController.SetReplacement(pairs, "idle", swapped));
        layer.ApplyOverrides(pairs);
        var animator = Play(layer);
        Frames(1);

        // The clip changes but the state does not: states keep the names the controller gave them,
        // so transitions are untouched by an override.
        Assert.Equal("idle_alt", animator.currentClip!.name);
        Assert.Equal(60, arm.transform.localRotation);

        // Wrapping a layer does not carry its replacements over: the arm goes to 30, the source
        // clip's angle, and not to the 60 of the swapped clip.
        var fresh = new AnimatorOverrideController(layer);
        animator.runtimeAnimatorController = fresh;
        Frames(1);

        Assert.Equal(30, arm.transform.localRotation);
        Assert.Equal("idle", animator.currentStateName);
    }

    [Fact]
    public void AClipSwappedIntoTheRunningLayerPlaysFromTheNextFrameEvenWhenItMovesNewParts()
    {
        var leg = runtime.CreateObject("leg", puppet);
        var controller = new AnimatorController("c");
        controller.AddState("idle", Clip("idle", 1, true, 30));
        var layer = new AnimatorOverrideController(controller);
        Play(layer);
        Frames(2);

        // The leg was not animated by the clip in use so far, so the animator has to bind a new
        // part in mid-play. The arm, no longer driven, must fall back to its rest rotation of 10
        // and not keep 30.
        layer["idle"] = new AnimationClip("kick", 1, true).SetCurve("leg", AnimatedProperty.Rotation, AnimationCurve.Constant(45));
        Frames(1);

        Assert.Equal(45, leg.transform.localRotation);
        Assert.Equal(10, arm.transform.localRotation);
        Assert.DoesNotContain(runtime.Log.Lines, l => l.level == LogLevel.Error);
    }

    [Fact]
    public void ClipsStartFromTheRestPoseAndCrossFadesBlend()
    {
        var wave = new AnimationClip("wave", 1, true)
            .SetCurve("arm", AnimatedProperty.Rotation, AnimationCurve.Linear(0, 0, 1, 100))
            .SetCurve("arm", AnimatedProperty.PositionY, AnimationCurve.Constant(2));
        // Has no curves, so fading to it blends towards the rest pose: rotation 10 and height 0.
        var rest = new AnimationClip("rest", 1, true);
        var controller = new AnimatorController("c").AddBool("waving", true);
        var waving = controller.AddState("wave", wave);
        var resting = controller.AddState("rest", rest);
        waving.AddTransition(resting).IfNot("waving").Fade(0.2f);
        var animator = Play(controller);

        Frames(5);
        Assert.Equal(50, arm.transform.localRotation, 3);
        Assert.Equal(new Vector3(0, 2, 0), arm.transform.localPosition);

        animator.SetBool("waving", false);
        // One frame is half of the 0.2 s fade. The wave plays on meanwhile to 0.6 s, so the
        // rotation is the mean of 60 and 10, which is 35, and the height the mean of 2 and 0,
        // which is 1.
        Frames(1);
        Assert.True(animator.isInTransition);
        Assert.Equal(1, arm.transform.localPosition.Y, 3);
        Assert.Equal(35, arm.transform.localRotation, 3);

        Frames(2);
        Assert.Equal("rest", animator.currentStateName);
        Assert.Equal(10, arm.transform.localRotation, 3);
        Assert.Equal(0, arm.transform.localPosition.Y, 3);
    }

    [Fact]
    public void ColourCurvesTintTheRendererAndLeaveItAsItWasOutsideTheirClip()
    {
        // The alpha of 0.5 tells replacing from multiplying: halfway through the flash the alpha
        // curve gives 0.5, which is expected as it is, where a product would give 0.25.
        var renderer = arm.AddComponent<SpriteRenderer>(r => r.color = new Color(1, 1, 1, 0.5f));
        var flash = new AnimationClip("flash", 0.2f)
            .SetCurve("arm", AnimatedProperty.ColorG, AnimationCurve.Constant(0))
            .SetCurve("arm", AnimatedProperty.ColorA, AnimationCurve.Linear(0, 0, 0.2f, 1));
        var controller = new AnimatorController("c").AddBool("done");
        var flashing = controller.AddState("flash", flash);
        var still = controller.AddState("still", new AnimationClip("still", 1, true));
        flashing.AddTransition(still).AtExitTime(1);
        Play(controller);

        Frames(1);
        Assert.Equal(new Color(1, 0, 1, 0.5f), renderer.color);

        // The flash ends after 0.2 s. Its successor has no colour curves, so green and alpha must
        // return to the values the renderer had before.
        Frames(2);
        Assert.Equal(new Color(1, 1, 1, 0.5f), renderer.color);
    }

    [Fact]
    public void MissingPathsParametersAndHandlersAreReportedOnce()
    {
        var clip = new AnimationClip("c", 1, true)
            .SetCurve("leg", AnimatedProperty.Rotation, AnimationCurve.Constant(5))
            .AddEvent(0.5f, "Kick");
        var controller = new AnimatorController("c");
        controller.AddState("c", clip);
        var animator = Play(controller);

        animator.SetBool("nothing", true);
        animator.SetBool("nothing", true);
        // In 2.5 s the clip passes its event at 0.5 s more than once, so a single "Kick" warning
        // shows that repeats are suppressed, as for the parameter set twice above.
        Frames(25);

        var warnings = runtime.Log.Lines.Where(l => l.level == LogLevel.Warning).Select(l => l.text).ToList();
        Assert.Equal(3, warnings.Count);
        Assert.Contains("Animator on 'Puppet': path 'leg' of clip 'c' not found", warnings);
        Assert.Contains("Animator on 'Puppet': parameter 'nothing' not found", warnings);
        Assert.Contains("Animator on 'Puppet': no handler for event 'Kick' of clip 'c'", warnings);
    }

    [Fact]
    public void SmoothCurvesPassThroughTheirKeysWithoutCorners()
    {
        // Arguments are pairs of time and value: 0 at 0, 10 at 1, 0 at 2. The keys mirror each
        // other around 1, so values at 0.9 and 1.1 must agree, and both stay under the peak.
        var curve = AnimationCurve.Smooth(0, 0, 1, 10, 2, 0);
        Assert.Equal(10, curve.Evaluate(1), 4);
        // Before the first key the curve holds that key's value and does not extrapolate.
        Assert.Equal(0, curve.Evaluate(-1));
        Assert.True(curve.Evaluate(0.9f) < 10 && curve.Evaluate(1.1f) < 10);
        Assert.Equal(curve.Evaluate(0.9f), curve.Evaluate(1.1f), 4);
        Assert.Equal(5, AnimationCurve.Linear(0, 0, 1, 10).Evaluate(0.5f), 4);
    }
}
