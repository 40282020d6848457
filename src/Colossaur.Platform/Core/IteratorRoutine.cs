namespace Colossaur.Platform;

/// <summary>Runs a C# iterator; the scheduler keeps these in a pool, so only the iterator is new on each start.</summary>
internal sealed class IteratorRoutine : Routine
{
    private IEnumerator<Wait>? body;

    public IteratorRoutine Running(IEnumerator<Wait> iterator)
    {
        body = iterator;
        return this;
    }

    protected override Wait? Resume() => body!.MoveNext() ? body.Current : null;

    protected override void OnEnd() => body = null;
}
