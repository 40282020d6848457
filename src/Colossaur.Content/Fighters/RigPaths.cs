/*
 * Spells out the rig as a tree of slash-separated paths: the hips carry the torso, tail and
 * thighs, and the torso carries the head and arms. Below the hips each path extends its parent's
 * constant, so renaming a part here carries through to everything under it.
 */
namespace Colossaur.Content;

/// <summary>Paths of the fighter rig's parts below the fighter's root, as clips and hit areas address them.</summary>
public static class RigPaths
{
    public const string rig = "rig";
    /// <summary>
    /// Repeats the root name instead of extending the constant above, so both must change together.
    /// </summary>
    public const string hips = "rig/hips";
    public const string torso = hips + "/torso";
    public const string head = torso + "/head";
    public const string jaw = head + "/jaw";
    public const string upperArmBack = torso + "/upper_arm_back";
    public const string forearmBack = upperArmBack + "/forearm_back";
    public const string fistBack = forearmBack + "/fist_back";
    public const string upperArmFront = torso + "/upper_arm_front";
    public const string forearmFront = upperArmFront + "/forearm_front";
    public const string fistFront = forearmFront + "/fist_front";
    public const string tail = hips + "/tail";
    public const string tailTip = tail + "/tail_tip";
    public const string thighBack = hips + "/thigh_back";
    public const string shinBack = thighBack + "/shin_back";
    public const string footBack = shinBack + "/foot_back";
    public const string thighFront = hips + "/thigh_front";
    public const string shinFront = thighFront + "/shin_front";
    public const string footFront = shinFront + "/foot_front";
}
