namespace Colossaur.Content;

/// <summary>
/// The runner's blows that make the titan flinch carry this stagger: a boss's shell, a mech's stomp and its
/// shock wave, a brute's smash, artillery. Bullets, rockets and beams carry none, so they only flash and thud.
/// It stays under what breaks off a skill in use, so a flinch never cancels a strike or the beam.
/// </summary>
public static class HeavyBlows
{
    public const float Stagger = 60;
}
