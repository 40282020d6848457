namespace Colossaur.Content;

/// <summary>Rex, the tyrant lizard: his definition, from the files beside this one.</summary>
internal static class RexFighter
{
    public static readonly FighterDefinition definition = new(
        "Rex",
        RexDesign.instance,
        RexNumbers.numbers,
        new FighterVoice(new("rex_hurt", RexVoice.Hurt, 0.85f), new("rex_death", RexVoice.Death, 0.95f)),
        (prefix, motion, rest) => new RexClips(prefix, motion, rest),
        RexContent.fighter);
}
