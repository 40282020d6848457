using Colossaur.Content;
using Colossaur.Game;
using Colossaur.Platform;
using Xunit.Abstractions;

namespace Colossaur.Tests;

public class TutorialSceneTests(ITestOutputHelper output)
{
    private const float Frame = 1f / 60;

    private sealed class Visit
    {
        public readonly Runtime runtime;
        public readonly List<string> headings = new();

        public Visit(MemoryKeyValueStore? store = null)
        {
            runtime = new Runtime(new RuntimeOptions { Random = new SeededRandom(3), Store = store ?? new MemoryKeyValueStore() });
            GameContent.Register(runtime);
            GameServices.Ensure(runtime);
            runtime.LoadScene(TutorialScene.Name);
            runtime.Step(Frame);
        }

        public TutorialMaster? master => TutorialMaster.instance;

        public SceneObject titan => runtime.FindObject(RunnerNames.Player)!;

        public void Press(Key key)
        {
            runtime.Input.SetKey(key, true);
            runtime.Step(Frame);
            runtime.Input.SetKey(key, false);
            runtime.Step(Frame);
        }
    }

    [Fact]
    public void Explore()
    {
        var visit = new Visit();
        for (int i = 0; i < 60 * 60 && visit.runtime.ActiveSceneName == TutorialScene.Name; i++)
        {
            var step = visit.master?.shownStep;
            if (step != null)
            {
                output.WriteLine($"{i}: {step.name} at x={visit.titan.transform.position.X:0.0} text={step.displayText.Replace('\n', ' ')} scale={visit.runtime.TimeScale}");
                var key = step.name switch
                {
                    var n when n.EndsWith("JUMP") => Key.W,
                    var n when n.EndsWith("STRIKE") => Key.P,
                    var n when n.EndsWith("BEAM") => Key.O,
                    var n when n.EndsWith("READY!") => Key.None,
                    _ => Key.Enter,
                };
                if (key == Key.O)
                {
                    visit.runtime.Input.SetKey(key, true);
                    for (int f = 0; f < 180; f++)
                    {
                        visit.runtime.Step(Frame);
                        if (f % 30 == 0)
                        {
                            foreach (var foe in visit.runtime.FindComponents<UnitBase>())
                            {
                                output.WriteLine($"    {foe.name} hp={foe.hp} at {foe.transform.position} active={foe.sceneObject.activeInHierarchy} energy={visit.titan.GetComponent<UnitEnergy>()!.amount}");
                            }
                        }
                    }
                    visit.runtime.Input.SetKey(key, false);
                }
                else if (key != Key.None)
                {
                    visit.Press(key);
                }
            }
            visit.runtime.Step(Frame);
            if (i % 60 == 0)
            {
                output.WriteLine($"  {i}: titan {visit.titan.transform.position} v={visit.titan.GetComponent<RigidBody2D>()!.velocity} ts={visit.runtime.TimeScale}");
            }
        }
        output.WriteLine($"scene {visit.runtime.ActiveSceneName}, titan at {visit.runtime.FindObject(RunnerNames.Player)?.transform.position}");
        foreach (var line in visit.runtime.Log.Lines)
        {
            output.WriteLine(line.level + " " + line.text);
        }
    }
}
