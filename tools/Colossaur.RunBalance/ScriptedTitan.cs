using System.Numerics;
using Colossaur.Content;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.RunBalance;

/// <summary>
/// A steady player: the titan walks on its own, jumps a gap ahead or free of whatever holds it back, strikes twice a
/// second and holds the beam two seconds in six, and picks up whatever it walks over.
/// </summary>
internal sealed class ScriptedTitan(Runtime runtime, SceneObject titan)
{
    private readonly PlayerController control = titan.GetComponent<PlayerController>()!;
    private readonly RigidBody2D body = titan.GetComponent<RigidBody2D>()!;
    private readonly LayerMask ground = runtime.Layers.GetMask(FighterLayers.Ground);
    private int frame;

    public void Act()
    {
        frame++;
        var at = titan.transform.position;
        // Reach grows with the titan, so it looks for gaps as far ahead as its own size carries it.
        float scale = MathF.Abs(titan.transform.lossyScale.X);
        if (GapAhead(at, 2.6f * scale, scale) || body.velocity.X < 0.5f && frame > 120)
        {
            control.Jump();
        }
        bool clear = !GapAhead(at, 5 * scale, scale) && !GapAhead(at, 8 * scale, scale);
        if (clear && frame % 30 == 0)
        {
            control.Attack(SkillSlot.Jab);
        }
        if (clear && frame % 360 < 120)
        {
            control.Attack(SkillSlot.Heavy);
        }
    }

    private bool GapAhead(Vector3 at, float distance, float scale) =>
        runtime.Physics.Raycast(new Vector2(at.X + distance, at.Y + 3 * scale), -Vector2.UnitY, 8 * scale, ground).collider == null;
}
