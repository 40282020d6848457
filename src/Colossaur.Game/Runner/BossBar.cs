using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// The run's boss display: while a boss it has been told about lives, its panel shows the boss's name and a bar
/// of its hit points; once the boss dies or leaves the run the panel hides. One per runner scene.
/// </summary>
public sealed class BossBar : Component, IFrameUpdate
{
    public static BossBar? instance => ServiceInstance.Current<BossBar>();

    public SceneObject? panel;
    public Image? fill;
    public Label? nameLabel;
    private UnitBase? boss;

    public UnitBase? tracked => boss;

    protected override void OnCreate()
    {
        if (!ServiceInstance.Claim(this))
        {
            Destroy(this);
        }
    }

    protected override void OnDestroy() => ServiceInstance.Release(this);

    protected override void OnStart() => panel?.SetActive(false);

    /// <summary>Shows this boss from now on; a later boss takes the panel over.</summary>
    public void Track(BossPhases phases)
    {
        boss = phases.user;
        if (boss == null)
        {
            return;
        }
        if (nameLabel != null)
        {
            nameLabel.text = boss.unitName;
        }
        panel?.SetActive(true);
        OnUpdate();
    }

    public void OnUpdate()
    {
        if (boss == null)
        {
            return;
        }
        if (boss.isDead || boss.hp <= 0 || !boss.sceneObject.activeInHierarchy)
        {
            boss = null;
            panel?.SetActive(false);
            return;
        }
        if (fill != null)
        {
            fill.fillAmount = boss.maxHp > 0 ? boss.hp / boss.maxHp : 0;
        }
    }
}
