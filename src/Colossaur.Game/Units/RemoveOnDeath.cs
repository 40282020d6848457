using System.Numerics;
using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// Takes a dead unit away, at once or after <see cref="deathDelay"/>, leaving debris: each removal effect
/// spawns where the unit was (a pooled unit goes back to its pool) and, when both have bodies, flies on with the unit's velocity plus a push and a spin.
/// </summary>
public class RemoveOnDeath : Component
{
    private readonly Action delayedRemoveCall;

    // Made once: a method group handed to Invoke would be a new delegate on every call.
    public RemoveOnDeath()
    {
        delayedRemoveCall = DelayedRemove;
    }

    public UnitBase? user;
    public float deathDelay;
    public List<Template> removalEffects = new();
    public Transform? effectPosition;
    public bool randomForce;
    public Vector2 addForce;
    public Vector2 addForceRandom;
    public float addTorque;

    protected override void OnStart()
    {
        user ??= GetComponentInParent<UnitBase>();
        user?.OnDeath.AddListener(Remove);
    }

    private void Remove()
    {
        if (deathDelay > 0)
        {
            Invoke(delayedRemoveCall, deathDelay);
        }
        else
        {
            DestroyObj();
        }
    }

    private void DelayedRemove() => DestroyObj();

    private void DestroyObj()
    {
        var ownBody = GetComponent<RigidBody2D>();
        var velocity = ownBody?.velocity ?? Vector2.Zero;
        var at = effectPosition ?? transform;
        var position = at.position;
        float rotation = effectPosition != null ? effectPosition.rotation : 0;
        Pooling.Release(sceneObject);
        for (int i = 0; i < removalEffects.Count; i++)
        {
            var copy = Instantiate(removalEffects[i], position, rotation);
            var copyBody = copy.GetComponent<RigidBody2D>();
            if (ownBody == null || copyBody == null)
            {
                continue;
            }
            copyBody.velocity = velocity;
            copyBody.AddImpulse(randomForce
                ? new Vector2(Random.Range(addForce.X, addForceRandom.X), Random.Range(addForce.Y, addForceRandom.Y))
                : addForce);
            copyBody.AddTorqueImpulse(addTorque);
        }
    }
}
