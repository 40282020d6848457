using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// Tells the player, in one line, when progress is not being kept (the store runs from memory, cannot write,
/// or waits for another program) and when a damaged save was set aside. The panel shows only then; it
/// follows the store, so it goes away once saving works again.
/// </summary>
public sealed class SaveNotice : Component, IFrameUpdate
{
    public const string MemoryOnlyText = "Progress will not be kept: the save file cannot be opened.";
    public const string ReadOnlyText = "Progress will not be saved: the save file is read-only.";
    public const string WaitingText = "Progress is not saved yet: another program holds the save file. Retrying.";
    public const string SetAsideText = "A damaged save file was set aside; play goes on with what could be read.";

    // Beside another notice, in short, so both fit one line.
    private const string SetAsideBriefly = "A damaged save file was set aside.";

    public Label? label;

    /// <summary>Shown with the text and hidden without it; the label's own object when not set.</summary>
    public SceneObject? panel;

    private SaveCondition? shownCondition;
    private bool shownSetAside;

    public static string TextFor(SaveCondition condition, bool setAside)
    {
        var problem = condition switch
        {
            SaveCondition.MemoryOnly => MemoryOnlyText,
            SaveCondition.ReadOnly => ReadOnlyText,
            SaveCondition.Waiting => WaitingText,
            _ => "",
        };
        if (!setAside)
        {
            return problem;
        }
        return problem.Length == 0 ? SetAsideText : SetAsideBriefly + " " + problem;
    }

    protected override void OnStart()
    {
        if (label == null)
        {
            Log.Warning("SaveNotice has no label!");
        }
        Refresh();
    }

    public void OnUpdate() => Refresh();

    private void Refresh()
    {
        if (label == null)
        {
            return;
        }
        var store = runtime.Store;
        var condition = store.condition;
        bool setAside = store.setAsidePath != null;
        if (condition == shownCondition && setAside == shownSetAside)
        {
            return;
        }
        shownCondition = condition;
        shownSetAside = setAside;
        label.text = TextFor(condition, setAside);
        (panel ?? label.sceneObject).SetActive(label.text.Length > 0);
    }
}
