namespace Colossaur.Content;

/// <summary>
/// When an attack's clip and its hit areas happen: the clip lasts <paramref name="length"/> seconds, the blow
/// lands at <paramref name="strike"/> and its hit area stays open for <paramref name="active"/> seconds.
/// </summary>
internal readonly record struct AttackTiming(float length, float strike, float active)
{
    public float windUp => strike * 0.7f;
}
