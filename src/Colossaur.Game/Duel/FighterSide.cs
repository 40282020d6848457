using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// Puts a fighter on a side when it is spawned, so one template serves either side and a mirror duel: the
/// unit's affinity, the object's layer and tag, the side its brain and its facing look for, and a draw
/// order that keeps the two fighters' parts from interleaving, and its voice: the player's fighter cries through
/// its <see cref="PlayerVx"/>, the opponent through its <see cref="EnemyVx"/>. Call <see cref="Join"/> before the fighter starts.
/// </summary>
public sealed class FighterSide : Component
{
    public UnitBase? unit;
    public FighterAI? brain;
    public FlipToNearestTarget? facing;
    /// <summary>Children with solid shapes of the body: they take the side's layer with the fighter.</summary>
    public List<SceneObject> solidParts = new();
    public string playerLayer = "Player";
    public string enemyLayer = "Enemy";
    /// <summary>Added to the draw order of every part for the enemy's side.</summary>
    public int enemySortingShift = 100;
    private int appliedShift;

    public Affinity side { get; private set; } = Affinity.Neutral;

    public void Join(Affinity newSide)
    {
        side = newSide;
        var other = newSide == Affinity.Player ? Affinity.Enemy : Affinity.Player;
        string layer = LayerOf(newSide);
        sceneObject.layer = runtime.Layers.Define(layer);
        foreach (var part in solidParts)
        {
            part.layer = sceneObject.layer;
        }
        sceneObject.tag = layer;
        unit ??= GetComponent<UnitBase>();
        if (unit != null)
        {
            unit.affinity = newSide;
        }
        if (facing != null)
        {
            facing.targetAffinity = other;
        }
        if (brain != null)
        {
            brain.targetLayers = runtime.Layers.GetMask(LayerOf(other));
        }
        Shift(newSide == Affinity.Enemy ? enemySortingShift : 0);
        foreach (var voice in sceneObject.GetComponents<PlayerVx>())
        {
            voice.enabled = newSide == Affinity.Player;
        }
        foreach (var voice in sceneObject.GetComponents<EnemyVx>())
        {
            voice.enabled = newSide != Affinity.Player;
        }
    }

    private string LayerOf(Affinity affinity) => affinity == Affinity.Player ? playerLayer : enemyLayer;

    private void Shift(int shift)
    {
        int by = shift - appliedShift;
        appliedShift = shift;
        if (by == 0)
        {
            return;
        }
        foreach (var renderer in GetComponentsInChildren<SpriteRenderer>(true))
        {
            renderer.sortingOrder += by;
        }
    }
}
