using System.Numerics;
using Colossaur.Content;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class TitleScreenTests
{
    [WindowFact]
    public void Roar_button_and_a_click_on_rex_make_rex_roar()
    {
        using var harness = new WindowHarness();
        GameContent.Register(harness.runtime);
        harness.runtime.LoadScene("Entrance");
        harness.Frame();
        var rex = harness.runtime.FindObject("Rex")!;
        var roar = rex.GetComponent<TitleRoar>()!;
        var body = rex.GetComponent<SpriteRenderer>()!;
        Assert.Equal(TitleArt.RexCalm, body.sprite!.name);

        var button = harness.runtime.FindObject("Roar Button")!.GetComponent<RectTransform>()!;
        harness.Click(button.canvasRect.center);

        Assert.True(roar.isRoaring);
        Assert.Equal(TitleArt.RexRoar, body.sprite!.name);
        Assert.True(harness.runtime.Audio.IsPlaying(harness.runtime.Assets.GetClip(TitleSounds.Roar)!));
        for (int i = 0; i < 80; i++)
        {
            harness.Frame();
        }
        Assert.Equal(TitleArt.RexCalm, body.sprite!.name);

        var camera = harness.runtime.Drawing.mainCamera!;
        harness.Click(camera.WorldToCanvas(rex.transform.position2D + new Vector2(0, 2)));
        Assert.Equal(2, roar.roarCount);
    }
}
