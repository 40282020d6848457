/*
 * Turns contact callbacks into two lists and a counter, so that a test can step the runtime first
 * and then assert whom the object met and how often.
 */
using Colossaur.Platform;

namespace Colossaur.Tests;

/// <summary>Counts the contacts its object is told about.</summary>
internal sealed class ContactRecorder : Component, ITriggerListener, ICollisionListener
{
    public readonly List<Collider2D> triggerBegins = new();
    public readonly List<Collision2D> collisions = new();
    public int triggerStays;

    public void OnTriggerBegin(Collider2D other) => triggerBegins.Add(other);

    public void OnTriggerStay(Collider2D other) => triggerStays++;

    public void OnCollisionBegin(Collision2D collision) => collisions.Add(collision);
}
