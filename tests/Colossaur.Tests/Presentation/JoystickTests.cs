/*
 * Presses and drags a virtual stick with simulated pointer frames and checks its angle, magnitude,
 * drag flag and knob position. Build makes the stick centred on Rest, and the caller owns the
 * runtime it returns. Pointer positions are canvas points with y growing downwards, while the
 * knob's anchoredPosition has y growing upwards, so expected values change sign between the two.
 */
using System.Numerics;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class JoystickTests
{
    private static readonly Vector2 Rest = new(200, 500);

    /// <summary>
    /// The knob is a child of the touch area and is made first, because the stick needs it when it
    /// is configured. Its anchoredPosition is zero at rest.
    /// </summary>
    private static (Runtime runtime, Joystick stick, RectTransform knob) Build()
    {
        var runtime = Scene.NewRuntime();
        var canvas = Scene.AddCanvas(runtime);
        var area = Scene.Element(canvas.sceneObject, "Stick", Rest, new Vector2(300, 300));
        area.AddComponent<Image>();
        var knob = runtime.CreateObject("Knob", area).AddComponent<RectTransform>(r => r.sizeDelta = new Vector2(60, 60));
        var stick = area.AddComponent<Joystick>(j =>
        {
            j.knob = knob;
            j.movementRange = 80;
        });
        return (runtime, stick, knob);
    }

    /// <summary>
    /// Offsets are in canvas units, where negative y is up: (0, -50) is 0 degrees and (40, -40) is
    /// 45. Angles to the left run on past 180 instead of turning negative, so (-40, 40) gives 225.
    /// </summary>
    [Theory]
    [InlineData(0, -50, 0)]
    [InlineData(50, 0, 90)]
    [InlineData(0, 50, 180)]
    [InlineData(-50, 0, 270)]
    [InlineData(40, -40, 45)]
    [InlineData(-40, 40, 225)]
    [InlineData(-40, -40, 315)]
    public void AngleIsClockwiseFromStraightUp(float dx, float dy, float expected)
    {
        var (runtime, stick, _) = Build();
        // A deconstructed tuple cannot be declared with using, so this extra variable exists to
        // dispose the runtime at the end of the test.
        using var _r = runtime;

        Scene.Pointer(runtime, Rest, true);
        Scene.Pointer(runtime, Rest + new Vector2(dx, dy), true);

        Assert.True(stick.isDragged);
        Assert.Equal(expected, stick.angle, 3);
    }

    [Fact]
    public void KnobIsHeldInsideItsRangeAlongTheFingersDirection()
    {
        var (runtime, stick, knob) = Build();
        using var _r = runtime;

        Scene.Pointer(runtime, Rest, true);
        Scene.Pointer(runtime, Rest + new Vector2(300, -400), true);

        // The offset (300, -400) is 500 long and is scaled down to the range of 80, which gives
        // (48, -64) on the canvas and (48, 64) for the knob.
        Assert.Equal(80, knob.anchoredPosition.Length(), 3);
        // Canvas (300, -400) is right and up: the knob keeps that direction.
        DrawListTests.AssertNear(new Vector2(48, 64), knob.anchoredPosition);
        Assert.Equal(MathF.Atan2(3, 4) * 180 / MathF.PI, stick.angle, 3);
        Assert.Equal(1, stick.magnitude, 3);
    }

    [Fact]
    public void TapWithoutMovingIsNotADragAndReleaseReturnsTheKnob()
    {
        var (runtime, stick, knob) = Build();
        using var _r = runtime;

        // The press lands 2 units off centre and does not move afterwards, so it must give neither
        // a drag nor an angle.
        Scene.Pointer(runtime, Rest + new Vector2(2, 0), true);
        Assert.False(stick.isDragged);
        Assert.Equal(0, stick.angle);

        Scene.Pointer(runtime, Rest + new Vector2(60, 0), true);
        Assert.True(stick.isDragged);
        Scene.Pointer(runtime, Rest + new Vector2(60, 0), false);

        Assert.False(stick.isDragged);
        Assert.Equal(Vector2.Zero, knob.anchoredPosition);
        Assert.Equal(0, stick.angle);
    }

    [Fact]
    public void DragLeavingTheStickKeepsSteering()
    {
        var (runtime, stick, _) = Build();
        using var _r = runtime;

        Scene.Pointer(runtime, Rest, true);
        // The area ends at x = 350, so the pointer is far outside. The drag stays with the stick
        // that was pressed.
        Scene.Pointer(runtime, new Vector2(1200, 500), true);

        Assert.True(stick.isDragged);
        Assert.Equal(90, stick.angle, 3);
        stick.sceneObject.SetActive(false);
        // Deactivating the object ends the drag at once, with no pointer release and no further
        // frame.
        Assert.False(stick.isDragged);
    }
}
