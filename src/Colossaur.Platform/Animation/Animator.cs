/*
 * Turns parameters and elapsed time into a written pose. Step guards the frame and calls Advance,
 * which binds clips if needed, lets TakeTransition test conditions against the values array, moves
 * one or two playbacks on while their events fire, and ends in WritePose. Binding gives each
 * animated property of an object one slot, and restPose, pose and blendPose are all indexed by it,
 * so Sample can fill a pose that the targets then write. Event handlers run in the middle of this
 * and may replace the playback; playVersion tells the code around them to stop.
 */
namespace Colossaur.Platform;

/// <summary>
/// Plays a controller's state machine on this object and the children its clips name by path.
/// Each frame (frame step 5, <see cref="Runtime.AnimationStep"/>) it takes at most one transition, advances the
/// playing clips, fires the clip events they passed and writes the pose. Properties that some clip animates but
/// the playing one does not go back to the value they had when first bound, so every clip starts from the rest pose.
/// </summary>
public sealed class Animator : Component, IPoolable
{
    // A very long frame over a very short looping clip would fire its events without end.
    private const int MaxPassesPerFrame = 8;

    /// <summary>
    /// For each clip, the slot of each of its curves in curve order, -1 where the object or
    /// renderer was missing. Misses are kept too, so a path is searched once per clip.
    /// </summary>
    private readonly Dictionary<AnimationClip, int[]> bindings = new();
    private readonly List<AnimationTarget> targets = new();
    /// <summary>
    /// Finds the target of an object already bound, so that clips reaching the same object share
    /// its slots; the list beside it serves the per-frame loop.
    /// </summary>
    private readonly Dictionary<SceneObject, AnimationTarget> targetByObject = new();
    /// <summary>
    /// The value each slot had when it was assigned. It only grows, so slots already handed out
    /// stay valid; Bind copies it into restPose.
    /// </summary>
    private readonly List<float> restValues = new();
    private readonly Dictionary<string, List<Action<string>>> handlers = new(StringComparer.Ordinal);
    // Keyed by kind and name, so a warning already given costs no text when it recurs every frame.
    private readonly HashSet<(string kind, string name)> reported = new();
    private float[] restPose = [];
    /// <summary>
    /// Holds the current clip's sample and, during a cross-fade, the blended result that is
    /// written.
    /// </summary>
    private float[] pose = [];
    private float[] blendPose = [];
    /// <summary>
    /// Parameter values by their index in the machine; bools and triggers are stored as 0 or 1.
    /// </summary>
    private float[] values = [];
    private RuntimeAnimatorController? controllerValue;
    /// <summary>
    /// The state machine behind controllerValue, kept so that a change of override layer can be
    /// told from a change of machine.
    /// </summary>
    private AnimatorController? machine;
    private Playback current;
    /// <summary>
    /// The destination of a cross-fade; it has meaning only while fading is true.
    /// </summary>
    private Playback next;
    private bool fading;
    private float fadeElapsed;
    private float fadeDuration;
    private bool needsBinding;
    /// <summary>
    /// Goes up whenever the playback is replaced from outside the normal advance: by a transition,
    /// a new machine or a despawn. Code that calls event handlers compares it before and after.
    /// </summary>
    private int playVersion;
    private Action<float>? stepHandler;
    private bool subscribed;

    /// <summary>
    /// The position in one state's clip. It is a struct, so assigning next to current copies it,
    /// and AdvancePlayback needs a ref to change the field itself.
    /// </summary>
    private struct Playback
    {
        public AnimatorState? state;
        public float time;
        /// <summary>
        /// Completed loops since the state was entered, needed for exit times of 1 and more.
        /// </summary>
        public int pass;
        /// <summary>
        /// True until the first advance, so that an event at time 0 fires on entry; afterwards the
        /// start of each interval is exclusive.
        /// </summary>
        public bool atPassStart;
    }

