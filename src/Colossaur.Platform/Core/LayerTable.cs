namespace Colossaur.Platform;

/// <summary>The 32 named layers of a runtime. Layer 0 is "Default".</summary>
public sealed class LayerTable
{
    public const int Count = 32;

    private readonly string[] names = new string[Count];

    public LayerTable()
    {
        names[0] = "Default";
        names[2] = "Ignore Raycast";
        names[5] = "UI";
    }

    /// <summary>Names a free layer (or returns the existing one); -1 when all are taken.</summary>
    public int Define(string name)
    {
        int existing = NameToLayer(name);
        if (existing >= 0)
        {
            return existing;
        }
        for (int i = 0; i < Count; i++)
        {
            if (string.IsNullOrEmpty(names[i]))
            {
                names[i] = name;
                return i;
            }
        }
        return -1;
    }

    /// <summary>The layer's index, or -1 for an unknown name.</summary>
    public int NameToLayer(string name)
    {
        for (int i = 0; i < Count; i++)
        {
            if (names[i] == name)
            {
                return i;
            }
        }
        return -1;
    }

    public string LayerToName(int layer) => layer is >= 0 and < Count ? names[layer] ?? "" : "";

    /// <summary>A mask of the named layers; unknown names add nothing.</summary>
    public LayerMask GetMask(params string[] layerNames)
    {
        int bits = 0;
        foreach (var name in layerNames)
        {
            int layer = NameToLayer(name);
            if (layer >= 0)
            {
                bits |= 1 << layer;
            }
        }
        return new LayerMask(bits);
    }
}
