namespace Colossaur.Content;

/// <summary>
/// Notes placed in time on a loop. Every distinct note (by key) is rendered once, all of them in parallel,
/// and then laid on a looping mixer.
/// </summary>
internal sealed class Score
{
    private readonly Dictionary<string, Func<Signal>> recipes = new(StringComparer.Ordinal);
    private readonly List<(string key, float at, float gain)> placements = new();

    public void Play(string key, Func<Signal> render, float atSeconds, float gain)
    {
        recipes.TryAdd(key, render);
        placements.Add((key, atSeconds, gain));
    }

    public Signal Render(float loopSeconds)
    {
        string[] keys = recipes.Keys.ToArray();
        var rendered = new Signal[keys.Length];
        Parallel.For(0, keys.Length, i => rendered[i] = recipes[keys[i]]());
        var notes = new Dictionary<string, Signal>(StringComparer.Ordinal);
        for (int i = 0; i < keys.Length; i++)
        {
            notes[keys[i]] = rendered[i];
        }
        var mix = Mixer.Loop(loopSeconds);
        foreach (var (key, at, gain) in placements)
        {
            mix.Add(notes[key], at, gain);
        }
        return mix.Render();
    }
}