    /// <summary>
    /// The controller or override layer to run. A controller with another state machine resets the parameters
    /// and enters its first state; an override layer on the same state machine keeps the playing state.
    /// </summary>
    public RuntimeAnimatorController? runtimeAnimatorController
    {
        get => controllerValue;
        set
        {
            if (value == controllerValue)
            {
                return;
            }
            var previousMachine = machine;
            controllerValue = value;
            machine = value?.stateMachine;
            // Set even when the machine stays the same, because a new layer can bring replacement
            // clips that have no slots yet.
            needsBinding = true;
            if (machine != previousMachine)
            {
                ResetParameters();
                var entry = machine?.entryState;
                current = entry == null ? default : Start(entry);
                fading = false;
                // Makes an advance that is under way, when a handler assigned the controller, drop
                // its remaining steps.
                playVersion++;
            }
        }
    }

    public string currentStateName => current.state?.name ?? "";

    public bool isInTransition => fading;

    /// <summary>The clip the current state plays, after overrides.</summary>
    public AnimationClip? currentClip => current.state == null ? null : ResolvedClip(current);

    /// <summary>
    /// An unknown name or a parameter of another type leaves the values untouched and is warned
    /// about once.
    /// </summary>
    public void SetBool(string parameterName, bool value) => Set(parameterName, AnimatorParameterType.Bool, value ? 1 : 0);

    public bool GetBool(string parameterName) => Get(parameterName, AnimatorParameterType.Bool) != 0;

    public void SetFloat(string parameterName, float value) => Set(parameterName, AnimatorParameterType.Float, value);

    public float GetFloat(string parameterName) => Get(parameterName, AnimatorParameterType.Float);

    /// <summary>Stays set until a transition that tests it is taken, or until reset.</summary>
    public void SetTrigger(string parameterName) => Set(parameterName, AnimatorParameterType.Trigger, 1);

    public bool IsTriggerSet(string parameterName) => Get(parameterName, AnimatorParameterType.Trigger) != 0;

    public void ResetTrigger(string parameterName) => Set(parameterName, AnimatorParameterType.Trigger, 0);

    /// <summary>Clip events whose function name is <paramref name="functionName"/> call <paramref name="handler"/> with their text argument.</summary>
    public void AddEventHandler(string functionName, Action<string> handler)
    {
        if (!handlers.TryGetValue(functionName, out var list))
        {
            list = new List<Action<string>>(1);
            handlers[functionName] = list;
        }
        list.Add(handler);
    }

    /// <summary>
    /// Removes one registration, the latest. A handler added twice is called twice and needs two
    /// removals. An emptied list stays in the dictionary, and Deliver treats it as no handler.
    /// </summary>
    public void RemoveEventHandler(string functionName, Action<string> handler)
    {
        if (handlers.TryGetValue(functionName, out var list))
        {
            int at = list.LastIndexOf(handler);
            if (at >= 0)
            {
                list.RemoveAt(at);
            }
        }
    }

    protected internal override void OnEnable()
    {
        // Stays subscribed while disabled (the step checks), so switching on and off costs nothing.
        if (!subscribed)
        {
            stepHandler ??= Step;
            runtime.AnimationStep += stepHandler;
            subscribed = true;
        }
    }

    /// <summary>
    /// The subscription outlives disabling, so it must be ended here or the runtime would go on
    /// calling a destroyed animator.
    /// </summary>
    protected internal override void OnDestroy()
    {
        if (subscribed)
        {
            runtime.AnimationStep -= stepHandler;
            subscribed = false;
        }
    }

    void IPoolable.OnSpawn()
    {
    }

