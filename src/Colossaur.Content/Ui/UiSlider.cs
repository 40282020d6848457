using System.Numerics;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>
/// A percent slider of the kit: a minus and a plus button either side of a bar, and the value beside it.
/// The buttons step it, so the pointer, the keys and the pad all reach it the same way.
/// </summary>
public sealed class UiSlider : Component
{
    public const int Step = 10;

    private static readonly Vector2 StepButtonSize = new(64, 50);
    private const float BarWidth = 220;
    private const float BarHeight = 22;

    public Image? fill;
    public Label? valueLabel;
    public Action<int>? changed;

    public int value { get; private set; }

    public Button? minus { get; private set; }

    public Button? plus { get; private set; }

    /// <summary>Sets the value (clamped to 0–100) and tells the owner when it changed.</summary>
    public void Set(int percent)
    {
        int clamped = Math.Clamp(percent, 0, 100);
        bool differs = clamped != value;
        Show(clamped);
        if (differs)
        {
            changed?.Invoke(clamped);
        }
    }

    private void Show(int percent)
    {
        value = percent;
        if (fill != null)
        {
            fill.fillAmount = percent / 100f;
        }
        if (valueLabel != null)
        {
            valueLabel.text = $"{percent}%";
        }
    }

    /// <summary>A slider at the right of <paramref name="parent"/>'s row, anchored at its right edge.</summary>
    public static UiSlider Build(Runtime runtime, SceneObject parent, string name, Vector2 position, int initial, Action<int> changed)
    {
        var row = Ui.Element(runtime, parent, name, Ui.TopRight, position, new Vector2(2 * StepButtonSize.X + BarWidth + 110, StepButtonSize.Y));
        var slider = row.AddComponent<UiSlider>();
        slider.minus = Ui.TextButton(runtime, row, "Minus", "−", () => slider.Set(slider.value - Step), size: StepButtonSize, position: new Vector2(-194, 0));
        // Left of the row's middle, so "100%" has room after the plus.
        var bar = Ui.Element(runtime, row, "Bar", Ui.Centre, new Vector2(-40, 0), new Vector2(BarWidth, BarHeight));
        Ui.Image(bar, null, UiTheme.EmptyBlock);
        var fill = Ui.Image(Ui.Stretched(runtime, bar, "Fill", 3), null, UiTheme.Gold);
        fill.fillMethod = FillMethod.Horizontal;
        slider.plus = Ui.TextButton(runtime, row, "Plus", "+", () => slider.Set(slider.value + Step), size: StepButtonSize, position: new Vector2(114, 0));
        var text = Ui.Element(runtime, row, "Value", new Vector2(1, 0.5f), Vector2.Zero, new Vector2(80, StepButtonSize.Y));
        slider.valueLabel = Ui.Label(runtime, text, "Text", "", UiTheme.Body, UiTheme.Cream, TextAlignment.MiddleRight);
        slider.fill = fill;
        slider.Show(initial);
        slider.changed = changed;
        return slider;
    }
}
