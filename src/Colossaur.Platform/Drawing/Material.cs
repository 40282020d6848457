namespace Colossaur.Platform;

/// <summary>
/// Named float and colour properties shared by the renderers that use it. Drawing reads two of them when
/// named: a tint colour multiplied into the renderer's colour and a width scale for lines and trails.
/// </summary>
public sealed class Material
{
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Color> colors = new(StringComparer.Ordinal);

    public Material(string name) => this.name = name;

    public string name { get; }

    /// <summary>The colour property multiplied into the renderer's colour when drawn, if any.</summary>
    public string? tintColorProperty { get; set; }

    /// <summary>The float property that scales line and trail widths when drawn, if any.</summary>
    public string? widthScaleProperty { get; set; }

    public BlendMode blendMode { get; set; } = BlendMode.Normal;

    public void SetFloat(string property, float value) => floats[property] = value;

    /// <summary>The value, or 0 when the property was never set.</summary>
    public float GetFloat(string property) => floats.TryGetValue(property, out var v) ? v : 0;

    public void SetColor(string property, Color value) => colors[property] = value;

    /// <summary>The value, or clear when the property was never set.</summary>
    public Color GetColor(string property) => colors.TryGetValue(property, out var c) ? c : Color.clear;

    public bool HasProperty(string property) => floats.ContainsKey(property) || colors.ContainsKey(property);

    internal Color tint =>
        tintColorProperty != null && colors.TryGetValue(tintColorProperty, out var c) ? c : Color.white;

    internal float widthScale =>
        widthScaleProperty != null && floats.TryGetValue(widthScaleProperty, out var w) ? w : 1f;

    public override string ToString() => name;
}