    /// <summary>A reused animator starts in the entry state with default parameters and the rest pose.</summary>
    void IPoolable.OnDespawn()
    {
        // Parameters are reset before the object is reused, so a trigger left set cannot start a
        // transition in its next life.
        ResetParameters();
        var entry = machine?.entryState;
        current = entry == null ? default : Start(entry);
        next = default;
        fading = false;
        fadeElapsed = 0;
        playVersion++;
        // Nothing has been bound while the rest pose is empty, so there is nothing to restore.
        if (restPose.Length > 0)
        {
            for (int i = 0; i < targets.Count; i++)
            {
                targets[i].Write(restPose);
            }
        }
    }

    /// <summary>
    /// An exception is reported against this component and does not reach the code that raised the
    /// step.
    /// </summary>
    private void Step(float deltaTime)
    {
        if (!isActiveAndEnabled || controllerValue == null || current.state == null)
        {
            return;
        }
        try
        {
            Advance(deltaTime);
        }
        catch (Exception ex)
        {
            runtime.ReportException(ex, this, "AnimationStep");
        }
    }

    private void Advance(float delta)
    {
        if (needsBinding)
        {
            needsBinding = false;
            BindAll();
        }
        TakeTransition();
        // Read after TakeTransition, whose own increase must not look like an interruption by a
        // handler.
        int version = playVersion;
        if (fading)
        {
            // The fade runs on unscaled frame time; a state's speed parameter changes only how
            // fast its clip plays.
            fadeElapsed += delta;
            AdvancePlayback(ref current, delta);
            // If a handler of the current clip's events replaced the playback, next may be stale
            // and must not be advanced.
            if (version == playVersion)
            {
                AdvancePlayback(ref next, delta);
            }
            if (version == playVersion && fadeElapsed >= fadeDuration)
            {
                // The fade ends before the pose is written, so this frame already shows the
                // destination clip alone.
                current = next;
                fading = false;
            }
        }
        else
        {
            AdvancePlayback(ref current, delta);
        }
        // An event handler may have destroyed this animator during the advance.
        if (!isDestroyed)
        {
            WritePose();
        }
    }

    /// <summary>
    /// Takes the first transition that is allowed, so the order in which they were added is their
    /// priority. During a fade the state being entered counts as the source, and only any-state
    /// transitions can interrupt.
    /// </summary>
    private void TakeTransition()
    {
        var target = fading ? next : current;
        var any = machine!.anyStateTransitions;
        for (int i = 0; i < any.Count; i++)
        {
            var t = any[i];
            if (t.destination == target.state && !t.canTransitionToSelf)
            {
                continue;
            }
            if (Allows(t, target))
            {
                Take(t);
                return;
            }
        }
        if (fading)
        {
            return;
        }
        var own = current.state!.transitions;
        for (int i = 0; i < own.Count; i++)
        {
            var t = own[i];
            // A transition with neither an exit time nor a condition would hold at once, so it is
            // passed over here.
            if ((t.hasExitTime || t.conditions.Count > 0) && Allows(t, current))
            {
                Take(t);
                return;
            }
        }
    }

