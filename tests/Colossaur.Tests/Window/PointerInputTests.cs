/*
 * Feeds pointer positions in canvas coordinates through the harness and checks who receives them:
 * a UI button, a world collider, or a joystick. World points are first turned into canvas points
 * by the camera, so clicks on UI and on colliders take the same route. Each test builds its scene
 * by hand and runs one frame before the first pointer event.
 */
using System.Numerics;
using Colossaur.Platform;

namespace Colossaur.Tests;

/// <summary>The mouse as the host reports it (window pixels through the letterbox) reaching UI and world.</summary>
[Collection(WindowCollection.Name)]
public class PointerInputTests
{
    /// <summary>
    /// The second window is taller than it is wide. The canvas x of 1050 lies beyond its 900
    /// pixels, so the click reaches the button only if the letterbox scaling is applied and undone
    /// correctly.
    /// </summary>
    [WindowTheory]
    [InlineData(1280, 720)]
    [InlineData(900, 1000)]
    public void Button_click_reaches_its_handler_and_a_click_beside_it_does_not(int width, int height)
    {
        using var harness = new WindowHarness(width, height);
        var canvas = harness.AddCanvas();
        var button = harness.AddElement(canvas, new Vector2(1000, 600), new Vector2(200, 80));
        button.AddComponent<Image>();
        int clicks = 0;
        button.AddComponent<Button>().onClick.AddListener(() => clicks++);
        harness.Frame();

        harness.Click(new Vector2(1050, 620));
        Assert.Equal(1, clicks);
        // This point is 100 units above the button's y of 600, and the button is 80 high, so it
        // misses. The count staying at 1 also shows that the first click did not fire late a
        // second time.
        harness.Click(new Vector2(1050, 500));
        Assert.Equal(1, clicks);
    }

    [WindowFact]
    public void Click_on_a_world_collider_taps_it_unless_the_ui_covers_it()
    {
        using var harness = new WindowHarness(1000, 1000);
        harness.AddCamera();
        var target = harness.runtime.CreateObject("Target");
        target.transform.localPosition = new Vector3(-3, 1, 0);
        target.AddComponent<BoxCollider2D>(b => b.size = new Vector2(1, 1));
        var taps = target.AddComponent<TapCounter>();
        var cover = harness.runtime.CreateObject("Cover");
        cover.transform.localPosition = new Vector3(3, 1, 0);
        cover.AddComponent<BoxCollider2D>(b => b.size = new Vector2(1, 1));
        var coveredTaps = cover.AddComponent<TapCounter>();
        var canvas = harness.AddCanvas();
        var camera = harness.runtime.Drawing.mainCamera!;
        // The image is centred on the projected position of the second collider, so a click there
        // meets the UI first.
        harness.AddElement(canvas, camera.WorldToCanvas(new Vector2(3, 1)), new Vector2(200, 200)).AddComponent<Image>();
        harness.Frame();

        // The target's box covers x from -3.5 to -2.5 and y from 0.5 to 1.5. The click is off
        // centre but inside; a mapping with y flipped would miss it.
        harness.Click(camera.WorldToCanvas(new Vector2(-3.2f, 1.3f)));
        harness.Click(camera.WorldToCanvas(new Vector2(3, 1)));
        // Empty world: this click must add to neither counter.
        harness.Click(camera.WorldToCanvas(new Vector2(0, -3)));

        Assert.Equal(1, taps.count);
        Assert.Equal(0, coveredTaps.count);
    }

    /// <summary>
    /// Canvas y grows downwards, so a drag of (0, -60) points up and reads 0, (60, 0) points right
    /// and reads 90, and (40, -40) reads 45.
    /// </summary>
    [WindowTheory]
    [InlineData(0, -60, 0)]
    [InlineData(60, 0, 90)]
    [InlineData(0, 60, 180)]
    [InlineData(-60, 0, 270)]
    [InlineData(40, -40, 45)]
    [InlineData(-40, -40, 315)]
    public void Joystick_drag_reports_the_angle_clockwise_from_up(float dx, float dy, float expectedAngle)
    {
        using var harness = new WindowHarness(1100, 900);
        var canvas = harness.AddCanvas();
        var centre = new Vector2(200, 520);
        var stick = harness.AddElement(canvas, centre, new Vector2(240, 240));
        stick.AddComponent<Image>();
        var knob = harness.AddCentred(stick, new Vector2(90, 90));
        knob.AddComponent<Image>();
        var joystick = stick.AddComponent<Joystick>(j => j.knob = knob.GetComponent<RectTransform>());
        harness.Frame();

        // The press lands on the centre and the drag then moves in two steps, as a real one would:
        // for (60, 0) the pointer goes from x = 200 to 230 to 260.
        harness.Pointer(centre, true);
        harness.Pointer(centre + new Vector2(dx, dy) / 2, true);
        harness.Pointer(centre + new Vector2(dx, dy), true);

        Assert.True(joystick.isDragged);
        // The range does not wrap. For an expected 0 it runs from -1.5 to 1.5, so a reading of 359
        // would fail.
        Assert.InRange(joystick.angle, expectedAngle - 1.5f, expectedAngle + 1.5f);
        harness.Pointer(centre + new Vector2(dx, dy), false);
        Assert.False(joystick.isDragged);
    }

    private sealed class TapCounter : Component, ITapListener
    {
        public int count { get; private set; }

        public void OnTap() => count++;
    }
}
