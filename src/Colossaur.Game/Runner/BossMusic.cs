using Colossaur.Platform;

namespace Colossaur.Game;

/// <summary>
/// Plays the battle loop while the run's boss bar shows a boss and the run's own loop again once it has gone. The
/// battle loop is made off the game's thread by <see cref="bake"/> once the titan reaches <see cref="bakeFromSize"/>,
/// long before a boss can come, and handed to <see cref="ready"/> on the game's thread; a run that plays its battle
/// loop from the start needs none of this and leaves <see cref="bake"/> empty.
/// </summary>
public sealed class BossMusic : Component, IFrameUpdate
{
    public AudioSource? bgm;
    public SizeUpgrader? sizes;
    public int bakeFromSize;
    public Func<AudioClip?>? bake;
    /// <summary>Told of the battle loop once it is made, on the game's thread (to keep it in the run's library).</summary>
    public Action<AudioClip>? ready;
    public AudioClip? battle;
    private AudioClip? runLoop;
    private Task<AudioClip?>? baking;
    private bool battling;

    public void OnUpdate()
    {
        if (battle == null)
        {
            Bake();
        }
        if (bgm == null || battle == null)
        {
            return;
        }
        bool boss = BossBar.instance?.tracked != null;
        if (boss == battling)
        {
            return;
        }
        battling = boss;
        if (boss)
        {
            runLoop = bgm.clip;
        }
        var next = boss ? battle : runLoop;
        if (next != null)
        {
            bgm.clip = next;
            bgm.Play();
        }
    }

    private void Bake()
    {
        if (baking == null)
        {
            if (bake != null && sizes != null && sizes.currentSize >= bakeFromSize)
            {
                baking = Task.Run(bake);
            }
            return;
        }
        if (!baking.IsCompleted)
        {
            return;
        }
        var done = baking;
        baking = null;
        bake = null;
        if (done.IsCompletedSuccessfully && done.Result is { } made)
        {
            battle = made;
            ready?.Invoke(made);
        }
        else
        {
            Log.Warning("BossMusic could not make the battle loop; bosses fight to the run's own loop");
        }
    }
}