    /// <summary>
    /// All conditions must hold together. One whose parameter does not exist blocks the transition,
    /// since it has no value to test.
    /// </summary>
    private bool Allows(AnimatorTransition t, Playback source)
    {
        if (t.hasExitTime && !ExitTimeReached(source, t.exitTime))
        {
            return false;
        }
        var conditions = t.conditions;
        for (int i = 0; i < conditions.Count; i++)
        {
            int index = ConditionIndex(conditions[i]);
            if (index < 0 || !conditions[i].Holds(values[index]))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>
    /// For a looping clip an exit time below 1 is tested within each pass, while 1 or more counts
    /// passes from entry: 2.5 is reached in pass 2 at half the clip. A clip that does not loop
    /// stops at its end, so its exit time is capped at 1.
    /// </summary>
    private bool ExitTimeReached(Playback p, float exitTime)
    {
        var clip = ResolvedClip(p);
        float inPass = p.time / clip.length;
        // Absorbs rounding in the accumulated time, which could otherwise delay an exit by a
        // frame.
        const float tolerance = 1e-5f;
        if (!clip.isLooping)
        {
            return inPass >= MathF.Min(exitTime, 1) - tolerance;
        }
        return exitTime < 1 ? inPass >= exitTime - tolerance : p.pass + inPass >= exitTime - tolerance;
    }

    /// <summary>
    /// Expects that Allows has just accepted the transition, which leaves each condition's
    /// parameterIndex resolved.
    /// </summary>
    private void Take(AnimatorTransition t)
    {
        var conditions = t.conditions;
        for (int i = 0; i < conditions.Count; i++)
        {
            int index = conditions[i].parameterIndex;
            // Only the triggers this transition tests are used up; others stay set for later.
            if (machine!.parameters[index].type == AnimatorParameterType.Trigger)
            {
                values[index] = 0;
            }
        }
        if (fading)
        {
            // An interrupted cross-fade goes on from where it was heading.
            current = next;
        }
        var destination = Start(t.destination);
        // Without a duration there is no blend: the destination becomes current at once and any
        // running fade ends.
        if (t.duration <= 0)
        {
            current = destination;
            fading = false;
        }
        else
        {
            next = destination;
            fading = true;
            fadeElapsed = 0;
            fadeDuration = t.duration;
        }
        playVersion++;
    }

    private static Playback Start(AnimatorState state) => new() { state = state, atPassStart = true };

    /// <summary>
    /// Moves the clip time and fires the events in the stretch covered. The new time and pass are
    /// stored before handlers run, because p refers to a field that a handler may replace, and a
    /// later write would damage the new playback.
    /// </summary>
    private void AdvancePlayback(ref Playback p, float delta)
    {
        delta *= SpeedOf(p.state!);
        var clip = ResolvedClip(p);
        float from = p.time;
        bool includeFrom = p.atPassStart;
        float end = from + delta;
        p.atPassStart = false;
        if (!clip.isLooping || end < clip.length)
        {
            // The time stays at the clip's length once reached. From then on the interval is
            // empty, so an event at the very end fires once.
            p.time = MathF.Min(end, clip.length);
            FireEvents(clip, from, p.time, includeFrom);
            return;
        }
        // With length 1, from 0.75 and delta 2.5, end is 3.25, giving 3 wraps and a rest of 0.25.
        // Events fire for the remaining 0.75 to 1, then for 2 full passes, then for 0 to 0.25.
        int wraps = (int)(end / clip.length);
        float rest = end - wraps * clip.length;
        p.pass += wraps;
        p.time = rest;
        int version = playVersion;
        FireEvents(clip, from, clip.length, includeFrom);
        // The cap limits only the events; pass and time above already count all wraps.
        int fullPasses = Math.Min(wraps - 1, MaxPassesPerFrame);
        for (int i = 0; i < fullPasses && version == playVersion; i++)
        {
            FireEvents(clip, 0, clip.length, true);
        }
        if (version == playVersion)
        {
            FireEvents(clip, 0, rest, true);
        }
    }

    /// <summary>
    /// Covers the times after from up to and including to, so adjoining frames neither repeat nor
    /// miss an event. Stopping at the first event beyond to needs clip.events to be sorted by time.
    /// </summary>
    private void FireEvents(AnimationClip clip, float from, float to, bool includeFrom)
    {
        var events = clip.events;
        int version = playVersion;
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.time > to)
            {
                return;
            }
            if (e.time > from || (includeFrom && e.time == from))
            {
                Deliver(clip, e);
                if (version != playVersion || isDestroyed)
                {
                    return;
                }
            }
        }
    }

