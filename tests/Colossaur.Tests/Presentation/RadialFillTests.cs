using System.Numerics;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class RadialFillTests
{
    [Theory]
    [InlineData(2, true, 0.4f)]
    [InlineData(2, true, 0.75f)]
    [InlineData(2, true, 0.9f)]
    [InlineData(1, true, 0.2f)]
    [InlineData(0, false, 0.6f)]
    [InlineData(3, false, 0.99f)]
    public void ARadialFillPastACornerCoversItsShareOfTheRect(int origin, bool clockwise, float fill)
    {
        using var runtime = Scene.NewRuntime();
        var canvas = Scene.AddCanvas(runtime);
        Scene.Element(canvas.sceneObject, "Cooldown", new Vector2(100, 100), new Vector2(40, 40)).AddComponent<Image>(i =>
        {
            i.fillMethod = FillMethod.Radial360;
            i.fillOrigin = origin;
            i.fillClockwise = clockwise;
            i.fillAmount = fill;
        });
        runtime.Step(1f / 60);

        var list = runtime.Drawing.BuildDrawList();
        var command = Assert.Single(list.ui.ToArray());
        var v = list.vertices.Slice(command.vertexStart, command.vertexCount);
        // One triangle per side of the square the sweep crosses, at most five.
        Assert.InRange(v.Length / 3, 1, 5);
        float area = 0;
        for (int i = 0; i < v.Length; i += 3)
        {
            var a = v[i + 1].position - v[i].position;
            var b = v[i + 2].position - v[i].position;
            area += MathF.Abs(a.X * b.Y - a.Y * b.X) / 2;
        }
        // A share of the sweep is not a share of the square's area, but it is between the two neighbouring eighths.
        Assert.InRange(area, MathF.Floor(fill * 8) / 8 * 1600 - 1, MathF.Ceiling(fill * 8) / 8 * 1600 + 1);
    }
}
