using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// The menu scene's controller: switches its four screens, marks each fighter's ladder progress and the item
/// locks it lifts, hands the choices to the duel set-up and loads the arena. A quick duel asks for the
/// opponent (either fighter) on the selection screen after the player's own upgrades.
/// </summary>
public sealed class MainMenuMaster : Component
{
    public const string ChosenFighterSlot = "fighter";
    public const string FighterHeading = "CHOOSE YOUR FIGHTER";
    public const string OpponentHeading = "CHOOSE YOUR OPPONENT";

    public HeroUpgrader? decorUp1;
    public HeroUpgrader? decorUp2;
    public HeroUpgraderDataGetter? getter1;
    public HeroUpgraderDataGetter? getter2;
    public SceneObject? mainScreen;
    public SceneObject? characterSelectScreen;
    public SceneObject? campaignScreen;
    public SceneObject? upgradeScreen;
    public SceneObject? campaignCharacter1;
    public SceneObject? campaignCharacter2;
    public Template? character1Prefab;
    public Template? character2Prefab;
    public List<StageStatus> campaign1Statuses = new();
    public List<StageStatus> campaign2Statuses = new();
    public List<SceneObject> part1Locks = new();
    public List<SceneObject> part2Locks = new();
    public OutLinks? links;
    /// <summary>The selection screen's heading: the player's fighter, or the quick duel's opponent.</summary>
    public Label? selectHeading;
    /// <summary>The selection screen's focus, placed on the remembered (or chosen) fighter's button.</summary>
    public FocusScope? selectScope;
    public List<Button> characterButtons = new();
    /// <summary>The campaign screen's focus, placed on the next stage to play.</summary>
    public FocusScope? campaignScope;
    /// <summary>The fighter names as the save remembers the choice, first then second.</summary>
    public string character1Name = "";
    public string character2Name = "";

    /// <summary>Opens a fighter's upgrade sub-screen (true: the first) under <see cref="upgradeScreen"/>; the menu closes it.</summary>
    public Action<bool>? showUpgrade;
    /// <summary>Runs before the set-up's screens first show: their art may still be on its way.</summary>
    public Action? preparing;
    public Action? hideUpgrade;

    private bool character1Chosen = true;
    private bool nextCharacterFinished;
    private bool campaignModeSelected;
    private bool choosingCampaign;
    private bool leaving;

    public bool isCharacter1Chosen => character1Chosen;
    public bool isCampaignSelected => campaignModeSelected;
    public bool isChoosingOpponent => nextCharacterFinished;

    /// <summary>The remembered choice from the save: true for the first fighter.</summary>
    public bool rememberedCharacter1 =>
        DataSaveSentinel.instance is not { } save || !save.equippedD.TryGetValue(ChosenFighterSlot, out var chosen) || chosen.data != character2Name;

    protected override void OnStart()
    {
        DressDecor();

        if (runtime.Ads.isBannerReady)
        {
            runtime.Ads.ShowBanner();
        }
        else
        {
            runtime.Ads.OnBannerLoaded.AddListener(runtime.Ads.ShowBanner);
        }

        character1Chosen = rememberedCharacter1;
        MarkCampaign(campaign1Statuses, part1Locks, "campaign1");
        MarkCampaign(campaign2Statuses, part2Locks, "campaign2");
        CloseScreens();
        mainScreen?.SetActive(true);

        if (BattleSentinel.instance is { goToUpgradeMenu: true } battle)
        {
            PlayCampaign();
            Choose(battle.character1Chosen);
            battle.goToUpgradeMenu = false;
        }
    }

    /// <summary>Puts the save's outfits on the fighters standing on the menu, those it has.</summary>
    public void DressDecor()
    {
        getter1?.SetFromSave();
        getter2?.SetFromSave();
        decorUp1?.Setup();
        decorUp2?.Setup();
    }

    protected override void OnDestroy() => runtime.Ads.OnBannerLoaded.RemoveListener(runtime.Ads.ShowBanner);

    /// <summary>Stages won are completed, the one after them is next, the rest locked; wins of 1, 3, 5 and 7 lift the locks.</summary>
    private static void MarkCampaign(List<StageStatus> statuses, List<SceneObject> locks, string high)
    {
        foreach (var status in statuses)
        {
            status.SetStatus(StageStatusState.Locked);
        }
        int won = StagesWon(high);
        for (int i = 0; i < statuses.Count && i < won; i++)
        {
            statuses[i].SetStatus(StageStatusState.Completed);
        }
        if (won <= BattleSentinel.LastStage && won < statuses.Count)
        {
            statuses[won].SetStatus(StageStatusState.Unlocked);
        }
        for (int i = 0; i < locks.Count; i++)
        {
            locks[i].SetActive(won < 2 * (i + 1));
        }
    }