    private void Deliver(AnimationClip clip, AnimationEvent e)
    {
        if (!handlers.TryGetValue(e.functionName, out var list) || list.Count == 0)
        {
            if (FirstReport("event", e.functionName))
            {
                Log.Warning($"Animator on '{sceneObject.name}': no handler for event '{e.functionName}' of clip '{clip.name}'");
            }
            return;
        }
        // Count is read again on each turn because a handler may add or remove handlers. Each call
        // has its own try, so one that throws does not keep the rest from running.
        for (int i = 0; i < list.Count; i++)
        {
            try
            {
                list[i](e.argument);
            }
            catch (Exception ex)
            {
                runtime.ReportException(ex, this, e.functionName);
            }
        }
    }

    /// <summary>
    /// The index is cached on the state, which all animators of the machine share; that works
    /// because it depends on the machine alone. A missing or non-float parameter plays at 1, and a
    /// negative value stops the clip, so time does not run backwards.
    /// </summary>
    private float SpeedOf(AnimatorState state)
    {
        if (state.speedParameter == null)
        {
            return 1;
        }
        if (state.speedParameterIndex < 0)
        {
            state.speedParameterIndex = ParameterIndex(state.speedParameter, AnimatorParameterType.Float);
            if (state.speedParameterIndex < 0)
            {
                return 1;
            }
        }
        return MathF.Max(0, values[state.speedParameterIndex]);
    }

    private AnimationClip ResolvedClip(Playback p) => controllerValue!.Resolve(p.state!.clip);

    private void WritePose()
    {
        // Binding a clip for the first time may grow the pose arrays, so both clips are bound before sampling.
        var currentClip = ResolvedClip(current);
        var currentSlots = Bind(currentClip);
        var nextClip = fading ? ResolvedClip(next) : null;
        var nextSlots = nextClip == null ? null : Bind(nextClip);
        Sample(currentClip, currentSlots, current.time, pose);
        if (nextClip != null)
        {
            Sample(nextClip, nextSlots!, next.time, blendPose);
            float w = fadeDuration <= 0 ? 1 : Math.Clamp(fadeElapsed / fadeDuration, 0, 1);
            for (int i = 0; i < pose.Length; i++)
            {
                // A linear mix in each slot: 0.05 s into a fade of 0.2 s gives w = 0.25, so 10
                // towards 20 becomes 12.5.
                pose[i] += (blendPose[i] - pose[i]) * w;
            }
        }
        for (int i = 0; i < targets.Count; i++)
        {
            targets[i].Write(pose);
        }
    }

    /// <summary>
    /// Starts from the rest pose, so a slot this clip does not animate holds its rest value and not
    /// what the previous clip left.
    /// </summary>
    private void Sample(AnimationClip clip, int[] slots, float time, float[] into)
    {
        Array.Copy(restPose, into, restPose.Length);
        var curves = clip.curves;
        for (int i = 0; i < slots.Length; i++)
        {
            if (slots[i] >= 0)
            {
                into[slots[i]] = curves[i].curve.Evaluate(time);
            }
        }
    }

    /// <summary>
    /// Binds source clips and their replacements before the first pose is written, so rest values
    /// are captured up front and not when a state is first entered. Replacements set later are
    /// bound by WritePose.
    /// </summary>
    private void BindAll()
    {
        var clips = machine!.clips;
        for (int i = 0; i < clips.Count; i++)
        {
            Bind(clips[i]);
            Bind(controllerValue!.Resolve(clips[i]));
        }
    }

    private int[] Bind(AnimationClip clip)
    {
        if (bindings.TryGetValue(clip, out var slots))
        {
            return slots;
        }
        var curves = clip.curves;
        slots = new int[curves.Count];
        for (int i = 0; i < curves.Count; i++)
        {
            var curve = curves[i];
            // An empty path means the animator's own object.
            var obj = curve.path.Length == 0 ? sceneObject : sceneObject.Find(curve.path);
            if (obj == null)
            {
                slots[i] = -1;
                if (FirstReport("path", curve.path))
                {
                    Log.Warning($"Animator on '{sceneObject.name}': path '{curve.path}' of clip '{clip.name}' not found");
                }
                continue;
            }
            slots[i] = SlotFor(obj, curve.property);
            if (slots[i] < 0 && FirstReport("renderer", curve.path))
            {
                Log.Warning($"Animator on '{sceneObject.name}': sprite renderer at '{curve.path}' of clip '{clip.name}' not found");
            }
        }
        bindings[clip] = slots;
        // New slots were assigned, so the arrays are replaced by longer ones; references to the
        // old arrays must not be kept across a call of Bind.
        if (restPose.Length != restValues.Count)
        {
            restPose = restValues.ToArray();
            pose = new float[restPose.Length];
            blendPose = new float[restPose.Length];
        }
        return slots;
    }

