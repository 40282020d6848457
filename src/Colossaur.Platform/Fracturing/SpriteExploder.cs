using System.Numerics;

namespace Colossaur.Platform;

/// <summary>
/// Breaks its object's sprite into physical fragments: pieces of the image cut by <see cref="SpriteFracture"/>,
/// each a pooled dynamic body with a collider of its outline, thrown outward from the break point. The sprite's
/// renderer goes dark, and fragment listeners on the same object are handed the new pieces.
/// </summary>
public sealed class SpriteExploder : Component, IPoolable
{
    public static readonly Template fragmentTemplate = FragmentTemplate("Fragment", null);

    /// <summary>
    /// A fragment template whose pieces carry more than a body, an outline and a look: <paramref name="addParts"/>
    /// adds them at build time, so pieces that need extra parts still go back to their pool intact.
    /// </summary>
    public static Template FragmentTemplate(string name, Action<SceneObject>? addParts) => new(name, runtime =>
    {
        var obj = runtime.CreateObject(name);
        obj.AddComponent<RigidBody2D>();
        obj.AddComponent<PolygonCollider2D>();
        var look = obj.AddComponent<FragmentRenderer>();
        obj.AddComponent<Fragment>(f => f.look = look);
        addParts?.Invoke(obj);
        return obj;
    });

    /// <summary>What each piece is built from.</summary>
    public Template pieceTemplate { get; set; } = fragmentTemplate;

    /// <summary>The renderer to break; the one on this object when left empty.</summary>
    public SpriteRenderer? target { get; set; }

    public int fragmentCount { get; set; } = 12;

    /// <summary>Texels at or below this alpha are not part of any piece.</summary>
    public float alphaCutoff { get; set; } = 0.1f;

    /// <summary>Metres per second at which pieces fly away from the break point, on top of the object's own velocity.</summary>
    public float explodeSpeed { get; set; } = 4;

    /// <summary>Fraction by which each piece's speed may differ from <see cref="explodeSpeed"/>.</summary>
    public float speedRandomness { get; set; } = 0.4f;

    /// <summary>Largest spin given to a piece, in degrees per second either way.</summary>
    public float spin { get; set; } = 360;

    /// <summary>Kilograms per square metre of sprite.</summary>
    public float density { get; set; } = 40;

    public float friction { get; set; } = 0.6f;

    public float bounciness { get; set; } = 0.25f;

    /// <summary>Seconds the pieces stay; 0 keeps them until something removes them.</summary>
    public float fragmentLifetime { get; set; } = 4;

    public float fadeTime { get; set; } = 1;

    /// <summary>The pieces' layer by name; empty gives them this object's layer.</summary>
    public string fragmentLayer { get; set; } = "";

    public bool isExploded { get; private set; }

    /// <summary>Keeps the sprite's pixels for cutting, and builds this breakage's pieces ahead so that the break itself does not stall a frame.</summary>
    protected internal override void OnStart()
    {
        target ??= GetComponent<SpriteRenderer>();
        if (target?.sprite != null)
        {
            target.sprite.keepPixels = true;
        }
        runtime.Pools.For(pieceTemplate).Prewarm(fragmentCount);
    }

    public void OnSpawn()
    {
    }

    /// <summary>A reused object breaks again in its next life.</summary>
    public void OnDespawn() => isExploded = false;

    /// <summary>Breaks from the middle of the sprite.</summary>
    public List<SceneObject> Explode()
    {
        var sprite = (target ?? GetComponent<SpriteRenderer>())?.sprite;
        var middle = sprite == null ? Vector2.Zero : (new Vector2(0.5f, 0.5f) - sprite.pivot) * sprite.size;
        return Explode(transform.TransformPoint(middle));
    }

