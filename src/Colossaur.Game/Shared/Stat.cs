namespace Colossaur.Game;

/// <summary>
/// A number made of a base and modifiers, each tagged with its source (an item, a rage, a size stage).
/// The value is the base plus every addition in the order they came, times every factor in the order they came;
/// it is worked out afresh from the base on every change, so taking a source away undoes exactly what it added
/// and taking every source away gives back the base to the last bit. Sources are told apart by Equals: a component,
/// an item record or a name all serve.
/// </summary>
public sealed class Stat
{
    // Most stats never get a modifier; their list is made on the first.
    private List<StatModifier>? modifiers;
    private float baseValueField;
    private float valueField;

    public Stat(float baseValue = 0)
    {
        baseValueField = baseValue;
        valueField = baseValue;
    }

    /// <summary>The value before modifiers; the modifiers stay when it changes.</summary>
    public float baseValue
    {
        get => baseValueField;
        set
        {
            baseValueField = value;
            Recompute();
        }
    }

    public float value => valueField;

    public IReadOnlyList<StatModifier> activeModifiers => (IReadOnlyList<StatModifier>?)modifiers ?? Array.Empty<StatModifier>();

    public void Add(object source, float amount) => AddModifier(new StatModifier(source, StatModifierKind.Add, amount));

    public void Multiply(object source, float factor) => AddModifier(new StatModifier(source, StatModifierKind.Multiply, factor));

    public void AddModifier(StatModifier modifier)
    {
        ArgumentNullException.ThrowIfNull(modifier.source);
        (modifiers ??= new List<StatModifier>(2)).Add(modifier);
        Recompute();
    }

    /// <summary>Takes out every modifier of this source; false when it had none.</summary>
    public bool RemoveSource(object source)
    {
        bool removed = false;
        for (int i = (modifiers?.Count ?? 0) - 1; i >= 0; i--)
        {
            if (Equals(modifiers![i].source, source))
            {
                modifiers.RemoveAt(i);
                removed = true;
            }
        }
        if (removed)
        {
            Recompute();
        }
        return removed;
    }

    public bool HasSource(object source)
    {
        for (int i = 0; i < (modifiers?.Count ?? 0); i++)
        {
            if (Equals(modifiers![i].source, source))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>As built: this base and no modifiers.</summary>
    public void Reset(float baseValue)
    {
        modifiers?.Clear();
        this.baseValue = baseValue;
    }

    public override string ToString() => modifiers is { Count: > 0 } ? $"{valueField} ({baseValueField} modified {modifiers.Count}×)" : $"{valueField}";

    private void Recompute()
    {
        float result = baseValueField;
        if (modifiers == null)
        {
            valueField = result;
            return;
        }
        for (int i = 0; i < modifiers.Count; i++)
        {
            if (modifiers[i].kind == StatModifierKind.Add)
            {
                result += modifiers[i].amount;
            }
        }
        for (int i = 0; i < modifiers.Count; i++)
        {
            if (modifiers[i].kind == StatModifierKind.Multiply)
            {
                result *= modifiers[i].amount;
            }
        }
        valueField = result;
    }
}