    /// <summary>
    /// Returns the property's slot, assigning the next free one on first use and reading the rest
    /// value then, before this animator has written that property. Returns -1 for a colour without
    /// a renderer.
    /// </summary>
    private int SlotFor(SceneObject obj, AnimatedProperty property)
    {
        if (!targetByObject.TryGetValue(obj, out var target))
        {
            target = new AnimationTarget(obj);
            targetByObject[obj] = target;
            targets.Add(target);
        }
        if (AnimationTarget.IsColor(property) && target.renderer == null)
        {
            return -1;
        }
        ref int slot = ref target.Slot(property);
        if (slot < 0)
        {
            slot = restValues.Count;
            restValues.Add(target.Read(property));
        }
        return slot;
    }

    /// <summary>
    /// Unlike ParameterIndex, this does not check the type. The index is cached on the shared
    /// condition, and a missing name is looked up again on each test.
    /// </summary>
    private int ConditionIndex(AnimatorCondition condition)
    {
        if (condition.parameterIndex < 0)
        {
            condition.parameterIndex = machine!.ParameterIndex(condition.parameter);
            if (condition.parameterIndex < 0 && FirstReport("param", condition.parameter))
            {
                Log.Warning($"Animator on '{sceneObject.name}': parameter '{condition.parameter}' not found");
            }
        }
        return condition.parameterIndex;
    }

    private void ResetParameters()
    {
        var parameters = machine?.parameters;
        int count = parameters?.Count ?? 0;
        if (values.Length != count)
        {
            values = new float[count];
        }
        for (int i = 0; i < values.Length; i++)
        {
            // A trigger starts unset whatever default it was given.
            values[i] = parameters![i].type == AnimatorParameterType.Trigger ? 0 : parameters[i].defaultValue;
        }
    }

    private void Set(string parameterName, AnimatorParameterType type, float value)
    {
        int index = ParameterIndex(parameterName, type);
        if (index >= 0)
        {
            values[index] = value;
        }
    }

    private float Get(string parameterName, AnimatorParameterType type)
    {
        int index = ParameterIndex(parameterName, type);
        return index >= 0 ? values[index] : 0;
    }

    /// <summary>
    /// Returns -1 for an unknown name, for a type mismatch and when no controller is set; Get then
    /// yields 0.
    /// </summary>
    private int ParameterIndex(string parameterName, AnimatorParameterType type)
    {
        int index = machine?.ParameterIndex(parameterName) ?? -1;
        if (index < 0)
        {
            if (FirstReport("param", parameterName))
            {
                Log.Warning($"Animator on '{sceneObject.name}': parameter '{parameterName}' not found");
            }
            return -1;
        }
        if (machine!.parameters[index].type != type)
        {
            if (FirstReport("type", parameterName))
            {
                Log.Warning($"Animator on '{sceneObject.name}': parameter '{parameterName}' is a {machine.parameters[index].type}, not a {type}");
            }
            return -1;
        }
        return index;
    }

    /// <summary>
    /// Add returns true only for a new pair. Callers test this last, after the failure is certain,
    /// so a name is not marked as reported without a warning.
    /// </summary>
    private bool FirstReport(string kind, string name) => reported.Add((kind, name));
}
