namespace Colossaur.Content;

/// <summary>Gorgo, the giant ape: his definition, from the files beside this one.</summary>
internal static class GorgoFighter
{
    public static readonly FighterDefinition definition = new(
        "Gorgo",
        ApeDesign.instance,
        GorgoNumbers.numbers,
        new FighterVoice(new("ape_hurt", GorgoVoice.Hurt, 0.85f), new("ape_death", GorgoVoice.Death, 0.95f)),
        (prefix, motion, rest) => new GorgoClips(prefix, motion, rest),
        GorgoContent.fighter);
}
