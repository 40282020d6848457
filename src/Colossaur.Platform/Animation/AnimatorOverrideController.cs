namespace Colossaur.Platform;

/// <summary>
/// An override layer: runs the state machine of another controller with some of its clips replaced.
/// It holds one pair per source clip; a layer built on another layer sits directly on the state machine,
/// starting with no replacements, so that rebuilding a layer again and again never stacks them.
/// </summary>
public sealed class AnimatorOverrideController : RuntimeAnimatorController
{
    private readonly AnimatorController machine;
    private readonly AnimationClip?[] replacements;
    private readonly string layerName;

    public AnimatorOverrideController(RuntimeAnimatorController baseController, string? name = null)
    {
        machine = baseController.stateMachine;
        replacements = new AnimationClip?[machine.clips.Count];
        layerName = name ?? machine.name + " (override)";
    }

    public override string name => layerName;

    public override AnimatorController stateMachine => machine;

    public int overridesCount => replacements.Length;

    /// <summary>The replacement of the source clip of that name; setting an unknown name changes nothing.</summary>
    public AnimationClip? this[string sourceClipName]
    {
        get
        {
            int i = IndexOf(sourceClipName);
            return i < 0 ? null : replacements[i];
        }
        set
        {
            int i = IndexOf(sourceClipName);
            if (i >= 0)
            {
                replacements[i] = value;
            }
        }
    }

    public override AnimationClip Resolve(AnimationClip source)
    {
        var clips = machine.clips;
        for (int i = 0; i < clips.Count; i++)
        {
            if (clips[i] == source)
            {
                return replacements[i] ?? source;
            }
        }
        return source;
    }

    /// <summary>Fills <paramref name="into"/> (emptied first) with one pair per source clip.</summary>
    public void GetOverrides(List<ClipOverride> into)
    {
        into.Clear();
        var clips = machine.clips;
        for (int i = 0; i < clips.Count; i++)
        {
            into.Add(new ClipOverride(clips[i], replacements[i]));
        }
    }

    /// <summary>Sets the replacement of every pair whose source clip belongs to this layer's state machine.</summary>
    public void ApplyOverrides(IReadOnlyList<ClipOverride> overrides)
    {
        for (int o = 0; o < overrides.Count; o++)
        {
            int i = IndexOf(overrides[o].source);
            if (i >= 0)
            {
                replacements[i] = overrides[o].replacement;
            }
        }
    }

    /// <summary>In a working list of pairs, sets the replacement of the pair whose source clip has that name. False when none has.</summary>
    public static bool SetReplacement(List<ClipOverride> overrides, string sourceClipName, AnimationClip? replacement)
    {
        for (int i = 0; i < overrides.Count; i++)
        {
            if (overrides[i].source.name == sourceClipName)
            {
                overrides[i] = overrides[i] with { replacement = replacement };
                return true;
            }
        }
        return false;
    }

    private int IndexOf(string sourceClipName)
    {
        var clips = machine.clips;
        for (int i = 0; i < clips.Count; i++)
        {
            if (clips[i].name == sourceClipName)
            {
                return i;
            }
        }
        return -1;
    }

    private int IndexOf(AnimationClip source)
    {
        var clips = machine.clips;
        for (int i = 0; i < clips.Count; i++)
        {
            if (clips[i] == source)
            {
                return i;
            }
        }
        return -1;
    }
}
