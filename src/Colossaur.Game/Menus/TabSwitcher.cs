/*
 * Turns off every tab, line and panel, then turns on those at the chosen index, so a switch needs
 * no record of the previous tab.
 */
using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>Shows one panel at a time and marks its tab.</summary>
public sealed class TabSwitcher : Component
{
    public List<Image> tabs = new();
    public List<Image> tabLines = new();
    public List<SceneObject> panels = new();
    public Color activeColor = Color.white;
    public Color inactiveColor = Color.gray;

    public void SwitchTab(int tab)
    {
        foreach (var image in tabs)
        {
            image.color = inactiveColor;
        }
        foreach (var line in tabLines)
        {
            line.sceneObject.SetActive(false);
        }
        foreach (var panel in panels)
        {
            panel.SetActive(false);
        }
        // One index serves all three lists, so their order must match, and an index outside any of
        // them throws.
        tabs[tab].color = activeColor;
        tabLines[tab].sceneObject.SetActive(true);
        panels[tab].SetActive(true);
    }
}
