using System.Numerics;

namespace Colossaur.Platform;

/// <summary>
/// Owns a game's objects, clocks and services and runs its frames.
///
/// One frame, <see cref="Step"/>:
/// 1. start every component created since the last frame;
/// 2. physics: an accumulator gains min(real, 1/3) × time scale; each due 0.02 s step runs OnPhysicsStep,
///    advances the world, delivers contacts, then resumes routines waiting for the physics step;
/// 3. the UI routes the pointer (buttons, joysticks), then OnUpdate of every listener, with the frame's
///    deltaTime and unscaledDeltaTime;
/// 4. routines whose waits are over, then named timed callbacks that are due;
/// 5. animators advance and fire clip events (not in a frame a freeze holds whole); then trails sample and
///    particles simulate (on through a freeze), sound voices move on in real time and the ad stand-in loads;
/// 6. end of frame: destroy what was marked, then perform a requested scene load.
/// Time scale 0 stops step 2 and every game-time wait; real-time waits go on. A freeze (<see cref="Freeze"/>)
/// takes its real seconds out of the game time of the frames it covers, the same way.
/// </summary>
public sealed class Runtime : IDisposable
{
    // The runtime this thread last made, stepped or built in: what a service's static instance resolves through.
    [ThreadStatic]
    private static Runtime? currentOnThread;

    private readonly List<SceneObject> roots = new();
    private readonly List<Component> pendingCreation = new();
    private readonly List<Component> pendingStart = new();
    private readonly List<Component> frameListeners = new();
    private readonly List<Component> physicsListeners = new();
    private readonly List<SceneObject> pendingObjectDestroy = new();
    private readonly List<Component> pendingComponentDestroy = new();
    private readonly Dictionary<string, Action<Runtime>> sceneBuilders = new();
    private readonly Dictionary<string, Func<Runtime, Task>> scenePreparations = new();
    private readonly List<Component> startBuffer = new();
    private int buildDepth;
    private float physicsAccumulator;
    private float freezeLeft;
    private string? requestedScene;
    private bool listenersNeedCompaction;

    public Runtime(RuntimeOptions? options = null)
    {
        currentOnThread = this;
        options ??= new RuntimeOptions();
        Random = options.Random ?? new SeededRandom();
        Store = options.Store ?? new MemoryKeyValueStore();
        Log = new Log { Sink = options.LogSink };
        Time = new GameTime();
        Input = new InputState();
        Layers = new LayerTable();
        Timers = new TimedCallbacks(this);
        Routines = new Routines(this);
        Physics = new PhysicsWorld(this);
        Drawing = new DrawingWorld(this);
        UI = new UserInterface(this);
        Audio = new AudioMixer();
        Ads = new AdService(this);
        Links = new WebLinks(Log);
        Pools = new ObjectPools(this);
    }

    /// <summary>
    /// The runtime this thread last made, stepped or built objects in. Services are looked up here, so two
    /// runtimes on two threads keep apart; on one thread, the most recently used one is meant.
    /// </summary>
    public static Runtime? Current => currentOnThread;

    public Log Log { get; }

    public IRandom Random { get; set; }

    public IKeyValueStore Store { get; set; }

    public GameTime Time { get; }

    public InputState Input { get; }

    public LayerTable Layers { get; }

    public PhysicsWorld Physics { get; }

    public AssetLibrary Assets { get; } = new();

    public DrawingWorld Drawing { get; }

    public UserInterface UI { get; }

    public AudioMixer Audio { get; }

    public AdService Ads { get; }

    public WebLinks Links { get; }

    /// <summary>Closes the game's window; set by the host. Without one a quit is only logged.</summary>
    public Action? quitter { get; set; }

    public void Quit()
    {
        if (quitter == null)
        {
            Log.Info("Quit asked for, but no host is there to close");
            return;
        }
        quitter();
    }

    /// <summary>One object pool per template, made on first use.</summary>
    public ObjectPools Pools { get; }

