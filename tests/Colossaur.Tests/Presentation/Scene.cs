using System.Numerics;
using Colossaur.Platform;

namespace Colossaur.Tests;

/// <summary>Small builders for presentation tests.</summary>
internal static class Scene
{
    public static Runtime NewRuntime() =>
        new(new RuntimeOptions { Random = new SeededRandom(1), Store = new MemoryKeyValueStore() });

    /// <summary>A 2×2 pixel opaque white sprite, one unit wide, pivot in the middle.</summary>
    public static Sprite Square(string name = "square", float pixelsPerUnit = 2) =>
        new(name, 2, 2, Enumerable.Repeat((byte)255, 16).ToArray(), new Vector2(0.5f, 0.5f), pixelsPerUnit);

    public static Camera AddCamera(Runtime runtime, float orthographicSize = 5)
    {
        var obj = runtime.CreateObject("Main Camera");
        obj.tag = Camera.MainCameraTag;
        return obj.AddComponent<Camera>(c => c.orthographicSize = orthographicSize);
    }

    public static Canvas AddCanvas(Runtime runtime, int order = 0, string name = "Canvas") =>
        runtime.CreateObject(name).AddComponent<Canvas>(c => c.sortingOrder = order);

    /// <summary>A UI object with a rect of <paramref name="size"/> whose centre sits at <paramref name="centre"/> on the canvas (y down).</summary>
    public static SceneObject Element(SceneObject parent, string name, Vector2 centre, Vector2 size)
    {
        var obj = parent.runtime.CreateObject(name, parent);
        obj.AddComponent<RectTransform>(r =>
        {
            r.anchorMin = Vector2.Zero;
            r.anchorMax = Vector2.Zero;
            r.sizeDelta = size;
            r.anchoredPosition = new Vector2(centre.X, Canvas.ReferenceHeight - centre.Y);
        });
        return obj;
    }

    public static void Pointer(Runtime runtime, Vector2 canvasPoint, bool isDown)
    {
        runtime.Input.SetPointer(canvasPoint, isDown);
        runtime.Step(1f / 60);
    }
}
