namespace Colossaur.Game;

/// <summary>A named text of the save data, such as the upgrade equipped in a slot.</summary>
public sealed class StringNamedData
{
    public string name = "";
    public string data = "";

    public StringNamedData()
    {
    }

    public StringNamedData(string name, string data)
    {
        this.name = name;
        this.data = data;
    }
}