    /// <summary>Global time scale: 0 pauses game time and physics.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>A freeze is holding game time still.</summary>
    public bool isFrozen => freezeLeft > 0;

    public string ActiveSceneName { get; private set; } = "";

    public IReadOnlyList<SceneObject> Roots => roots;

    public bool isDisposed { get; private set; }

    /// <summary>Per-frame hook after timed callbacks; the animation system advances here.</summary>
    public event Action<float>? AnimationStep;

    internal TimedCallbacks Timers { get; }

    internal Routines Routines { get; }

    internal ServiceTable services { get; } = new();

    /// <summary>A root object in the active scene.</summary>
    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        var obj = new SceneObject(this, name);
        roots.Add(obj);
        if (parent != null)
        {
            obj.SetParent(parent);
        }
        return obj;
    }

    public BuildScope Building() => new(this);

    public SceneObject Instantiate(Template template, Vector3 position, float rotationDegrees = 0, SceneObject? parent = null)
    {
        BeginBuild();
        try
        {
            var obj = template.Build(this);
            if (parent != null)
            {
                obj.SetParent(parent);
            }
            obj.transform.position = position;
            obj.transform.rotation = rotationDegrees;
            return obj;
        }
        finally
        {
            EndBuild();
        }
    }

    /// <summary>
    /// Holds game time still for this many real seconds from the next frame on (a hit-stop): physics, frame time,
    /// routines, timed callbacks and animators all wait and go on in step afterwards. It is separate from the time
    /// scale, so it never pauses or unpauses the game, and a paused game keeps what is left of it. A second freeze
    /// while one runs keeps the longer of the two.
    /// </summary>
    public void Freeze(float realSeconds) => freezeLeft = MathF.Max(freezeLeft, realSeconds);

    public void RegisterScene(string name, Action<Runtime> builder) => sceneBuilders[name] = builder;

    /// <summary>
    /// Work a scene can begin before it loads (painting off the game's thread), begun by <see cref="PrepareScene"/>
    /// when a change to the scene starts, so it goes on behind the change's fade; its builder still waits for it.
    /// </summary>
    public void RegisterScenePreparation(string name, Func<Runtime, Task> prepare) => scenePreparations[name] = prepare;

    /// <summary>Begins the named scene's preparation; the task ends when it is done (at once for a scene without one).</summary>
    public Task PrepareScene(string name) => scenePreparations.TryGetValue(name, out var prepare) ? prepare(this) : Task.CompletedTask;

    public bool HasScene(string name) => sceneBuilders.ContainsKey(name);

    /// <summary>Every scene that can be loaded by name, for tools and tests that visit them all.</summary>
    public IReadOnlyCollection<string> RegisteredScenes => sceneBuilders.Keys;

    /// <summary>Takes effect at the end of the frame.</summary>
    public void LoadScene(string name)
    {
        if (!sceneBuilders.ContainsKey(name))
        {
            Log.Error($"Scene '{name}' is not registered.");
            return;
        }
        requestedScene = name;
    }

    public void KeepAlive(SceneObject obj)
    {
        var root = obj;
        while (root.parent != null)
        {
            root = root.parent;
        }
        root.keptAlive = true;
    }

    /// <summary>The first active object with this name, depth first over the scene.</summary>
    public SceneObject? FindObject(string name)
    {
        foreach (var root in roots)
        {
            var found = FindActive(root, o => o.name == name);
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }

    public SceneObject? FindWithTag(string tag)
    {
        foreach (var root in roots)
        {
            var found = FindActive(root, o => o.tag == tag);
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }

    public List<SceneObject> FindAllWithTag(string tag)
    {
        var found = new List<SceneObject>();
        foreach (var root in roots)
        {
            CollectActive(root, o => o.tag == tag, found);
        }
        return found;
    }

    /// <summary>Every live component of type T on active objects of the scene.</summary>
    public List<T> FindComponents<T>() where T : class
    {
        var found = new List<T>();
        foreach (var root in roots)
        {
            if (!root.isDestroyed)
            {
                root.CollectInChildren(found, false);
            }
        }
        return found;
    }

    /// <summary>Marks the object and everything below it; they disappear at the end of the frame.</summary>
    public void Destroy(SceneObject obj)
    {
        if (obj.isDestroyed)
        {
            return;
        }
        MarkDestroyed(obj);
        pendingObjectDestroy.Add(obj);
    }

    /// <summary>Removes one component at the end of the frame.</summary>
    public void Destroy(Component component)
    {
        if (component.isDestroyed)
        {
            return;
        }
        component.isDestroyed = true;
        pendingComponentDestroy.Add(component);
        RefreshEnabled(component);
    }

    public void Step(float realSeconds)
    {
        if (isDisposed)
        {
            return;
        }
        currentOnThread = this;
        float clamped = MathF.Min(MathF.Max(realSeconds, 0), GameTime.MaxFrameSeconds);
        Time.frameCount++;
        Time.unscaledDeltaTime = clamped;
        Time.unscaledTime += MathF.Max(realSeconds, 0);
        float held = HoldForFreeze(clamped);
        // A frame the freeze holds whole leaves the animators alone too: a trigger set in it would snap a pose.
        bool frozenWhole = held > 0 && held >= clamped;
        Time.unfrozenDeltaTime = clamped * TimeScale;
        Time.deltaTime = (clamped - held) * TimeScale;

        StartPending();
        RouteTaps();
        RunPhysics(Time.deltaTime);

        Time.time += Time.deltaTime;
        UI.RoutePointer();
        CallFrameListeners();

        Routines.ResumeFrameWaits();
        Timers.RunDue();

        if (AnimationStep != null && Time.deltaTime >= 0 && !frozenWhole)
        {
            AnimationStep(Time.deltaTime);
        }
        Drawing.Advance(Time.unfrozenDeltaTime);
        Audio.Advance(Time.unscaledDeltaTime);
        Ads.Advance();

        EndFrame();
    }

    public void Dispose()
    {
        if (isDisposed)
        {
            return;
        }
        isDisposed = true;
        if (currentOnThread == this)
        {
            currentOnThread = null;
        }
        (Store as IDisposable)?.Dispose();
    }

    /// <summary>The real seconds of this frame that a freeze takes; a paused frame takes none.</summary>
    private float HoldForFreeze(float frameSeconds)
    {
        if (freezeLeft <= 0 || TimeScale <= 0)
        {
            return 0;
        }
        float held = MathF.Min(freezeLeft, frameSeconds);
        freezeLeft -= held;
        return held;
    }

    internal void BeginBuild()
    {
        currentOnThread = this;
        buildDepth++;
    }

    internal void EndBuild()
    {
        buildDepth--;
        if (buildDepth > 0)
        {
            return;
        }
        // Creation may add components, which join the same pass.
        for (int i = 0; i < pendingCreation.Count; i++)
        {
            Create(pendingCreation[i]);
        }
        pendingCreation.Clear();
    }

    internal void OnComponentAdded(Component component)
    {
        currentOnThread = this;
        if (buildDepth > 0)
        {
            pendingCreation.Add(component);
        }
        else
        {
            Create(component);
        }
    }

    internal void AddRoot(SceneObject obj) => roots.Add(obj);

    internal void RemoveRoot(SceneObject obj) => roots.Remove(obj);

    internal void RefreshEnabled(Component component)
    {
        if (!component.created)
        {
            return;
        }
        currentOnThread = this;
        bool active = component.isActiveAndEnabled;
        if (active && !component.enableNotified)
        {
            component.enableNotified = true;
            Guard(component, static c => c.OnEnable(), "OnEnable");
            if (!component.started && !component.queuedForStart)
            {
                QueueStart(component);
            }
        }
        else if (!active && component.enableNotified)
        {
            component.enableNotified = false;
            Guard(component, static c => c.OnDisable(), "OnDisable");
        }
    }

    internal void OnHierarchyActiveChanged(SceneObject obj, bool isActive)
    {
        if (!isActive)
        {
            Routines.StopAllOn(obj);
        }
        foreach (var component in obj.componentList)
        {
            RefreshEnabled(component);
        }
        foreach (var child in obj.childList)
        {
            if (child.activeSelf)
            {
                OnHierarchyActiveChanged(child, isActive);
            }
        }
    }

    internal void Guard(Action method, Component owner)
    {
        try
        {
            method();
        }
        catch (Exception ex)
        {
            ReportException(ex, owner, method.Method.Name);
        }
    }

    internal void ReportException(Exception ex, Component owner, string what) =>
        Log.Error($"Unhandled exception in {owner.GetType().Name}.{what} on '{owner.sceneObject.name}': {ex}");

    private void Guard(Component component, Action<Component> hook, string what)
    {
        try
        {
            hook(component);
        }
        catch (Exception ex)
        {
            ReportException(ex, component, what);
        }
    }

    private void Create(Component component)
    {
        if (component.created || component.isDestroyed)
        {
            return;
        }
        component.created = true;
        Guard(component, static c => c.OnCreate(), "OnCreate");
        RefreshEnabled(component);
        if (!component.queuedForStart && !component.started)
        {
            QueueStart(component);
        }
    }

    private void QueueStart(Component component)
    {
        component.queuedForStart = true;
        pendingStart.Add(component);
    }

    private void StartPending()
    {
        // Starts may create components; those start in this same pass.
        while (pendingStart.Count > 0)
        {
            startBuffer.AddRange(pendingStart);
            pendingStart.Clear();
            foreach (var component in startBuffer)
            {
                if (component.isDestroyed || component.started)
                {
                    component.queuedForStart = false;
                    continue;
                }
                if (!component.isActiveAndEnabled)
                {
                    // Started when first enabled.
                    component.queuedForStart = false;
                    continue;
                }
                component.queuedForStart = false;
                component.started = true;
                Guard(component, static c => c.OnStart(), "OnStart");
                if (component is IFrameUpdate)
                {
                    frameListeners.Add(component);
                }
                if (component is IPhysicsUpdate)
                {
                    physicsListeners.Add(component);
                }
            }
            startBuffer.Clear();
        }
    }

    private void RouteTaps()
    {
        var taps = Input.worldTaps;
        for (int i = 0; i < taps.Count; i++)
        {
            Physics.RouteTap(taps[i]);
        }
    }

    private void RunPhysics(float scaledSeconds)
    {
        if (scaledSeconds <= 0)
        {
            return;
        }
        physicsAccumulator += scaledSeconds;
        while (physicsAccumulator >= GameTime.PhysicsStep)
        {
            physicsAccumulator -= GameTime.PhysicsStep;
            Time.inPhysicsPhase = true;
            Time.inPhysicsStep = true;
            Time.fixedTime += GameTime.PhysicsStep;
            for (int i = 0; i < physicsListeners.Count; i++)
            {
                var component = physicsListeners[i];
                if (component.isActiveAndEnabled)
                {
                    try
                    {
                        ((IPhysicsUpdate)component).OnPhysicsStep();
                    }
                    catch (Exception ex)
                    {
                        ReportException(ex, component, "OnPhysicsStep");
                    }
                }
            }
            Physics.Simulate(GameTime.PhysicsStep);
            Time.inPhysicsStep = false;
            Routines.ResumePhysicsWaits();
            Time.inPhysicsPhase = false;
        }
    }

    private void CallFrameListeners()
    {
        for (int i = 0; i < frameListeners.Count; i++)
        {
            var component = frameListeners[i];
            if (component.isActiveAndEnabled)
            {
                try
                {
                    ((IFrameUpdate)component).OnUpdate();
                }
                catch (Exception ex)
                {
                    ReportException(ex, component, "OnUpdate");
                }
            }
        }
    }

    private void EndFrame()
    {
        Input.EndFrame();
        Pools.ParkLeaving();
        DestroyPending();
        if (requestedScene != null)
        {
            var scene = requestedScene;
            requestedScene = null;
            PerformLoad(scene);
        }
        if (listenersNeedCompaction)
        {
            frameListeners.RemoveAll(static c => c.isDestroyed);
            physicsListeners.RemoveAll(static c => c.isDestroyed);
            listenersNeedCompaction = false;
        }
    }

    private void DestroyPending()
    {
        // Destruction hooks may destroy more; keep going until nothing is pending.
        while (pendingObjectDestroy.Count > 0 || pendingComponentDestroy.Count > 0)
        {
            for (int i = 0; i < pendingComponentDestroy.Count; i++)
            {
                var component = pendingComponentDestroy[i];
                if (!component.sceneObject.isDestroyed)
                {
                    Finish(component);
                    component.sceneObject.RemoveComponent(component);
                }
            }
            pendingComponentDestroy.Clear();
            for (int i = 0; i < pendingObjectDestroy.Count; i++)
            {
                var obj = pendingObjectDestroy[i];
                FinishTree(obj);
                obj.DetachFromParent();
            }
            pendingObjectDestroy.Clear();
        }
    }

    private void PerformLoad(string scene)
    {
        for (int i = roots.Count - 1; i >= 0; i--)
        {
            if (i < roots.Count && !roots[i].keptAlive)
            {
                Destroy(roots[i]);
            }
        }
        DestroyPending();
        physicsAccumulator = 0;
        // The next step comes a full step after the load, as the dropped remainder is gone.
        Time.fixedTime = Time.time;
        freezeLeft = 0;
        ActiveSceneName = scene;
        BeginBuild();
        try
        {
            sceneBuilders[scene](this);
        }
        catch (Exception ex)
        {
            Log.Error($"Scene '{scene}' failed to build: {ex}");
        }
        finally
        {
            EndBuild();
        }
    }

    private void MarkDestroyed(SceneObject obj)
    {
        obj.isDestroyed = true;
        foreach (var child in obj.childList)
        {
            MarkDestroyed(child);
        }
    }

    private void FinishTree(SceneObject obj)
    {
        if (obj.pooledTree != null)
        {
            obj.pooledTree.pool.OnTreeDestroyed(obj.pooledTree);
        }
        Routines.StopAllOn(obj);
        for (int i = obj.childList.Count - 1; i >= 0; i--)
        {
            FinishTree(obj.childList[i]);
        }
        for (int i = 0; i < obj.componentList.Count; i++)
        {
            Finish(obj.componentList[i]);
        }
    }

    private void Finish(Component component)
    {
        bool wasNotified = component.enableNotified;
        component.isDestroyed = true;
        Routines.StopAll(component);
        Timers.Cancel(component, null);
        listenersNeedCompaction = true;
        if (!component.created)
        {
            return;
        }
        if (wasNotified)
        {
            component.enableNotified = false;
            Guard(component, static c => c.OnDisable(), "OnDisable");
        }
        Guard(component, static c => c.OnDestroy(), "OnDestroy");
    }

    private static SceneObject? FindActive(SceneObject obj, Func<SceneObject, bool> match)
    {
        if (!obj.activeSelf || obj.isDestroyed)
        {
            return null;
        }
        if (match(obj))
        {
            return obj;
        }
        foreach (var child in obj.childList)
        {
            var found = FindActive(child, match);
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }

    private static void CollectActive(SceneObject obj, Func<SceneObject, bool> match, List<SceneObject> into)
    {
        if (!obj.activeSelf || obj.isDestroyed)
        {
            return;
        }
        if (match(obj))
        {
            into.Add(obj);
        }
        foreach (var child in obj.childList)
        {
            CollectActive(child, match, into);
        }
    }
}
