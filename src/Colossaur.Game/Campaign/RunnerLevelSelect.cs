using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// The level select's buttons: show an area's stages, start one of them or the endless run. An area still
/// shut shows its stages without letting them be played.
/// </summary>
public sealed class RunnerLevelSelect : Component
{
    /// <summary>Per area, in area order: the object holding its stage cards.</summary>
    public List<SceneObject> areaStages = new();
    /// <summary>Per area: the play buttons of its stages, in stage order.</summary>
    public List<List<Button>> playButtons = new();
    /// <summary>Per area: the marker showing which area is chosen.</summary>
    public List<SceneObject> areaMarks = new();
    /// <summary>Per area: its button, which takes the focus when the screen opens at that area.</summary>
    public List<Button> areaButtons = new();
    public FocusScope? scope;
    public Area shownArea;
    /// <summary>The screen it opens over, hidden while it is open.</summary>
    public SceneObject? covered;
    private bool leaving;

    public bool isLeaving => leaving;

    /// <summary>Opens over the screen it covers, at the area if that is open (else the Swamp), with the focus on that area.</summary>
    public void Open(Area area)
    {
        covered?.SetActive(false);
        int shown = (int)(CampaignSentinel.instance?.IsAreaOpen(area) == true ? area : Area.Swamp);
        if (scope != null && shown < areaButtons.Count)
        {
            scope.firstFocus = areaButtons[shown];
        }
        sceneObject.SetActive(true);
        ShowArea(shown);
    }

    /// <summary>Back to the screen it covered.</summary>
    public void Close()
    {
        sceneObject.SetActive(false);
        covered?.SetActive(true);
    }

    /// <summary>Shows the area's stages; what it is given as a number, from a button.</summary>
    public void ShowArea(int area)
    {
        if (area < 0 || area >= areaStages.Count)
        {
            Log.Warning($"The level select has no area {area}");
            return;
        }
        shownArea = (Area)area;
        bool open = CampaignSentinel.instance?.IsAreaOpen(shownArea) == true;
        for (int i = 0; i < areaStages.Count; i++)
        {
            areaStages[i].SetActive(i == area);
            if (i < areaMarks.Count)
            {
                areaMarks[i].SetActive(i == area);
            }
        }
        if (area < playButtons.Count)
        {
            foreach (var button in playButtons[area])
            {
                button.interactable = open;
            }
        }
    }

    /// <summary>Plays stage <paramref name="stage"/> of the shown area, if the area is open.</summary>
    public void StartCampaign(int stage)
    {
        var campaign = CampaignSentinel.instance;
        if (leaving || campaign == null || !campaign.IsAreaOpen(shownArea) || stage <= 0)
        {
            return;
        }
        campaign.SetArea(shownArea);
        campaign.SetCampaignStage(stage);
        Leave();
    }

    /// <summary>The endless run, in the Swamp, with no stage chosen.</summary>
    public void PlayEndless()
    {
        if (leaving)
        {
            return;
        }
        if (CampaignSentinel.instance is { } campaign)
        {
            campaign.SetArea(Area.Swamp);
            campaign.SetCampaignStage(0);
        }
        Leave();
    }

    // Once: a second press during the fade would load the run twice. A first run goes through the tutorial.
    private void Leave()
    {
        leaving = true;
        RunnerEntry.Start(runtime);
    }
}
