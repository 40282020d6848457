/*
 * Builds the scene that HostProbe registers and times for its benchmark run. One blob is painted
 * once and shared by all the sprite renderers, whose objects hang under a single BenchmarkSpinner
 * that turns them each frame; a separate emitter adds the sparks. Placement, scale and tint are
 * drawn from runtime.Random in sequence, so adding or reordering draws changes the layout.
 */
using System.Numerics;
using Colossaur.Content;
using Colossaur.Platform;

namespace Colossaur.Desktop;

/// <summary>
/// A crowded frame for measuring the host: painted sprites spread over the view, all turning every frame,
/// in ten sorting orders with their own tints, and a particle system holding its full count.
/// </summary>
internal static class BenchmarkScene
{
    public const string Name = "Benchmark";
    public const int SpriteCount = 2000;
    public const int ParticleCount = 200;

    private const float CameraSize = 5f;

    public static void Build(Runtime runtime)
    {
        var cameraObject = runtime.CreateObject("Main Camera");
        cameraObject.tag = Camera.MainCameraTag;
        cameraObject.AddComponent<Camera>(c => c.orthographicSize = CameraSize);

        var blob = SpritePainter.Paint("bench_blob", PaintFrame.Around(Vector2.Zero, 0.3f, 0.3f), canvas =>
        {
            using var body = Shapes.Blob(new Vector2(-0.25f, -0.2f), new Vector2(0.25f, -0.22f), new Vector2(0.22f, 0.2f), new Vector2(-0.2f, 0.24f));
            Painter.Shape(canvas, body, CelFill.Of(Tone.Hex(0x5FB04A)), Ink.Bold);
        });

        var random = runtime.Random;
        var spinner = runtime.CreateObject("Sprites").AddComponent<BenchmarkSpinner>();
        float halfWidth = CameraSize * Camera.aspect;
        for (int i = 0; i < SpriteCount; i++)
        {
            var obj = runtime.CreateObject("Sprite", spinner.sceneObject);
            obj.transform.localPosition = new Vector3(random.Range(-halfWidth, halfWidth), random.Range(-CameraSize, CameraSize), 0);
            obj.transform.localRotation = random.Range(0f, 360f);
            obj.transform.localScale = new Vector3(random.Range(0.6f, 1.4f), random.Range(0.6f, 1.4f), 1);
            obj.AddComponent<SpriteRenderer>(r =>
            {
                r.sprite = blob;
                // Neighbours in creation order get different sorting orders, 0 to 9, all below the
                // sparks' 20. The lambda captures the loop's one shared i, so it has to run before
                // i moves on.
                r.sortingOrder = i % 10;
                r.color = new Color(random.Range(0.6f, 1f), random.Range(0.6f, 1f), random.Range(0.6f, 1f), 1);
                r.flipX = i % 2 == 0;
            });
            spinner.Add(obj.transform);
        }

        var sparks = runtime.CreateObject("Sparks");
        sparks.AddComponent<ParticleSystem>(p =>
        {
            p.maxParticles = ParticleCount;
            p.startLifetime = 2f;
            // 200 particles living 2 s need 100 new ones a second to hold their number; half as
            // much again, 150, would sustain 300, so maxParticles is the limit that counts.
            p.emissionRate = ParticleCount / p.startLifetime * 1.5f;
            p.startSpeed = 3f;
            p.startSize = 0.25f;
            p.startColor = Color.FromHex("#FFB040");
            p.endColor = Color.FromHex("#FF402000");
            p.spreadAngle = 180f;
            p.shapeRadius = 2f;
            p.sortingOrder = 20;
        });
    }
}
