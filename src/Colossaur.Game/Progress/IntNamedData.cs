namespace Colossaur.Game;

/// <summary>A named integer of the save data; <see cref="dataLimit"/> caps upgrade levels and is never stored.</summary>
public sealed class IntNamedData
{
    public string name = "";
    public int data;
    public int dataLimit;

    public IntNamedData()
    {
    }

    public IntNamedData(string name, int data, int dataLimit = 0)
    {
        this.name = name;
        this.data = data;
        this.dataLimit = dataLimit;
    }
}
