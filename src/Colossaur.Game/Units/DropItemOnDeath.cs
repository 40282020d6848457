using System.Numerics;
using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// Drops items when its unit dies, <see cref="dropCount"/> times: every entry with its own percent roll when
/// <see cref="allDrop"/> is set, otherwise at most one entry per roll, the chances laid end to end
/// (30 and 20: the first on rolls 0–29, the second on 30–49, nothing on 50–99).
/// </summary>
public class DropItemOnDeath : Component
{
    private readonly Action dropItemNowCall;

    // Made once: a method group handed to Invoke would be a new delegate on every call.
    public DropItemOnDeath()
    {
        dropItemNowCall = DropItemNow;
    }

    public UnitBase? target;
    public List<DropChances> droppableItems = new();
    public int dropCount = 1;
    public float delay;
    public bool allDrop;
    public bool randomizePosition;
    public float randomPower;

    protected override void OnStart()
    {
        target ??= GetComponentInParent<UnitBase>();
        if (target == null)
        {
            Log.Warning("item drop not attached to basic unit");
            return;
        }
        target.OnDeath.AddListener(DropItem);
    }

    private void DropItem()
    {
        if (delay > 0)
        {
            Invoke(dropItemNowCall, delay);
        }
        else
        {
            DropItemNow();
        }
    }

    private void DropItemNow()
    {
        for (int n = 0; n < dropCount; n++)
        {
            if (allDrop)
            {
                for (int i = 0; i < droppableItems.Count; i++)
                {
                    var entry = droppableItems[i];
                    int roll = Random.Range(0, 100);
                    var at = DropPosition();
                    if (roll < entry.chance && entry.droppedItem != null)
                    {
                        Instantiate(entry.droppedItem, at);
                    }
                }
                continue;
            }
            int r = Random.Range(0, 100);
            float sum = 0;
            for (int i = 0; i < droppableItems.Count; i++)
            {
                var entry = droppableItems[i];
                sum += entry.chance;
                if (r < sum)
                {
                    var at = DropPosition();
                    if (entry.droppedItem != null)
                    {
                        Instantiate(entry.droppedItem, at);
                    }
                    break;
                }
            }
        }
    }

    private Vector3 DropPosition()
    {
        var at = transform.position;
        if (randomizePosition)
        {
            at.X += Random.Range(-randomPower, randomPower);
            at.Y += Random.Range(-randomPower, randomPower);
        }
        return at;
    }
}
