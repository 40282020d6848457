/*
 * Times a frame of a crowded synthetic scene, from simulation step to draw list. Setup fills one
 * Runtime with sprites, effects and a HUD, then calls Frame 300 times so that measuring starts on
 * a scene already in motion. Frame nudges the sprites listed in movers, moves the held pointer,
 * steps the runtime and builds the draw list. The movers and the clock carry over from call to
 * call, so each frame continues the last.
 */
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Colossaur.Platform;
using NVector2 = System.Numerics.Vector2;
using NVector3 = System.Numerics.Vector3;

namespace Colossaur.Benchmarks;

/// <summary>
/// A busy presentation frame: 2,000 sprites over four sorting layers (a tenth of them moving), a mask,
/// a trail, 200 live particles and a HUD canvas of 40 elements with a pressed button and a dragged
/// joystick. Measures the frame's step and the draw list the host reads after it; both should not allocate.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Throughput, launchCount: 1, warmupCount: 5, iterationCount: 15)]
public class DrawListBenchmarks
{
    private const int Sprites = 2000;
    private const float Step = 1f / 60;

    private Runtime runtime = null!;
    private readonly List<Transform> movers = new();
    private float clock;

    [GlobalSetup]
    public void Setup()
    {
        runtime = new Runtime(new RuntimeOptions { Random = new SeededRandom(1), Store = new MemoryKeyValueStore() });
        // Defined before the loop below, which deals the sprites out over the names read back
        // here.
        runtime.Drawing.sortingLayers.Define("Background", "Default", "Characters", "Effects");
        var layers = runtime.Drawing.sortingLayers.layerNames;
        var camera = runtime.CreateObject("Main Camera");
        camera.tag = Camera.MainCameraTag;
        camera.AddComponent<Camera>();
        var sprite = new Sprite("tile", 8, 8, new byte[8 * 8 * 4], new NVector2(0.5f, 0.5f), 8);
        for (int i = 0; i < Sprites; i++)
        {
            var obj = runtime.CreateObject("Sprite" + i);
            // A grid of 50 columns by 40 rows: sprite 0 lies at (-25, -20), sprite 1999 at (24,
            // 19).
            obj.transform.localPosition = new NVector3(i % 50 - 25, i / 50 - 20, 0);
            obj.AddComponent<SpriteRenderer>(r =>
            {
                r.sprite = sprite;
                r.sortingLayerName = layers[i % layers.Count];
                r.sortingOrder = i % 7;
                // The same i % 10 test picks the movers below, so the 200 moving sprites are also
                // the masked ones.
                r.maskInteraction = i % 10 == 0 ? SpriteMaskInteraction.VisibleInsideMask : SpriteMaskInteraction.None;
            });
            if (i % 10 == 0)
            {
                movers.Add(obj.transform);
            }
        }
        runtime.CreateObject("Mask").AddComponent<SpriteMask>(m => m.sprite = sprite);
        runtime.CreateObject("Trail").AddComponent<TrailRenderer>(t => t.time = 1);
        runtime.CreateObject("Sparks").AddComponent<ParticleSystem>(p =>
        {
            p.startLifetime = 2;
            p.emissionRate = 100;
            p.gravityModifier = 1;
            p.sortingLayerName = "Effects";
        });

        var canvas = runtime.CreateObject("Hud");
        canvas.AddComponent<Canvas>();
        for (int i = 0; i < 38; i++)
        {
            var element = runtime.CreateObject("Element" + i, canvas);
            element.AddComponent<RectTransform>(r => r.anchoredPosition = new NVector2(i * 30, 0));
            if (i % 2 == 0)
            {
                element.AddComponent<Image>(im => im.fillAmount = 0.5f);
            }
            else
            {
                element.AddComponent<Label>(l => l.text = "Score 1234");
            }
        }
        var stick = runtime.CreateObject("Stick", canvas);
        stick.AddComponent<RectTransform>(r => r.sizeDelta = new NVector2(300, 300));
        stick.AddComponent<Image>();
        // Created before the joystick, whose setup lambda needs it.
        var knob = runtime.CreateObject("Knob", stick).AddComponent<RectTransform>();
        stick.AddComponent<Joystick>(j => j.knob = knob);
        var button = runtime.CreateObject("Attack", canvas);
        button.AddComponent<RectTransform>(r => r.anchoredPosition = new NVector2(400, -200));
        button.AddComponent<Image>();
        button.AddComponent<Button>();
        runtime.Input.SetPointer(new NVector2(640, 360), true);

        // 300 frames are 5 seconds, longer than the particles' 2 and the trail's 1, so both reach
        // their steady size (100 a second for 2 seconds is 200 particles) before timing.
        for (int i = 0; i < 300; i++)
        {
            Frame();
        }
    }

    [Benchmark]
    public int Frame()
    {
        clock += Step;
        for (int i = 0; i < movers.Count; i++)
        {
            var p = movers[i].localPosition;
            // The sine is added to the current height, so it acts as a speed; adding i puts the
            // sprites out of step with one another.
            movers[i].localPosition = new NVector3(p.X, p.Y + MathF.Sin(clock + i) * 0.01f, 0);
        }
        // The pointer stays down while x sweeps between 540 and 740, so the HUD has a moving drag
        // to handle.
        runtime.Input.SetPointer(new NVector2(640 + MathF.Sin(clock) * 100, 360), true);
        runtime.Step(Step);
        // Returning the length gives BenchmarkDotNet a result to consume, so the work cannot be
        // dropped as dead code.
        return runtime.Drawing.BuildDrawList().world.Length;
    }
}
