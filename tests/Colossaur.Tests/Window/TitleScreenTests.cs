using System.Numerics;
using Colossaur.Content;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

[Collection(WindowCollection.Name)]
public class TitleScreenTests
{
    [WindowFact]
    public void A_click_on_rex_makes_him_roar_and_the_button_starts_a_duel_with_a_roar()
    {
        using var harness = new WindowHarness();
        GameContent.Register(harness.runtime);
        harness.runtime.LoadScene("Entrance");
        harness.Frame();
        var rex = harness.runtime.FindObject("Rex")!;
        var roar = rex.GetComponent<TitleRoar>()!;
        var jaw = rex.Find("rig/hips/torso/head/jaw")!.transform;
        Assert.Equal(0, jaw.localRotation);

        var camera = harness.runtime.Drawing.mainCamera!;
        harness.Click(camera.WorldToCanvas(rex.transform.position2D + new Vector2(0, 2)));
        Assert.True(roar.isRoaring);
        harness.Frame();
        Assert.True(jaw.localRotation < -5, $"jaw at {jaw.localRotation}");
        Assert.True(harness.runtime.Audio.IsPlaying(harness.runtime.Assets.GetClip(TitleSounds.Roar)!));
        for (int i = 0; i < 80; i++)
        {
            harness.Frame();
        }
        Assert.Equal(0, jaw.localRotation);

        var button = harness.runtime.FindObject("Fight Button")!.GetComponent<RectTransform>()!;
        harness.Click(button.canvasRect.center);
        Assert.Equal(2, roar.roarCount);
        for (int i = 0; i < 60; i++)
        {
            harness.Frame();
        }
        Assert.Equal(ArenaScene.Name, harness.runtime.ActiveSceneName);
    }

    [WindowFact]
    public void A_save_that_cannot_be_kept_is_told_on_a_strip_across_the_top_of_the_title()
    {
        using var folder = new TempFolder();
        System.IO.File.WriteAllText(folder.File("Colossaur"), "a file where the save folder should be");
        using var harness = new WindowHarness();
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
