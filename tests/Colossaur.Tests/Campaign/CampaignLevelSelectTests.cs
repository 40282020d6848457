using Colossaur.Content;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

/// <summary>The level select as a player drives it, over the titan's shop and over the menu after a campaign run.</summary>
public class CampaignLevelSelectTests
{
    private const float Frame = 1f / 60;
    private static readonly string[] AreaNames = ["SWAMP", "MOUNTAIN", "CITY"];

    [Theory]
    [InlineData(SceneNames.Upgrades)]
    [InlineData(SceneNames.Entrance)]
    public void EachOpenAreaShowsItsOwnFiveStagesWhenChosenByClickOrByKeys(string host)
    {
        var runtime = Launch("Swamp-1,Swamp-2,Swamp-3,Swamp-4,Swamp-5,Mountain-1");
        var select = OpenOver(runtime, host, Area.Mountain);
        var navigator = runtime.UI.navigator;

        // Over the menu it comes back at the area just played; from the shop it opens at the Swamp.
        var first = host == SceneNames.Entrance ? Area.Mountain : Area.Swamp;
        Assert.Equal(first, select.shownArea);
        Assert.Same(select.areaButtons[(int)first], navigator.focused);

        foreach (var area in new[] { Area.Swamp, Area.Mountain, Area.Swamp })
        {
            select.areaButtons[(int)area].Click();
            runtime.Step(Frame);
            AssertShows(select, area, playable: true);
        }
        // By keys: down from the Swamp to the Mountain, then choose it.
        navigator.Focus(select.areaButtons[0]);
        navigator.Send(NavigationCommand.Down);
        runtime.Step(Frame);
        Assert.Same(select.areaButtons[(int)Area.Mountain], navigator.focused);
        navigator.Send(NavigationCommand.Submit);
        runtime.Step(Frame);
        AssertShows(select, Area.Mountain, playable: true);
        // A card's play button is in reach of the keys from the area list.
        navigator.Send(NavigationCommand.Right);
        runtime.Step(Frame);
        Assert.Contains(navigator.focused, select.playButtons[(int)Area.Mountain]);

        // The City is still shut: its stages show, none of them plays.
        select.areaButtons[(int)Area.City].Click();
        runtime.Step(Frame);
        AssertShows(select, Area.City, playable: false);
        Assert.DoesNotContain(runtime.Log.Lines, l => l.level >= LogLevel.Warning);
    }

    [Fact]
    public void OverTheMenuItHidesTheMenuAndBackBringsTheMenuBack()
    {
        var runtime = Launch("Swamp-1");
        var select = OpenOver(runtime, SceneNames.Entrance, Area.Swamp);
        var menu = runtime.FindObject(EntranceScene.CanvasName)!.Find("Main Screen")!;
        Assert.False(menu.activeSelf);

        runtime.UI.navigator.Send(NavigationCommand.Cancel);
        runtime.Step(Frame);
        Assert.False(select.sceneObject.activeSelf);
        Assert.True(menu.activeSelf);
        Assert.Same(menu, runtime.UI.navigator.focused?.GetComponentInParent<FocusScope>()?.sceneObject);
    }

    private static Runtime Launch(string stagesDone)
    {
        var store = new MemoryKeyValueStore();
        store.SetString(DataSaveSentinel.RunnerStagesKey, stagesDone);
        store.SetInt(DataSaveSentinel.TutorialKey, 1);
        var runtime = new Runtime(new RuntimeOptions { Random = new SeededRandom(3), Store = store });
        GameContent.Register(runtime);
        return runtime;
    }

    /// <summary>The shop's LEVELS button, or the menu as a campaign run's level select button leaves it.</summary>
    private static RunnerLevelSelect OpenOver(Runtime runtime, string host, Area played)
    {
        if (host == SceneNames.Entrance)
        {
            GameServices.Ensure(runtime);
            CampaignSentinel.instance!.openCampaign = true;
            CampaignSentinel.instance.openAreaTarget = played;
        }
        runtime.LoadScene(host);
        for (int i = 0; i < 10; i++)
        {
            runtime.Step(Frame);
        }
        if (host == SceneNames.Upgrades)
        {
            runtime.FindObject("Levels")!.GetComponent<Button>()!.Click();
            runtime.Step(Frame);
        }
        var select = runtime.FindComponents<RunnerLevelSelect>().Single();
        Assert.True(select.sceneObject.activeInHierarchy);
        return select;
    }

    private static void AssertShows(RunnerLevelSelect select, Area area, bool playable)
    {
        Assert.Equal(area, select.shownArea);
        for (int i = 0; i < AreaNames.Length; i++)
        {
            var cards = select.areaStages[i].GetComponentsInChildren<StageMissionCard>(includeInactive: true);
            Assert.Equal(5, cards.Count);
            Assert.All(cards, c => Assert.Equal(i == (int)area, c.sceneObject.activeInHierarchy));
        }
        Assert.All(select.playButtons[(int)area], p => Assert.Equal(playable, p.isInteractable));
    }
}
