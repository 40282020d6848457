using System.Numerics;
using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>A dead unit falls: optionally loosed from its parent, its body turns dynamic and takes a push and a spin.</summary>
public class DynamicBodyOnDeath : Component
{
    public UnitBase? target;
    public Vector2 addForce;
    public float addTorque;
    public bool detachFromParent;

    protected override void OnCreate() => target ??= GetComponent<UnitBase>();

    protected override void OnStart() => target?.OnDeath.AddListener(Dead);

    private void Dead()
    {
        var unitObject = target!.sceneObject;
        if (detachFromParent)
        {
            unitObject.SetParent(null, worldPositionStays: true);
        }
        var body = unitObject.GetComponent<RigidBody2D>();
        if (body == null)
        {
            return;
        }
        body.bodyType = RigidBodyType2D.Dynamic;
        body.AddImpulse(addForce);
        body.AddTorqueImpulse(addTorque);
    }
}
