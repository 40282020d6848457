using System.Numerics;
using Colossaur.Content;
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
        var body = rex.GetComponent<SpriteRenderer>()!;
        Assert.Equal(TitleArt.RexCalm, body.sprite!.name);

        var camera = harness.runtime.Drawing.mainCamera!;
        harness.Click(camera.WorldToCanvas(rex.transform.position2D + new Vector2(0, 2)));
        Assert.True(roar.isRoaring);
        Assert.Equal(TitleArt.RexRoar, body.sprite!.name);
        Assert.True(harness.runtime.Audio.IsPlaying(harness.runtime.Assets.GetClip(TitleSounds.Roar)!));
        for (int i = 0; i < 80; i++)
        {
            harness.Frame();
        }
        Assert.Equal(TitleArt.RexCalm, body.sprite!.name);

        var button = harness.runtime.FindObject("Fight Button")!.GetComponent<RectTransform>()!;
        harness.Click(button.canvasRect.center);
        Assert.Equal(2, roar.roarCount);
        for (int i = 0; i < 60; i++)
        {
            harness.Frame();
        }
        Assert.Equal(ArenaScene.Name, harness.runtime.ActiveSceneName);
    }
}
