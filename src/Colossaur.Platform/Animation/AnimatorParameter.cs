/*
 * Describes one parameter; its default is a float for bools too, as 0 or 1.
 */
namespace Colossaur.Platform;

public sealed record AnimatorParameter(string name, AnimatorParameterType type, float defaultValue);
