using System.Numerics;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>
/// A fighter's rig as part objects with their renderers and nothing else: the fighting fighter's own art,
/// for screens that show a fighter standing (the title) without a body, skills or brain.
/// </summary>
public static class FighterPuppet
{
    public const string ShadowName = "shadow";

    /// <summary>
    /// Builds the rig under <paramref name="parent"/> ("rig" first, then every part at its rest pose), each
    /// region dressed in its item of <paramref name="items"/>, and the soft shadow under the feet beside it;
    /// returns the part objects by part name.
    /// </summary>
    public static IReadOnlyDictionary<string, SceneObject> Build(Runtime runtime, SceneObject parent, FighterRig rig, SpriteAtlas? atlas, IReadOnlyDictionary<BodyRegion, string> items, int sortingBase)
    {
        var rigRoot = runtime.CreateObject(RigPaths.rig, parent);
        var objects = new Dictionary<string, SceneObject>(StringComparer.Ordinal);
        foreach (var part in rig.parts)
        {
            var obj = runtime.CreateObject(part.name, part.parent == null ? rigRoot : objects[part.parent]);
            obj.transform.localPosition = new Vector3(part.localPosition, 0);
            objects[part.name] = obj;
            if (part.hasSprite && items.TryGetValue(part.region, out var item))
            {
                obj.AddComponent<SpriteRenderer>(r =>
                {
                    r.sortingOrder = sortingBase + part.sortingOrder;
                    r.sprite = atlas?.GetSprite(item + "_" + part.name);
                });
            }
        }
        var shadow = runtime.CreateObject(ShadowName, parent);
        shadow.AddComponent<SpriteRenderer>(r =>
        {
            r.sprite = atlas?.GetSprite(FighterArt.shadowSpriteName);
            r.sortingOrder = sortingBase - 1;
        });
        return objects;
    }
}
