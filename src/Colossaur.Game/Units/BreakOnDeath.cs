using System.Numerics;
using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>Breaks a dead building into its loose pieces: they fall free, fly off towards positive x with a random push and spin, and a break effect shows.</summary>
public class BreakOnDeath : Component
{
    public UnitBase? user;
    public List<RigidBody2D> targets = new();
    public Template? breakEffect;
    public Transform? deathEffectPos;

    protected override void OnStart() => user?.OnDeath.AddListener(Break);

    private void Break()
    {
        // Each step over every piece before the next, so the rolls come in the same order whatever the pieces.
        for (int i = 0; i < targets.Count; i++)
        {
            targets[i].bodyType = RigidBodyType2D.Dynamic;
        }
        for (int i = 0; i < targets.Count; i++)
        {
            targets[i].AddImpulse(new Vector2(Random.Range(8, 12), Random.Range(0, 4)));
        }
        for (int i = 0; i < targets.Count; i++)
        {
            targets[i].AddTorque(Random.Range(-100, 100));
        }
        if (breakEffect != null && deathEffectPos != null)
        {
            Instantiate(breakEffect, deathEffectPos.position);
        }
    }
}
