using System.Globalization;
using System.Text;
using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// The player's missions: three at a time drawn from a pool of kinds, each adding every endless run's value to
/// its progress. A finished run pays the missions it completed and replaces them with the next kinds in the pool,
/// at a tier that rises with every few completed; the lists before and after the run feed the mission display.
/// Missions, their progress and the tier live in the save.
/// </summary>
public sealed class MissionSentinel : Component
{
    public const string CreditsName = "credits";

    /// <summary>This runtime's live copy; see <see cref="ServiceInstance"/>.</summary>
    public static MissionSentinel? instance => ServiceInstance.Current<MissionSentinel>();

    /// <summary>The missions as they stood before the last run.</summary>
    public List<MissionData> prevData = new();
    /// <summary>The missions as they stand after it.</summary>
    public List<MissionData> lastData = new();
    /// <summary>The kinds new missions are drawn from, in the order they are offered.</summary>
    public List<MissionInfo> pool = new();
    /// <summary>The missions the player is working on now.</summary>
    public List<MissionData> currentMissions = new();
    public int shownCount = 3;
    public int missionsPerTier = 3;
    public int maxTier = 3;
    /// <summary>Missions completed so far; every <see cref="missionsPerTier"/> of them raise the tier of new ones.</summary>
    public int missionsDone;
    /// <summary>The pool entry the next new mission is looked for from.</summary>
    public int nextPick;

    protected override void OnCreate()
    {
        if (!ServiceInstance.Claim(this))
        {
            Destroy(sceneObject);
            return;
        }
        runtime.KeepAlive(sceneObject);
        LoadMissions();
    }

    protected override void OnDestroy() => ServiceInstance.Release(this);

    /// <summary>The tier a new mission gets now.</summary>
    public int currentTier => Math.Clamp(1 + missionsDone / Math.Max(1, missionsPerTier), 1, Math.Max(1, maxTier));

    /// <summary>Adds the run's value to the mission and marks it complete once its target is reached.</summary>
    public void UpdateMission(MissionData data)
    {
        var master = GameMaster.instance;
        if (master == null || !data.TryReadRun(master, out float value))
        {
            return;
        }
        data.missionProgress += value;
        if (data.missionProgress >= data.target)
        {
            data.complete = true;
        }
    }

    /// <summary>A finished endless run: records the missions before and after it, pays and replaces the completed ones.</summary>
    public float RecordRun()
    {
        GameOverMissionUpdate();
        Snapshot(prevData);
        foreach (var mission in currentMissions)
        {
            UpdateMission(mission);
        }
        lastData.Clear();
        Snapshot(lastData);
        return RewardMissions();
    }

    /// <summary>
    /// Pays every completed mission's reward and puts a new mission in its place; the credits and the new missions
    /// land in one save, so a crash can neither pay twice nor lose the payment. Returns the credits paid.
    /// </summary>
    public float RewardMissions()
    {
        float paid = 0;
        for (int i = 0; i < currentMissions.Count; i++)
        {
            var mission = currentMissions[i];
            if (!mission.complete)
            {
                continue;
            }
            paid += mission.missionReward;
            missionsDone++;
            GetNewMission(mission);
        }
        Store((int)paid);
        return paid;
    }

    /// <summary>Empties the list of missions as they stood before the run.</summary>
    public void GameOverMissionUpdate() => prevData.Clear();

    /// <summary>Replaces <paramref name="target"/> among the current missions with the next kind not shown, at the current tier.</summary>
    public void GetNewMission(MissionData target)
    {
        int index = currentMissions.IndexOf(target);
        if (index < 0)
        {
            Log.Warning($"Mission \"{target.missionId}\" is not a current mission; nothing is replaced.");
            return;
        }
        var next = Draw(except: target);
        if (next != null)
        {
            currentMissions[index] = next;
        }
    }

    /// <summary>The current mission at <paramref name="idx"/>, or none past the list.</summary>
    public MissionData? GetTempData(int idx) => idx >= 0 && idx < currentMissions.Count ? currentMissions[idx] : null;

