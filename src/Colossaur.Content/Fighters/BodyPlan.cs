namespace Colossaur.Content;

/// <summary>Which body a fighter's moves are made for.</summary>
internal enum BodyPlan
{
    /// <summary>Long arms and big fists: hook, fist uppercut, two-fisted slam, double-fist combo.</summary>
    Ape,

    /// <summary>Small arms, big jaws, a tail: bite, head-butt uppercut, stomp, roar.</summary>
    Lizard,
}
