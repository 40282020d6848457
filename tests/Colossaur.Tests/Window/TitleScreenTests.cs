/*
 * Takes the title scene through real pointer clicks and direct menu calls, saving a screenshot of
 * each screen on the way. The first test makes Rex roar, waits for him to finish, then goes
 * through character select, upgrades and campaign, each step relying on the screen the last one
 * opened. The second starts the title with a save store that cannot open its file and looks for
 * the notice.
 */
using System.Numerics;
using Colossaur.Content;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

[Collection(WindowCollection.Name)]
public class TitleScreenTests
{
    [WindowFact]
    public void A_click_on_rex_makes_him_roar_and_the_four_screens_open_with_their_focus_shown()
    {
        using var harness = new WindowHarness();
        GameContent.Register(harness.runtime);
        harness.runtime.LoadScene("Entrance");
        harness.Frame();
        var rex = harness.runtime.FindObject("Rex")!;
        var roar = rex.GetComponent<TitleRoar>()!;
        var jaw = roar.jaw!;
        Assert.Equal(0, jaw.localRotation);

        var camera = harness.runtime.Drawing.mainCamera!;
        // Aims 2 metres above Rex's origin and goes through the camera, so the world click path is
        // tested too.
        harness.Click(camera.WorldToCanvas(rex.transform.position2D + new Vector2(0, 2)));
        Assert.True(roar.isRoaring);
        harness.Frame();
        Assert.True(jaw.localRotation < -5, $"jaw at {jaw.localRotation}");
        Assert.True(harness.runtime.Audio.IsPlaying(harness.runtime.Assets.GetClip(TitleSounds.Roar)!));
        // Eighty frames must outlast the roar; afterwards his normal pose has to be switched back
        // on.
        for (int i = 0; i < 80; i++)
        {
            harness.Frame();
        }
        Assert.False(roar.isRoaring);
        Assert.True(roar.pose!.enabled);
        harness.SaveScreenshot("entrance-main");

        // The focus ring shows on the focused button of each screen in turn.
        var menu = harness.runtime.FindObject("MainMenu")!.GetComponent<MainMenuMaster>()!;
        var button = harness.runtime.FindObject("Campaign Button")!.GetComponent<RectTransform>()!;
        harness.Click(button.canvasRect.center);
        harness.Frame();
        Assert.True(menu.characterSelectScreen!.activeSelf);
        harness.SaveScreenshot("entrance-select");
        // Called on the menu directly; the second character is Rex, as the name of the screen it
        // opens shows.
        menu.ChooseCharacter2();
        harness.Frame();
        harness.Frame();
        Assert.NotNull(harness.runtime.FindObject("UpgradeScreen Rex"));
        harness.SaveScreenshot("entrance-upgrade");
        menu.ChooseNext();
        harness.Frame();
        harness.Frame();
        // The focus must have moved to the first stage without any key or pointer input on this
        // screen.
        Assert.Equal("Stage 1", harness.runtime.UI.navigator.focused!.name);
        harness.SaveScreenshot("entrance-campaign");
    }

    [WindowFact]
    public void A_save_that_cannot_be_kept_is_told_on_a_strip_across_the_top_of_the_title()
    {
        // Declared before the harness and so disposed after it, when the store is no longer in use
        // by the game.
        using var folder = new TempFolder();
        // A plain file takes the name that the save path needs as a folder, so the database below
        // cannot be created.
        System.IO.File.WriteAllText(folder.File("Colossaur"), "a file where the save folder should be");
        using var harness = new WindowHarness();
        // Swapped in before the content is registered and the title loaded, so the scene starts
        // with the failing store.
        harness.runtime.Store = new SqliteKeyValueStore(folder.File("Colossaur/save.db"));
        GameContent.Register(harness.runtime);
        harness.runtime.LoadScene("Entrance");
        harness.Frame();
        harness.Frame();
        harness.SaveScreenshot("title-save-notice");

        var strip = harness.runtime.FindObject(SaveNoticeBanner.ObjectName)!.GetComponent<RectTransform>()!.canvasRect;
        Assert.Equal(0, strip.y, 1f);
        Assert.Equal(Canvas.ReferenceWidth, strip.width, 1f);
        // Pale text on the dark strip.
        Assert.InRange(harness.CountBright(new Vector2(200, 8), new Vector2(880, 28), threshold: 200), 300, 20_000);
        Assert.Equal(SaveNotice.MemoryOnlyText, harness.runtime.FindObject(SaveNoticeBanner.ObjectName)!.GetComponent<SaveNotice>()!.label!.text);
    }
}