    public MissionInfo? FindKind(string missionId)
    {
        foreach (var kind in pool)
        {
            if (kind.missionId == missionId)
            {
                return kind;
            }
        }
        return null;
    }

    private void Snapshot(List<MissionData> into)
    {
        foreach (var mission in currentMissions)
        {
            into.Add(new MissionData(mission) { missionId = mission.missionId });
        }
    }

    /// <summary>The next pool kind from <see cref="nextPick"/> that no current mission shows; none when every kind is shown.</summary>
    private MissionData? Draw(MissionData? except)
    {
        for (int step = 0; step < pool.Count; step++)
        {
            int at = (nextPick + step) % pool.Count;
            var kind = pool[at];
            if (IsShown(kind.missionId, except))
            {
                continue;
            }
            nextPick = (at + 1) % pool.Count;
            return kind.At(currentTier);
        }
        return null;
    }

    private bool IsShown(string missionId, MissionData? except)
    {
        foreach (var mission in currentMissions)
        {
            if (mission != except && mission.missionId == missionId)
            {
                return true;
            }
        }
        return false;
    }

    private void FillUp()
    {
        while (currentMissions.Count < shownCount && Draw(except: null) is { } next)
        {
            currentMissions.Add(next);
        }
    }

    private void Store(int credits)
    {
        if (DataSaveSentinel.instance is { } save)
        {
            save.StoreMissions(Record(), credits);
        }
        else
        {
            Log.Warning("No save data: mission progress is not kept");
        }
    }

    // "done=4;next=7;walk-far:2:350.5;...": the count behind the tier, the pool cursor, then kind, tier and progress per mission.
    private string Record()
    {
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"done={missionsDone};next={nextPick}");
        foreach (var mission in currentMissions)
        {
            text.Append(CultureInfo.InvariantCulture, $";{mission.missionId}:{mission.missionTier}:{mission.missionProgress:R}");
        }
        return text.ToString();
    }

    private void LoadMissions()
    {
        currentMissions.Clear();
        var save = DataSaveSentinel.instance;
        if (save == null)
        {
            Log.Warning("No save data: missions start afresh");
        }
        else
        {
            Read(save.missionRecord);
        }
        bool drawn = currentMissions.Count < shownCount;
        FillUp();
        if (drawn && save != null)
        {
            save.StoreMissions(Record(), 0);
        }
    }

    private void Read(string record)
    {
        foreach (var entry in record.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (entry.StartsWith("done=", StringComparison.Ordinal) && TryCount(entry, out int done))
            {
                missionsDone = done;
            }
            else if (entry.StartsWith("next=", StringComparison.Ordinal) && TryCount(entry, out int next))
            {
                nextPick = pool.Count > 0 ? next % pool.Count : 0;
            }
            else if (currentMissions.Count < shownCount)
            {
                ReadMission(entry);
            }
        }
    }

    private void ReadMission(string entry)
    {
        var parts = entry.Split(':');
        if (parts.Length != 3
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int tier) || tier < 1 || tier > maxTier
            || !float.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out float progress) || !float.IsFinite(progress) || progress < 0)
        {
            Log.Warning($"Saved mission \"{entry}\" is damaged; a new mission takes its place.");
            return;
        }
        var kind = FindKind(parts[0]);
        if (kind == null)
        {
            Log.Warning($"Saved mission \"{parts[0]}\" is unknown; a new mission takes its place.");
            return;
        }
        if (IsShown(kind.missionId, null))
        {
            Log.Warning($"Saved mission \"{parts[0]}\" is saved twice; a new mission takes the second's place.");
            return;
        }
        var mission = kind.At(tier);
        mission.missionProgress = progress;
        mission.complete = progress >= mission.target;
        currentMissions.Add(mission);
    }

    private static bool TryCount(string entry, out int count) =>
        int.TryParse(entry.AsSpan(5), NumberStyles.None, CultureInfo.InvariantCulture, out count);
}
