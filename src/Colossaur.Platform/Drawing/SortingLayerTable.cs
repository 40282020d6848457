namespace Colossaur.Platform;

/// <summary>Sorting layers by name, drawn in the order they were defined; "Default" always exists.</summary>
public sealed class SortingLayerTable
{
    public const string DefaultLayer = "Default";

    private readonly List<string> names = new() { DefaultLayer };
    private readonly Dictionary<string, int> order = new(StringComparer.Ordinal) { [DefaultLayer] = 0 };
    private readonly HashSet<string> reportedUnknown = new(StringComparer.Ordinal);
    private readonly Log log;

    internal SortingLayerTable(Log log) => this.log = log;

    public IReadOnlyList<string> layerNames => names;

    /// <summary>Replaces the table: layers draw back to front in this order. "Default" is added at the front if missing.</summary>
    public void Define(params string[] layersBackToFront)
    {
        names.Clear();
        order.Clear();
        reportedUnknown.Clear();
        if (Array.IndexOf(layersBackToFront, DefaultLayer) < 0)
        {
            names.Add(DefaultLayer);
        }
        foreach (var layer in layersBackToFront)
        {
            if (!order.ContainsKey(layer))
            {
                names.Add(layer);
            }
            order[layer] = names.IndexOf(layer);
        }
        order[DefaultLayer] = names.IndexOf(DefaultLayer);
    }

    public bool Contains(string layer) => order.ContainsKey(layer);

    /// <summary>The layer's place in the drawing order; an unknown name draws as "Default" and is reported once.</summary>
    public int GetOrder(string layer)
    {
        if (order.TryGetValue(layer, out var value))
        {
            return value;
        }
        if (reportedUnknown.Add(layer))
        {
            log.Warning($"Sorting layer '{layer}' is not defined; drawn as Default.");
        }
        return order[DefaultLayer];
    }
}
