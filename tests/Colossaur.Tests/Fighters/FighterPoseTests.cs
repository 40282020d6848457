/*
 * Poses each registered fighter by hand through its ground clips and reports the painted parts
 * that dip below y = 0. No physics or animator runs: the fighter is spawned at the origin,
 * OpaquePoints samples its sprites once, and Pose then writes the curve values straight into the
 * transforms. For each sampled moment Lowest carries the stored points through the current
 * transforms. A clip adds at most one line to the report, and the test fails if there are any.
 */
using System.Numerics;
using Colossaur.Content;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

/// <summary>Every pose a fighter takes on the ground stands on it: no painted part goes below the floor line.</summary>
public class FighterPoseTests
{
    // A hair of the ink line may touch the floor's top edge.
    private const float Tolerance = 0.03f;

    /// <summary>
    /// Filled from the registry, so a newly registered fighter is tested without a change here.
    /// </summary>
    public static TheoryData<string> fighterNames
    {
        get
        {
            var data = new TheoryData<string>();
            foreach (var fighter in FighterRegistry.all)
            {
                data.Add(fighter.name);
            }
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(fighterNames))]
    public void NoGroundPoseSinksBelowTheFloor(string fighterName)
    {
        var definition = FighterRegistry.Find(fighterName)!;
        var runtime = new Runtime(new RuntimeOptions { Store = new MemoryKeyValueStore() });
        FighterArt.Register(runtime.Assets);
        var fighter = TestFighters.Spawn(runtime, definition, Vector3.Zero, Affinity.Player);
        // The points are in each part's own space, so one sampling serves all poses; only the
        // transforms change.
        var parts = OpaquePoints(fighter);
        var clips = definition.animation.clips;
        // Attacks are picked by slot, since only those made from the ground have to stay above the
        // floor. A new ground clip has to be added here to be checked, unless it is among the
        // alternates.
        AnimationClip[] grounded =
        [
            clips.idle, clips.walk, clips.walkBack, clips.land, clips.hurt, clips.stunned, clips.victory, clips.defeat,
            clips.attacks[(int)SkillSlot.Jab], clips.attacks[(int)SkillSlot.Heavy], clips.attacks[(int)SkillSlot.Uppercut],
            clips.attacks[(int)SkillSlot.Slam], clips.attacks[(int)SkillSlot.Ultimate], .. clips.alternates,
        ];

        var sinking = new List<string>();
        foreach (var clip in grounded)
        {
            (float time, float depth) worst = (0, 0);
            string lowestPart = "";
            // Twenty-five samples, with both the first and the last moment of the clip: for a clip
            // of 1.2 s they lie 0.05 s apart.
            for (int step = 0; step <= 24; step++)
            {
                float time = clip.length * step / 24;
                Pose(fighter, clip, time);
                float lowest = Lowest(parts, out string part);
                // The worst depth starts at 0, so only points below the floor are recorded, and of
                // those the deepest.
                if (lowest < worst.depth)
                {
                    worst = (time, lowest);
                    lowestPart = part;
                }
            }
            // Depths are negative: -0.02 is within the tolerance, -0.05 is reported.
            if (worst.depth < -Tolerance)
            {
                sinking.Add($"{clip.name} at {worst.time:F2} s: {lowestPart} {worst.depth:F2} m");
            }
        }

        // Failures are gathered first, so that one run names all sinking clips with their worst
        // moment and part.
        Assert.True(sinking.Count == 0, string.Join("\n", sinking));
    }

    /// <summary>Sets every curve of the clip at that time, from the rest pose.</summary>
    private static void Pose(SceneObject fighter, AnimationClip clip, float time)
    {
        // A clip sets only the parts it has curves for. Without the reset, rotations from the clip
        // before would stay on the others.
        Rest(fighter.Find(RigPaths.rig)!);
        foreach (var curve in clip.curves)
        {
            var target = fighter.Find(curve.path)?.transform;
            // A curve whose path matches no object of this fighter is passed over.
            if (target == null)
            {
                continue;
            }
            float value = curve.curve.Evaluate(time);
            // The position is read anew for each curve, so that an X curve and a Y curve on the
            // same part add up instead of undoing each other.
            var p = target.localPosition;
            switch (curve.property)
            {
                case AnimatedProperty.Rotation:
                    target.localRotation = value;
                    break;
                case AnimatedProperty.PositionX:
                    target.localPosition = p with { X = value };
                    break;
                case AnimatedProperty.PositionY:
                    target.localPosition = p with { Y = value };
                    break;
            }
        }
    }

    /// <summary>
    /// Zeroes the rotation of the given part and, by recursion, of all those below it.
    /// </summary>
    private static void Rest(SceneObject part)
    {
        part.transform.localRotation = 0;
        foreach (var child in part.children)
        {
            Rest(child);
        }
    }

    /// <summary>
    /// Returns the lowest world y and the name of the part it belongs to. With no points at all the
    /// result is float.MaxValue and an empty name.
    /// </summary>
    private static float Lowest(List<(Transform at, Vector2[] points)> parts, out string part)
    {
        float lowest = float.MaxValue;
        part = "";
        foreach (var (at, points) in parts)
        {
            foreach (var point in points)
            {
                float y = at.TransformPoint(point).Y;
                if (y < lowest)
                {
                    lowest = y;
                    part = at.sceneObject.name;
                }
            }
        }
        return lowest;
    }

    /// <summary>A sample of each part sprite's opaque pixels, in the part's own space.</summary>
    private static List<(Transform at, Vector2[] points)> OpaquePoints(SceneObject fighter)
    {
        var parts = new List<(Transform, Vector2[])>();
        foreach (var renderer in fighter.Find(RigPaths.rig)!.GetComponentsInChildren<SpriteRenderer>(true))
        {
            var sprite = renderer.sprite;
            if (sprite == null)
            {
                continue;
            }
            var points = new List<Vector2>();
            for (int y = 0; y < sprite.height; y += 2)
            {
                for (int x = 0; x < sprite.width; x += 2)
                {
                    // The fourth byte of a pixel is its alpha; fainter pixels, such as soft edges,
                    // are not counted as part of the body.
                    if (sprite.pixels[4 * (y * sprite.width + x) + 3] > 128)
                    {
                        // Turns the pixel's centre into a share of the sprite, with y flipped
                        // because rows run from the top. Taking off the pivot and scaling by the
                        // size then gives the point relative to the part's origin.
                        var uv = new Vector2((x + 0.5f) / sprite.width, 1 - (y + 0.5f) / sprite.height);
                        points.Add((uv - sprite.pivot) * sprite.size);
                    }
                }
            }
            parts.Add((renderer.transform, points.ToArray()));
        }
        return parts;
    }
}
