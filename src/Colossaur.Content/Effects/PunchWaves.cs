using System.Collections.Concurrent;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>
/// The shock wave a raging punch throws: a crescent of shaken air that flies straight, passes through a first foe
/// and fades. One pooled template per fighter's rage, built on first use and shared by every copy of the fighter.
/// </summary>
internal static class PunchWaves
{
    private const int WaveOrder = 260;
    private static readonly ConcurrentDictionary<RageNumbers, Template> built = new();

    public static Template For(RageNumbers n) => built.GetOrAdd(n, Build);

    private static Template Build(RageNumbers n) => new("PunchWave", runtime =>
    {
        var root = runtime.CreateObject("PunchWave");
        root.AddComponent<RigidBody2D>(b =>
        {
            b.mass = 1;
            b.gravityScale = 0;
            b.fixedRotation = true;
        });
        root.AddComponent<BoxCollider2D>(c =>
        {
            c.size = new System.Numerics.Vector2(0.9f, 1.7f);
            c.isTrigger = true;
        });
        root.AddComponent<SpriteRenderer>(r =>
        {
            r.sprite = MoveArt.Get(MoveArt.PunchWave);
            r.sortingOrder = WaveOrder;
            r.material = new Material("wave_glow") { blendMode = BlendMode.Additive };
        });
        root.AddComponent<ObjectRemover>(r => r.autoDestroy = n.waveSeconds);
        root.AddComponent<Bullet>(b =>
        {
            b.damage = new Damage(n.waveDamage) { staggerDamage = n.waveStagger, source = root };
            b.autoRotate = true;
            b.hitEffect = EffectTemplates.hitSpark;
            b.weakHitEffect = EffectTemplates.weakHitSpark;
        });
        return root;
    });
}
