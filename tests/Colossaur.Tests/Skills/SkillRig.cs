/*
 * Puts a single skill on a unit and writes its use and completion into a journal, with the time of
 * each. Action and Condition attach further components to the same unit and enter them in the
 * skill's lists, normally before the test steps the world. Time reads the world's own clock, so
 * measured spans follow the simulated steps and not real time.
 */
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

/// <summary>A unit with one skill, its actions and gates, and a journal of the skill's events.</summary>
internal sealed class SkillRig
{
    public readonly CombatWorld world;
    public readonly UnitBase unit;
    public readonly Skill skill;
    public readonly List<string> journal = new();
    public readonly List<float> useTimes = new();
    public readonly List<float> completeTimes = new();

    public SkillRig(Action<Skill>? configure = null, CombatWorld? world = null)
    {
        this.world = world ?? new CombatWorld();
        unit = this.world.Unit("Hero");
        skill = unit.sceneObject.AddComponent<Skill>(s => configure?.Invoke(s));
        skill.OnUse.AddListener(() =>
        {
            journal.Add("use");
            useTimes.Add(Time);
        });
        skill.OnComplete.AddListener(() =>
        {
            journal.Add("complete");
            completeTimes.Add(Time);
        });
    }

    public float Time => world.runtime.Time.time;

    public RecordingAction Action(string label, float completeAfter = 0, bool endsRun = false)
    {
        var action = unit.sceneObject.AddComponent<RecordingAction>(a =>
        {
            a.label = label;
            // The actions write into the rig's own journal, so their entries and the skill's form
            // one sequence whose order can be asserted.
            a.journal = journal;
            a.completeAfter = completeAfter;
            a.endsTheRun = endsRun;
        });
        // Appended in call order, which is the order a series runs them in.
        skill.actions.Add(action);
        return action;
    }

    public T Condition<T>(Action<T>? configure = null) where T : SkillCondition, new()
    {
        var condition = unit.sceneObject.AddComponent<T>(c => configure?.Invoke(c));
        skill.conditions.Add(condition);
        return condition;
    }
}
