/*
 * Opens the pause panel of a whole run and checks, in canvas coordinates, that its five buttons
 * stay within the card's border and that their focus rings miss the title.
 */
using Colossaur.Content;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class RunnerPauseLayoutTests
{
    // A focus ring stands this far out of its button; the card's drawn border this far in from its edge.
    private const float Ring = 12;
    private const float Border = 16;

    [Fact]
    public void ThePausePanelsButtonsAndTheirFocusRingsStayInsideTheCardAndClearOfTheTitle()
    {
        var run = new EndlessRun(invulnerable: true);
        run.runtime.FindComponents<RunnerPause>().Single().Pause();
        run.runtime.Step(1f / 60);

        var card = Rect(run.runtime.FindObject("PausePanel")!.Find("Card")!);
        var title = Rect(run.runtime.FindObject("PausePanel")!.Find("Card")!.Find("Title")!);
        var buttons = run.runtime.FindObject("PausePanel")!.GetComponentsInChildren<Button>();
        // The exact count also keeps the loop below from passing on an empty list.
        Assert.Equal(5, buttons.Count);
        foreach (var button in buttons)
        {
            var rect = Rect(button.sceneObject);
            // The ring grows by 12 on each side, so a button 100 wide gets a ring 124 wide.
            var ring = new Rect(rect.x - Ring, rect.y - Ring, rect.width + 2 * Ring, rect.height + 2 * Ring);
            Assert.True(rect.x >= card.x + Border && rect.max.X <= card.max.X - Border && rect.y >= card.y + Border && rect.max.Y <= card.max.Y - Border,
                $"{button.sceneObject.name} {rect} reaches past the card {card}");
            // Only the vertical spans are compared, so a ring beside the title at the same height
            // fails too, while edges that just touch pass.
            Assert.False(ring.y < title.max.Y && ring.max.Y > title.y, $"{button.sceneObject.name}'s ring {ring} crosses the title {title}");
        }
    }

    private static Rect Rect(SceneObject element) => element.GetComponent<RectTransform>()!.canvasRect;
}
