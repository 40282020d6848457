/*
 * Runs a list of MenuSequence steps as routines: Open puts the groups at their start alpha and
 * starts BeginSequences, Close starts EndSequences, and both give each step a Fade routine of its
 * own. Steps overlap when startNext is shorter than the step's time.
 */
using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>Fades groups of interface elements in one after another, and out again in the same order, on real time.</summary>
public sealed class MenuSequenceDisplayer : Component
{
    public List<MenuSequence> sequences = new();
    public float fadeStep = 0.02f;
    public bool startOnStart;

    protected override void OnStart()
    {
        if (startOnStart)
        {
            Open();
        }
    }

    public void Open()
    {
        // Every step is reset before the first fade starts, so later groups don't show their old
        // alpha while they wait.
        foreach (var sequence in sequences)
        {
            sequence.Reset(false);
        }
        StartRoutine(BeginSequences());
    }

    public void Close() => StartRoutine(EndSequences());

    public IEnumerator<Wait> BeginSequences()
    {
        foreach (var sequence in sequences)
        {
            StartRoutine(SequenceCoroutine(sequence));
            yield return Wait.RealSeconds(sequence.startNext);
        }
    }

    public IEnumerator<Wait> EndSequences()
    {
        foreach (var sequence in sequences)
        {
            StartRoutine(SequenceCoroutineReverse(sequence));
            yield return Wait.RealSeconds(sequence.startNext);
        }
    }

    public IEnumerator<Wait> SequenceCoroutine(MenuSequence seq) => Fade(seq, seq.startAlpha, seq.endAlpha);

    public IEnumerator<Wait> SequenceCoroutineReverse(MenuSequence seq) => Fade(seq, seq.endAlpha, seq.startAlpha);

    private IEnumerator<Wait> Fade(MenuSequence seq, float from, float to)
    {
        float t = 0;
        seq.currentAlpha = from;
        // A time of zero skips the loop, so the division never sees it; fading 0 to 1 with time 1
        // and step 0.02, the third pass sets 0.04.
        while (t < seq.time)
        {
            seq.SetAlpha(from + (to - from) * (t / seq.time));
            t += fadeStep;
            yield return Wait.RealSeconds(fadeStep);
        }
    }
}