    /// <summary>Breaks from a world point: pieces fly away from it.</summary>
    public List<SceneObject> Explode(Vector2 breakPoint)
    {
        var fragments = new List<SceneObject>();
        target ??= GetComponent<SpriteRenderer>();
        var sprite = target?.sprite;
        if (isExploded || target == null || sprite == null)
        {
            if (!isExploded)
            {
                Log.Warning($"SpriteExploder on '{name}' has no sprite to break.");
            }
            return fragments;
        }
        isExploded = true;
        var pieces = SpriteFracture.Cut(sprite, fragmentCount, Random, alphaCutoff);
        var scale = transform.lossyScale * new Vector2(target.flipX ? -1 : 1, target.flipY ? -1 : 1);
        var flips = new Vector2(target.flipX ? -1 : 1, target.flipY ? -1 : 1);
        float rotation = transform.rotation;
        float areaScale = MathF.Abs(scale.X * scale.Y);
        int layer = fragmentLayer.Length > 0 ? runtime.Layers.NameToLayer(fragmentLayer) : sceneObject.layer;
        var inherited = GetComponentInParent<RigidBody2D>()?.velocity ?? Vector2.Zero;
        foreach (var piece in pieces)
        {
            var at = transform.TransformPoint(piece.centre * flips);
            var fragment = runtime.Pools.For(pieceTemplate).Spawn(new Vector3(at, transform.position.Z), rotation);
            fragment.layer = Math.Max(layer, 0);
            Shape(fragment, piece, scale, sprite);
            Throw(fragment, piece, at - breakPoint, inherited, density * piece.area * areaScale, scale);
            fragments.Add(fragment);
        }
        target.enabled = false;
        var components = sceneObject.components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is IFragmentListener listener && components[i].isActiveAndEnabled)
            {
                listener.OnFragmentsCreated(fragments);
            }
        }
        return fragments;
    }

    private void Shape(SceneObject fragment, FragmentPiece piece, Vector2 scale, Sprite sprite)
    {
        var corners = new Vector2[piece.triangles.Length];
        for (int i = 0; i < corners.Length; i++)
        {
            corners[i] = piece.triangles[i] * scale;
        }
        var outline = new Vector2[piece.outline.Length];
        for (int i = 0; i < outline.Length; i++)
        {
            outline[i] = piece.outline[i] * scale;
        }
        var look = fragment.GetComponent<FragmentRenderer>()!;
        look.sprite = sprite;
        look.SetTriangles(corners, piece.uvs);
        look.sortingLayerName = target!.sortingLayerName;
        look.sortingOrder = target.sortingOrder;
        look.material = target.material;
        look.maskInteraction = target.maskInteraction;
        var collider = fragment.GetComponent<PolygonCollider2D>()!;
        collider.points = outline;
        collider.friction = friction;
        collider.bounciness = bounciness;
        var bit = fragment.GetComponent<Fragment>()!;
        bit.brokenFrom = sceneObject;
        bit.Begin(fragmentLifetime, fadeTime, target.color);
    }

    private void Throw(SceneObject fragment, FragmentPiece piece, Vector2 away, Vector2 inherited, float mass, Vector2 scale)
    {
        var body = fragment.GetComponent<RigidBody2D>()!;
        body.bodyType = RigidBodyType2D.Dynamic;
        body.mass = MathF.Max(mass, 0.01f);
        body.velocity = inherited;
        var direction = away.LengthSquared() > 1e-8f ? Vector2.Normalize(away) : Vector2.UnitY;
        float speed = explodeSpeed * (1 + Random.Range(-speedRandomness, speedRandomness));
        body.AddImpulse(direction * speed * body.mass);
        // Spin as angular momentum: the piece's inertia about its middle times the wanted turn rate.
        float inertia = body.mass * MeanSquareRadius(piece.outline, scale) / 2;
        float turn = Random.Range(-spin, spin) * (MathF.PI / 180);
        body.AddTorqueImpulse(inertia * turn);
    }

    private static float MeanSquareRadius(Vector2[] outline, Vector2 scale)
    {
        float sum = 0;
        for (int i = 0; i < outline.Length; i++)
        {
            sum += (outline[i] * scale).LengthSquared();
        }
        return outline.Length > 0 ? sum / outline.Length : 0;
    }
}
