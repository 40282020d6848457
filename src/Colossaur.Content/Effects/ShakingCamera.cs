using Colossaur.Platform;
using Colossaur.Game;

namespace Colossaur.Content;

/// <summary>
/// A camera that can shake: the view sits on a "lens" child of the object that follows the action, and the
/// shake moves only the lens, so following and shaking never fight over one position.
/// </summary>
public static class ShakingCamera
{
    public const string LensName = "lens";

    /// <summary>Adds the lens below <paramref name="followed"/>, tagged as the main camera, and returns its camera.</summary>
    public static Camera AddLens(Runtime runtime, SceneObject followed, Action<Camera> configure)
    {
        var lens = runtime.CreateObject(LensName, followed);
        lens.tag = Camera.MainCameraTag;
        lens.AddComponent<CameraShake>();
        return lens.AddComponent<Camera>(configure);
    }
}