    /// <summary>The stages won on a ladder: its high (the last stage won, -1 for none) plus one.</summary>
    public static int StagesWon(string high)
    {
        var save = DataSaveSentinel.instance;
        int last = save != null && save.highsD.TryGetValue(high, out var value) ? value.data : -1;
        return Math.Clamp(last + 1, 0, BattleSentinel.LastStage + 1);
    }

    public void CloseScreens()
    {
        mainScreen?.SetActive(false);
        characterSelectScreen?.SetActive(false);
        campaignScreen?.SetActive(false);
        upgradeScreen?.SetActive(false);
        hideUpgrade?.Invoke();
    }

    public void PlayCampaign()
    {
        preparing?.Invoke();
        campaignModeSelected = true;
        nextCharacterFinished = false;
        ShowSelection();
    }

    public void PlayDuel()
    {
        preparing?.Invoke();
        campaignModeSelected = false;
        nextCharacterFinished = false;
        ShowSelection();
    }

    public void ChooseCharacter1() => Choose(true);

    public void ChooseCharacter2() => Choose(false);

    /// <summary>The player's fighter, remembered in the save; or, when a quick duel asks for it, the opponent.</summary>
    private void Choose(bool first)
    {
        var battle = BattleSentinel.instance;
        if (nextCharacterFinished)
        {
            if (battle != null)
            {
                battle.enemyPrefab = first ? character1Prefab : character2Prefab;
            }
            StartDuel();
            return;
        }
        character1Chosen = first;
        DataSaveSentinel.instance?.EquipItem(ChosenFighterSlot, first ? character1Name : character2Name);
        if (battle != null)
        {
            battle.playerPrefab = first ? character1Prefab : character2Prefab;
            battle.enemyPrefab = first ? character2Prefab : character1Prefab;
        }
        ShowUpgrade();
    }

    public void ChooseNext()
    {
        if (campaignModeSelected)
        {
            CloseScreens();
            choosingCampaign = true;
            var statuses = character1Chosen ? campaign1Statuses : campaign2Statuses;
            if (campaignScope != null && statuses.Count > 0)
            {
                campaignScope.firstFocus = statuses[Math.Min(StagesWon(character1Chosen ? "campaign1" : "campaign2"), statuses.Count - 1)].button;
            }
            campaignScreen?.SetActive(true);
            campaignCharacter1?.SetActive(character1Chosen);
            campaignCharacter2?.SetActive(!character1Chosen);
            return;
        }
        if (!nextCharacterFinished)
        {
            nextCharacterFinished = true;
            ShowSelection();
            return;
        }
        StartDuel();
    }

    public void ChooseBack()
    {
        if (choosingCampaign)
        {
            choosingCampaign = false;
            ShowUpgrade();
        }
        else if (nextCharacterFinished)
        {
            nextCharacterFinished = false;
            ShowUpgrade();
        }
        else if (upgradeScreen != null && upgradeScreen.activeSelf)
        {
            ShowSelection();
        }
        else
        {
            CloseScreens();
            mainScreen?.SetActive(true);
        }
    }

    public void StartDuel()
    {
        var battle = BattleSentinel.instance;
        if (battle != null)
        {
            battle.campaignMode = false;
            battle.character1Chosen = character1Chosen;
        }
        LoadArena();
    }

    public void StartCampaign(int stage)
    {
        var battle = BattleSentinel.instance;
        if (battle != null)
        {
            battle.campaignMode = true;
            battle.character1Chosen = character1Chosen;
            battle.selectedStage = stage;
            battle.playerPrefab = character1Chosen ? character1Prefab : character2Prefab;
            battle.enemyPrefab = character1Chosen ? character2Prefab : character1Prefab;
        }
        LoadArena();
    }

    public void RateUs() => runtime.Links.Open(links?.rateUsLink);

    public void MoreGames() => runtime.Links.Open(links?.moreGamesLink);

    public void PrivacyPolicy() => runtime.Links.Open(links?.privacyPolicyLink);

    private void ShowSelection()
    {
        CloseScreens();
        if (selectHeading != null)
        {
            selectHeading.text = nextCharacterFinished ? OpponentHeading : FighterHeading;
        }
        if (selectScope != null && characterButtons.Count == 2)
        {
            selectScope.firstFocus = characterButtons[character1Chosen ? 0 : 1];
        }
        characterSelectScreen?.SetActive(true);
    }

    private void ShowUpgrade()
    {
        CloseScreens();
        upgradeScreen?.SetActive(true);
        showUpgrade?.Invoke(character1Chosen);
    }

    /// <summary>Once: a second press during the fade would load the arena twice.</summary>
    private void LoadArena()
    {
        if (leaving)
        {
            return;
        }
        leaving = true;
        runtime.Ads.HideBanner();
        SceneChangeSentinel.Change(runtime, SceneNames.Arena);
    }
}
