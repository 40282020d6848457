using System.Numerics;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class DrawListTests
{
    [Fact]
    public void WorldDrawsBySortingLayerThenOrderThenDepth()
    {
        using var runtime = Scene.NewRuntime();
        runtime.Drawing.sortingLayers.Define("Background", "Default", "Front");
        Scene.AddCamera(runtime);
        SpriteRenderer Add(string name, string layer, int order, float z = 0)
        {
            var obj = runtime.CreateObject(name);
            obj.transform.localPosition = new Vector3(0, 0, z);
            return obj.AddComponent<SpriteRenderer>(r =>
            {
                r.sprite = Scene.Square(name);
                r.sortingLayerName = layer;
                r.sortingOrder = order;
            });
        }
        Add("front", "Front", -5);
        Add("high", "Default", 3);
        Add("near", "Default", 1, z: -1);
        Add("far", "Default", 1, z: 2);
        Add("sky", "Background", 100);
        var hidden = Add("hidden", "Default", 0);
        hidden.sceneObject.SetActive(false);
        Add("noSprite", "Default", 0).sprite = null;

        runtime.Step(1f / 60);
        var names = new List<string>();
        foreach (var command in runtime.Drawing.BuildDrawList().world)
        {
            names.Add(command.sprite!.name);
        }

        Assert.Equal(new[] { "sky", "far", "near", "high", "front" }, names);
    }
}
