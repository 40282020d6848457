using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>Open only while the ground sensor is in the wanted state.</summary>
public class ConditionOnGround : SkillCondition
{
    public GroundChecker? groundCheck;
    public bool onGround;

    protected override void OnStart()
    {
        if (groundCheck == null)
        {
            Log.Warning("ConditionOnGround has no ground checker!");
        }
    }

    public override float CheckCondition() => groundCheck != null && groundCheck.onGround == onGround ? 1 : 0;

    public override void Use()
    {
    }
}
