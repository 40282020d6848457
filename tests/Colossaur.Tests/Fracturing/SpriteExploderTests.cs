/*
 * Checks how SpriteExploder swaps a sprite for flying pieces: when a unit dies, in each life of a
 * pooled object, on scaled or mirrored objects, over the pieces' lifetime and in the draw list.
 * Most tests build their object with Pillar, change the exploder's settings if they need to, step
 * the world once, and then either kill the unit or call Explode directly. Areas are compared with
 * the inked pixels of the drawn sprite, so lost or doubled pieces show up as a wrong sum.
 */
using System.Numerics;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class SpriteExploderTests
{
    [Fact]
    public void ADyingUnitsSpriteGivesWayToPiecesFlyingFromItsMiddleThatItsListenersGet()
    {
        var world = new CombatWorld();
        var (unit, renderer, listener) = Pillar(world, new Vector3(2, 0, 0), scaleX: 1);
        world.Step();

        unit.TakeDamage(new Damage(500));
        world.Step();

        var fragments = listener.received!;
        // The requested count is a target, not a promise: Pillar asks for 12 pieces and the cut
        // may give somewhat fewer or more.
        Assert.InRange(fragments.Count, 8, 20);
        Assert.False(renderer.enabled);
        // The sprite's pivot is at its bottom centre, so its middle lies half its height, 192 / 48
        // / 2 = 2 units, above the object's position.
        var middle = new Vector2(2, renderer.sprite!.size.Y / 2);
        Assert.All(fragments, f =>
        {
            var body = f.GetComponent<RigidBody2D>()!;
            var away = f.transform.position2D - middle;
            // A positive dot product means the piece is moving away from the middle, whatever its
            // speed or exact angle.
            Assert.True(Vector2.Dot(body.velocity, away) > 0, $"{f.transform.position2D} moves {body.velocity}");
            Assert.Same(unit.sceneObject, f.GetComponent<Fragment>()!.brokenFrom);
        });
        Assert.Contains(fragments, f => MathF.Abs(f.GetComponent<RigidBody2D>()!.angularVelocity) > 5);
    }

    [Fact]
    public void APooledObjectBreaksAgainInEachLife()
    {
        var world = new CombatWorld();
        var template = new Template("Pooled Pillar", runtime =>
        {
            var pillar = runtime.CreateObject("Pooled Pillar");
            pillar.AddComponent<UnitBase>(u => u.hp = u.maxHp = 10);
            pillar.AddComponent<SpriteRenderer>(r => r.sprite = FractureSprites.Building(96, 192, 48));
            pillar.AddComponent<SpriteExploder>(e => e.fragmentCount = 6);
            return pillar;
        });
        var pool = world.runtime.Pools.For(template);
        var counts = new List<int>();
        SceneObject? first = null;
        for (int life = 0; life < 2; life++)
        {
            var pillar = pool.Spawn(Vector3.Zero, 0, null);
            // Keeps the object of the first life, so that the last assertion can show the pool
            // handed out one and the same object rather than fresh ones that had never been
            // broken.
            first ??= pillar;
            world.Step();
            counts.Add(pillar.GetComponent<SpriteExploder>()!.Explode().Count);
            pool.Despawn(pillar);
            world.Step();
        }

        Assert.Same(first, pool.Spawn(Vector3.Zero, 0, null));
        Assert.All(counts, c => Assert.True(c > 0));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-2f)]
    public void PiecesSitWhereTheirPartOfTheImageWasOnAScaledOrMirroredObject(float scaleX)
    {
        var world = new CombatWorld();
        var (_, renderer, _) = Pillar(world, new Vector3(-3, 1, 0), scaleX);
        var exploder = renderer.sceneObject.GetComponent<SpriteExploder>()!;
        // Without speed or spin the pieces stay where they were cut, so their positions can be
        // held against the image's bounds.
        exploder.explodeSpeed = 0;
        exploder.spin = 0;
        world.Step();

        var fragments = exploder.Explode();

        // The image is 2 by 4 units. A scale of -2 makes it 4 wide, so around x = -3 the pieces
        // must lie between -5 and -1; the sign mirrors the image but leaves its bounds alone,
        // hence the absolute value.
        var size = renderer.sprite!.size * new Vector2(MathF.Abs(scaleX), 1);
        float area = 0;
        foreach (var fragment in fragments)
        {
            var at = fragment.transform.position2D;
            Assert.InRange(at.X, -3 - size.X / 2, -3 + size.X / 2);
            Assert.InRange(at.Y, 1, 1 + size.Y);
            area += Area(fragment.GetComponent<FragmentRenderer>()!.localTriangles);
        }
        // Turns a pixel count into world area: each pixel covers 1 / 48² square units, stretched
        // by the width scale. For the sum to match, the pieces' local triangles must already
        // include the object's scale.
        float inked = FractureSprites.InkedPixels(renderer.sprite) / (renderer.sprite.pixelsPerUnit * renderer.sprite.pixelsPerUnit) * MathF.Abs(scaleX);
        Assert.InRange(area, inked * 0.99f, inked * 1.01f);
    }

    [Fact]
    public void PiecesFadeOverTheirLastMomentsAndThenGoBackToTheirPool()
    {
        var world = new CombatWorld();
        var (_, renderer, _) = Pillar(world, Vector3.Zero, 1);
        var exploder = renderer.sceneObject.GetComponent<SpriteExploder>()!;
        // With a lifetime of 2 and a fade of 1, pieces stay opaque for the first second and fade
        // over the next. The checks fall at 0.9 s (alpha 1), 1.5 s (about a half) and 2.1 s (back
        // in the pool).
        exploder.fragmentLifetime = 2;
        exploder.fadeTime = 1;
        world.Step();

        var pieces = exploder.Explode();
        var piece = pieces[0];
        var pool = world.runtime.Pools.For(SpriteExploder.fragmentTemplate);
        Assert.Equal(pieces.Count, pool.CountActive);
        var look = piece.GetComponent<FragmentRenderer>()!;
        world.StepSeconds(0.9f);
        Assert.Equal(1, look.color.a);
        world.StepSeconds(0.6f);
        Assert.InRange(look.color.a, 0.4f, 0.6f);
        world.StepSeconds(0.6f);

        Assert.False(piece.activeSelf);
        Assert.Equal(0, pool.CountActive);
        Assert.True(pool.CountInactive >= pieces.Count);
        // The pieces are gone, but the object is still in the same life, so it has nothing left to
        // break; only a new spawn from a pool makes it breakable again.
        Assert.Empty(exploder.Explode());
    }

    [Fact]
    public void FragmentsDrawTheirPiecesOfTheTexture()
    {
        var world = new CombatWorld();
        world.runtime.CreateObject("Camera").AddComponent<Camera>();
        var (_, renderer, _) = Pillar(world, Vector3.Zero, 1);
        world.Step();

        var fragments = renderer.sceneObject.GetComponent<SpriteExploder>()!.Explode();
        var list = world.runtime.Drawing.BuildDrawList();

        var drawn = list.world.ToArray().Where(c => c.kind == DrawCommandKind.Triangles && c.sprite == renderer.sprite).ToList();
        Assert.Equal(fragments.Count, drawn.Count);
        // The whole sprite must leave the draw list once its pieces are in it, or the image would
        // be drawn twice.
        Assert.DoesNotContain(list.world.ToArray(), c => c.kind == DrawCommandKind.Sprite && c.sprite == renderer.sprite);
    }

    private static float Area(ReadOnlySpan<Vector2> triangles)
    {
        float area = 0;
        for (int i = 0; i + 2 < triangles.Length; i += 3)
        {
            var ab = triangles[i + 1] - triangles[i];
            var ac = triangles[i + 2] - triangles[i];
            // Half the cross product of two edges is the triangle's area. The absolute value makes
            // the winding irrelevant, which matters because mirroring reverses it.
            area += MathF.Abs(ab.X * ac.Y - ab.Y * ac.X) / 2;
        }
        return area;
    }

    private static (UnitBase unit, SpriteRenderer renderer, FragmentCatcher listener) Pillar(CombatWorld world, Vector3 at, float scaleX)
    {
        var unit = world.Unit("Pillar");
        unit.transform.position = at;
        unit.transform.localScale = new Vector3(scaleX, 1, 1);
        var renderer = unit.sceneObject.AddComponent<SpriteRenderer>(r => r.sprite = FractureSprites.Building(96, 192, 48));
        unit.sceneObject.AddComponent<SpriteExploder>(e =>
        {
            e.fragmentCount = 12;
            e.fragmentLifetime = 0;
        });
        unit.sceneObject.AddComponent<ExplodeOnDeath>();
        var listener = unit.sceneObject.AddComponent<FragmentCatcher>();
        return (unit, renderer, listener);
    }

    private sealed class FragmentCatcher : Component, IFragmentListener
    {
        /// <summary>
        /// Stays null until the exploder reports its pieces, so a test that reads it also proves
        /// that the listener was called.
        /// </summary>
        public IReadOnlyList<SceneObject>? received;

        public void OnFragmentsCreated(IReadOnlyList<SceneObject> fragments) => received = fragments;
    }
}
