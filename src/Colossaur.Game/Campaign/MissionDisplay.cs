using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// One row of a mission panel: the mission with its target, a count and a bar of its progress and its credit
/// reward; after a run the bar climbs from the value before it to the value after it.
/// </summary>
public sealed class MissionDisplay : Component
{
    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1);
    public static readonly Color Green = new(0, 1, 0, 1);

    public Label? missionName;
    public Label? missionProgress;
    public Image? barFill;
    public Image? credIcon;
    public Label? missionReward;
    public float targetProgress;
    public float currentProgress;
    public float targetMax = 1;
    public float fillTime = 1;
    public float fillStep = 0.02f;
    public float fillDelay = 1.2f;
    private RoutineHandle? filling;

    private static bool campaignPlayed => CampaignSentinel.instance is { isCampaignRun: true };

    /// <summary>Shows one record at once; none hides the row.</summary>
    public void FillDisplay(MissionData? data)
    {
        StopFilling();
        if (data == null)
        {
            sceneObject.SetActive(false);
            return;
        }
        sceneObject.SetActive(true);
        ShowName(data);
        ShowCount(data.missionProgress, data.target);
        ShowReward(data, Grey);
    }

    /// <summary>Shows <paramref name="after"/>, its bar climbing from <paramref name="before"/>; a missing record hides the row.</summary>
    public void LerpFillDisplay(MissionData? before, MissionData? after)
    {
        StopFilling();
        if (before == null || after == null)
        {
            sceneObject.SetActive(false);
            return;
        }
        sceneObject.SetActive(true);
        ShowName(after);
        ShowCount(before.missionProgress, before.target);
        ShowReward(after, after.complete ? Green : Grey);
        currentProgress = before.missionProgress;
        targetMax = after.target;
        targetProgress = after.missionProgress;
        filling = StartRoutine(LerpToFill());
    }

    private IEnumerator<Wait> LerpToFill()
    {
        yield return Wait.RealSeconds(fillDelay);
        float goal = Fraction(targetProgress, targetMax);
        float steps = fillStep > 0 ? MathF.Max(1, fillTime / fillStep) : 1;
        float fill = barFill?.fillAmount ?? Fraction(currentProgress, targetMax);
        float fillPerStep = (goal - fill) / steps;
        float countPerStep = (targetProgress - currentProgress) / steps;
        // Bounded by the step count, so a bar that cannot climb (no progress, float drift) never spins.
        for (int step = 0; step < steps && fill < goal && fill < 1; step++)
        {
            fill += fillPerStep;
            currentProgress += countPerStep;
            SetFill(fill);
            SetCount(currentProgress, targetMax);
            yield return Wait.RealSeconds(fillStep);
        }
        ShowCount(targetProgress, targetMax);
        filling = null;
    }

    private void ShowName(MissionData data)
    {
        if (missionName != null)
        {
            missionName.text = $"{data.missionDesc1} {NumberText.General(data.target)} {data.missionDesc2}";
        }
    }

    private void ShowCount(float progress, float target)
    {
        SetCount(progress, target);
        SetFill(Fraction(progress, target));
    }

    private void SetCount(float progress, float target)
    {
        if (missionProgress != null)
        {
            missionProgress.text = NumberText.Whole(progress) + "/" + NumberText.Whole(target);
        }
    }

    private void SetFill(float fraction)
    {
        if (barFill != null)
        {
            barFill.fillAmount = fraction;
        }
    }

    private void ShowReward(MissionData data, Color colour)
    {
        if (missionReward == null)
        {
            return;
        }
        // Stage objectives pay through their stage, not one by one: neither the reward nor its coin shows.
        missionReward.sceneObject.SetActive(!campaignPlayed);
        credIcon?.sceneObject.SetActive(!campaignPlayed);
        missionReward.text = "+" + NumberText.General(data.missionReward);
        missionReward.color = colour;
        if (credIcon != null)
        {
            credIcon.color = colour;
        }
    }

    private static float Fraction(float progress, float target) => target > 0 ? progress / target : 1;

    private void StopFilling()
    {
        StopRoutine(filling);
        filling = null;
    }
}
