using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

/// <summary>A skill step that writes what happens to it into a journal and completes as told.</summary>
internal sealed class RecordingAction : SkillAction
{
    public string label = "action";
    public List<string> journal = new();
    /// <summary>Below 0: never completes by itself; 0: completes inside Execute.</summary>
    public float completeAfter;
    public bool endsTheRun;

    public override bool endsRun => endsTheRun;

    public override void Execute()
    {
        journal.Add($"{label}.execute");
        if (completeAfter == 0)
        {
            Complete();
        }
        else if (completeAfter > 0)
        {
            Invoke(Complete, completeAfter);
        }
    }

    public override void Complete()
    {
        journal.Add($"{label}.complete");
        OnComplete.Raise();
    }
}
