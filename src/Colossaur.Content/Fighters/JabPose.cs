namespace Colossaur.Content;

/// <summary>
/// How a body throws the jab at the blow: the front arm's angle, how far the hips lunge (metres), the torso's
/// lean and the head's nod (degrees). Short arms reach by throwing the whole body into it.
/// </summary>
internal readonly record struct JabPose(float armDegrees, float lunge, float leanDegrees, float headDegrees);
