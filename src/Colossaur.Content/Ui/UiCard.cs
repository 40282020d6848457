using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>
/// A painted card: a picture on the left (over an optional backdrop, off until asked for), a heading and a
/// text on the right, and a row for its buttons under the text. Unlock notices and shop items are cards.
/// </summary>
internal sealed record UiCard(SceneObject root, Image backdrop, Image picture, Label heading, Label text, SceneObject actions);
