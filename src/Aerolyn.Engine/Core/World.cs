/*
 * Runs the life of scene objects and their components, from registration through creation,
 * enabling, start and per-frame calls to destruction. Constructing a world makes it the current
 * one; Start builds the first scene, then the host alternates Tick and EndFrame, and finally
 * disposes it. Attached components are woken at once or held in a build batch until EndBuild;
 * enabling queues their start, and only started components join the ordered call lists.
 * Destruction requested during a frame is queued and carried out in EndFrame, and a destroyed
 * object leaves a null hole in the object list until compaction. Exceptions from component hooks
 * are logged so that the rest of the frame goes on.
 */
namespace Aerolyn.Engine;

/// <summary>
/// Everything that lives: objects, components, their sequences and delayed calls, the clock, the scenes and the
/// engine's systems. One world runs at a time; a host drives it a frame at a time with <see cref="Tick"/> and
/// <see cref="EndFrame"/>. The frame runs: systems' frame start, physics steps, starts, frame calls, sequences,
/// delayed calls, main-thread tasks, late-frame calls, systems' frame end (drawing happens here), end-of-frame
/// sequences, destruction and the scene change.
/// </summary>
public sealed class World : IDisposable
{
    private static World? current;

    /// <summary>
    /// In order of creation, with null where an object was destroyed; each registered object knows
    /// its slot through RegistryIndex. Code that walks this list must expect nulls.
    /// </summary>
    private readonly List<SceneObject?> objects = [];
    private readonly TagIndex tagged = new();
    /// <summary>
    /// Open builds, innermost last, since a build can begin inside another.
    /// </summary>
    private readonly List<Stack<Component>> buildBatches = [];
    /// <summary>
    /// Components waiting for WhenStarted. RunStarts moves them to startWork first, so one enabled
    /// by a start hook lands here and starts in the next frame.
    /// </summary>
    private readonly List<Component> startQueue = [];
    private readonly List<Component> startWork = [];
    /// <summary>
    /// Each of the three lists keeps its position in a slot field of its own on the component, so
    /// one component can be in several lists at once.
    /// </summary>
    private readonly OrderedComponents frameCalls = new(static c => c.FrameSlot, static (c, s) => c.FrameSlot = s);
    private readonly OrderedComponents lateCalls = new(static c => c.LateSlot, static (c, s) => c.LateSlot = s);
    private readonly OrderedComponents physicsCalls = new(static c => c.PhysicsSlot, static (c, s) => c.PhysicsSlot = s);
    private readonly SequenceRunner sequences;
    private readonly List<SceneObject> destroyQueue = [];
    private readonly List<(SceneObject Object, double Due)> delayedDestroys = [];
    private readonly List<Component> componentDestroyQueue = [];
    private readonly List<IEngineSystem> systems = [];
    private readonly Dictionary<Type, IEngineSystem> systemsByType = [];
    private readonly CancellationTokenSource quitSource = new();
    private readonly SynchronizationContext? previousContext;
    private int objectHoles;
    /// <summary>
    /// One counter for objects and components alike; it gives creation order and breaks ties
    /// between components of equal Order.
    /// </summary>
    private long serial;
    private SceneObject? prototypeHolder;
    private bool firstSceneBuilt;

    public World(int seed = 1)
    {
        if (current is not null)
        {
            throw new InvalidOperationException("A world is already running; dispose it first.");
        }

        // Set before the parts below are made, so that World.Current already answers while they
        // are constructed.
        current = this;
        Random = new Random(seed);
        Clock = new Clock();
        Calls = new DelayedCalls(() => Clock.GameTime);
        Director = new SceneDirector(this);
        sequences = new SequenceRunner(Clock);
        MainThread = new MainThreadContext();
        previousContext = SynchronizationContext.Current;
        // Continuations of awaited calls made on this thread are posted to this context, which
        // Tick drains. Dispose puts the previous context back.
        SynchronizationContext.SetSynchronizationContext(MainThread);
    }

    /// <summary>The running world.</summary>
    public static World Current => current ?? throw new InvalidOperationException("No world is running.");

    public static bool IsRunning => current is not null;

    public Clock Clock { get; }

    public Random Random { get; }

    public SceneDirector Director { get; }

    public DelayedCalls Calls { get; }

    public MainThreadContext MainThread { get; }

    /// <summary>The settings store; a host sets it before the first frame.</summary>
    public SettingsStore? Settings { get; set; }

    public CancellationToken QuitToken => quitSource.Token;

    public bool IsFocused { get; private set; } = true;

    public bool IsSuspended { get; private set; }

    public bool IsQuitting { get; private set; }

    /// <summary>Set when the game asked to quit; the host ends the run after the frame.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>
    /// Counts inactive objects and prototypes too; only the holes of destroyed ones are taken off.
    /// </summary>
    public int ObjectCount => objects.Count - objectHoles;

    public int RunningSequences => sequences.Count;

    internal event Action<bool>? FocusChanged;

    internal event Action<bool>? SuspendChanged;

    internal event Action? Quitting;

    internal event Action? LowMemory;

    /// <summary>The engine system of a type, made on first use.</summary>
    public T System<T>()
        where T : class, IEngineSystem, new()
    {
        if (systemsByType.TryGetValue(typeof(T), out IEngineSystem? found))
        {
            return (T)found;
        }

        var made = new T();
        systemsByType.Add(typeof(T), made);
        // The list keeps the order of creation, which is the order in which systems are called
        // each frame. The loops over it re-read Count, so a system made during such a loop is
        // still reached by it.
        systems.Add(made);
        return made;
    }

    public T? SystemIfMade<T>()
        where T : class, IEngineSystem => systemsByType.GetValueOrDefault(typeof(T)) as T;

    // ----- the frame -----

    /// <summary>Runs the first half of a frame of the given real length: everything up to drawing.</summary>
    public void Tick(double realSeconds)
    {
        if (!firstSceneBuilt)
        {
            throw new InvalidOperationException("Start the world with a first scene before the first frame.");
        }

        Clock.BeginFrame(realSeconds);
        for (int i = 0; i < systems.Count; i++)
        {
            Guard(systems[i], static s => s.BeginFrame());
        }

        // Runs zero or more times per frame, depending on how much time the clock has to hand out.
        // Within a step, components go before the systems, and sequences waiting for the step
        // resume after both.
        while (Clock.TakePhysicsStep())
        {
            Clock.InPhysicsStep = true;
            physicsCalls.Walk(static c => c.EachPhysicsStep());
            for (int i = 0; i < systems.Count; i++)
            {
                IEngineSystem s = systems[i];
                try
                {
                    s.PhysicsStep(Clock.PhysicsStepSeconds);
                }
                catch (Exception e)
                {
                    // A system that throws is logged and the remaining ones still take their step.
                    Log.Exception(e, s.GetType().Name);
                }
            }

            sequences.Resume(WaitPhase.PhysicsStep);
            Clock.InPhysicsStep = false;
        }

        // Placed before the frame calls so that a component started now gets its first EachFrame
        // in the same frame. Its first physics step comes in a later frame, as this frame's steps
        // are already done.
        RunStarts();
        frameCalls.Walk(static c => c.EachFrame());
        sequences.Resume(WaitPhase.Frame);
        Calls.Run();
        MainThread.Drain();
        Director.Update();
        lateCalls.Walk(static c => c.AfterEachFrame());
        for (int i = 0; i < systems.Count; i++)
        {
            Guard(systems[i], static s => s.AfterFrame());
        }
    }

    /// <summary>Runs the second half of a frame, after drawing.</summary>
    public void EndFrame()
    {
        // Sequences resume before the destruction below, so they can still use objects that were
        // queued for destruction in this frame.
        sequences.Resume(WaitPhase.EndOfFrame);
        RunDestroys();
        Director.EndFrame();
        for (int i = 0; i < systems.Count; i++)
        {
            Guard(systems[i], static s => s.EndFrame());
        }

        Settings?.FlushIfChanged();
        // Moves objects to other indices, so it must stay outside any walk over the object list.
        CompactObjects();
    }

    /// <summary>Runs the start-up hooks around building the first scene.</summary>
    public void Start(string firstScene)
    {
        // The two early stages run with no scene built. WhenStarted hooks do not run in this
        // method but in the first Tick, which is why the last stage falls between enabling and
        // starting.
        Startup.Run(StartupStage.Earliest);
        Startup.Run(StartupStage.BeforeFirstScene);
        firstSceneBuilt = true;
        Director.LoadNow(firstScene);
        Startup.Run(StartupStage.AfterFirstSceneCreated);
    }

    // ----- application events -----

    public void SetFocus(bool focused)
    {
        if (IsFocused == focused)
        {
            return;
        }

        IsFocused = focused;
        // Components hear of the change before the subscribers of the event do; IsFocused already
        // holds the new value for both.
        ForEachLiveComponent(c => c.WhenFocusChanged(focused));
        FocusChanged?.Invoke(focused);
    }

    public void SetSuspended(bool suspended)
    {
        if (IsSuspended == suspended)
        {
            return;
        }

        IsSuspended = suspended;
        ForEachLiveComponent(c => c.WhenSuspended(suspended));
        SuspendChanged?.Invoke(suspended);
    }

    public void RaiseLowMemory() => LowMemory?.Invoke();

    /// <summary>
    /// Only raises a flag: the frame goes on as usual, and telling the components is left to Quit.
    /// </summary>
    internal void RequestQuit() => QuitRequested = true;

    /// <summary>Tells everything that the application quits, and flushes what is kept.</summary>
    public void Quit()
    {
        if (IsQuitting)
        {
            return;
        }

        // Set before any hook runs, so that a hook which calls Quit again returns at once.
        IsQuitting = true;
        quitSource.Cancel();
        ForEachLiveComponent(static c => c.WhenQuitting());
        try
        {
            Quitting?.Invoke();
        }
        catch (Exception e)
        {
            Log.Exception(e, "Quit handler");
        }

        // Comes last so that settings written by the quit hooks and handlers are stored as well.
        Settings?.Flush();
    }

    public void Dispose()
    {
        // Also makes a second call harmless, since the first one clears the current world.
        if (current != this)
        {
            return;
        }

        // Systems shut down while the objects are still alive and World.Current still answers,
        // because their shutdown code may need either.
        for (int i = 0; i < systems.Count; i++)
        {
            Guard(systems[i], static s => s.Shutdown());
        }

        quitSource.Cancel();
        quitSource.Dispose();

        // What lived in this world counts as destroyed from now on, so that a reference kept in a static (a scene
        // singleton, a cache) reads as none in the next world instead of reaching into this one.
        for (int i = 0; i < objects.Count; i++)
        {
            if (objects[i] is { IsAlive: true } obj)
            {
                List<Component> list = obj.ComponentList;
                for (int j = 0; j < list.Count; j++)
                {
                    // Only marks: WhenDisabled and WhenDestroyed are not called on this path, so
                    // clean-up that must happen at exit belongs in WhenQuitting.
                    list[j].MarkDestroyed();
                }

                obj.MarkDestroyed();
            }
        }

        SynchronizationContext.SetSynchronizationContext(previousContext);
        current = null;
    }

    // ----- objects and components -----

    internal void Register(SceneObject obj)
    {
        // Called from the SceneObject constructor. A new object is untagged and so needs no entry
        // in the tag index; setting its tag adds one later.
        obj.Serial = ++serial;
        obj.RegistryIndex = objects.Count;
        objects.Add(obj);
        obj.InBuild = buildBatches.Count > 0;
    }

    internal void Attached(Component component)
    {
        component.Serial = ++serial;
        component.Order = ComponentOrder.Of(component.GetType());
        component.Hooks = HookSet.Of(component.GetType());
        if (buildBatches.Count > 0)
        {
            // Held back so that a component wakes only when the build ends and its neighbours and
            // fields are in place. The innermost open build takes it.
            buildBatches[^1].Push(component);
            return;
        }

        if (component.Object.ActiveInHierarchy)
        {
            // Components on inactive objects are not woken here; SetActivity wakes them when the
            // object first becomes active.
            Wake(component);
        }
    }

    internal void BeginBuild() => buildBatches.Add(new Stack<Component>());

    internal void EndBuild()
    {
        Stack<Component> batch = buildBatches[^1];
        // The batch is closed before its components wake, so anything their hooks attach wakes at
        // once, or joins the enclosing build if there is one.
        buildBatches.RemoveAt(buildBatches.Count - 1);
        var list = new List<Component>(batch);
        // The stack yields the newest first; the sort puts lower Order first and, within one
        // Order, the earlier attached. Components A (order 0, serial 5), B (order -1, serial 6)
        // and C (order 0, serial 7) wake as B, A, C.
        list.Sort(static (a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Serial.CompareTo(b.Serial));
        foreach (Component c in list)
        {
            // Checked anew for each component, because the hooks of an earlier one may have
            // destroyed, woken or deactivated it.
            if (c.IsAlive && !c.Created && c.Object.ActiveInHierarchy)
            {
                Wake(c);
            }
        }
    }

    internal SceneObject BuildPrototype(Func<SceneObject> build)
    {
        // The holder is inactive and belongs to no scene, so whatever hangs below it stays asleep
        // and survives scene changes. It is made before the build begins, and made again if it was
        // destroyed.
        if (prototypeHolder is not { IsAlive: true })
        {
            prototypeHolder = new SceneObject("[Prototypes]");
            prototypeHolder.SetActive(false);
            prototypeHolder.KeepAcrossLoads();
        }

        BeginBuild();
        try
        {
            SceneObject root = build();
            // Has to happen before EndBuild: under the inactive holder the root becomes inactive,
            // so EndBuild finds nothing to wake and the template's hooks do not run.
            root.Transform.SetParent(prototypeHolder.Transform, keepWorldPose: false);
            return root;
        }
        finally
        {
            // In a finally block because a batch left open by a throwing build would swallow every
            // later attachment.
            EndBuild();
        }
    }

    /// <summary>Creation, then enabling, for a component that has just become live on an active object.</summary>
    private void Wake(Component c)
    {
        // Set before the hook, so that a hook which toggles its object's activity does not cause a
        // second creation.
        c.Created = true;
        try
        {
            c.WhenCreated();
        }
        catch (Exception e)
        {
            Log.Exception(e, c.GetType().Name + ".WhenCreated");
        }

        // The creation hook may have destroyed or disabled the component or deactivated its
        // object. One that threw is still enabled.
        if (c.IsAlive && c.Enabled && c.Object.ActiveInHierarchy)
        {
            Enable(c);
        }
    }

    /// <summary>
    /// Does nothing if the component is already enabled, not yet created or dead. It does not look
    /// at c.Enabled or at the object's activity; Wake and SetActivity check those before calling.
    /// </summary>
    internal void Enable(Component c)
    {
        if (c.IsEnabledNow || !c.Created || !c.IsAlive)
        {
            return;
        }

        c.IsEnabledNow = true;
        // A started component returns to its call lists at once; a new one joins them only after
        // WhenStarted has run in RunStarts.
        if (c.Started)
        {
            JoinCalls(c);
        }
        else if (!c.StartQueued)
        {
            // Keeps a component that is disabled and enabled again before its start from being
            // queued twice.
            c.StartQueued = true;
            startQueue.Add(c);
        }

        try
        {
            c.WhenEnabled();
        }
        catch (Exception e)
        {
            Log.Exception(e, c.GetType().Name + ".WhenEnabled");
        }
    }

    /// <summary>
    /// Leaves a queued start in place: RunStarts skips it if the component is still disabled, and
    /// the next Enable queues it again. Running sequences are not touched here; callers that want
    /// them ended stop them separately.
    /// </summary>
    internal void Disable(Component c)
    {
        if (!c.IsEnabledNow)
        {
            return;
        }

        c.IsEnabledNow = false;
        LeaveCalls(c);
        try
        {
            c.WhenDisabled();
        }
        catch (Exception e)
        {
            Log.Exception(e, c.GetType().Name + ".WhenDisabled");
        }
    }

    internal void RefreshActivity(SceneObject obj)
    {
        // A root counts as having an active parent, so its own flag alone decides.
        bool parentActive = obj.Transform.Parent?.Object.ActiveInHierarchy ?? true;
        SetActivity(obj, obj.ActiveSelf && parentActive);
    }

    internal void TagChanged(SceneObject obj, string before)
    {
        // The object sits in the list of its former tag, so that tag has to be passed in; obj.Tag
        // already holds the new one.
        tagged.Remove(obj, before);
        tagged.Add(obj, obj.Tag);
    }

    internal void LayerChanged(SceneObject obj)
    {
        // Systems that sort by layer read it when they next walk their members.
    }

    /// <summary>
    /// Applies a new activity state to an object and then to its subtree, parents before children.
    /// A child that is switched off itself stays inactive below an active parent.
    /// </summary>
    private void SetActivity(SceneObject obj, bool active)
    {
        if (!obj.IsAlive)
        {
            return;
        }

        if (obj.ActiveInHierarchy != active)
        {
            // Set before the components are visited, because Wake reads it to decide whether to
            // enable.
            obj.SetActiveInHierarchy(active);
            List<Component> list = obj.ComponentList;
            // Walked by index with a fresh Count, since hooks may attach components while the loop
            // runs.
            for (int i = 0; i < list.Count; i++)
            {
                Component c = list[i];
                if (!c.IsAlive)
                {
                    continue;
                }

                if (active)
                {
                    if (!c.Created)
                    {
                        // A component of an open build is left to EndBuild, which wakes the batch
                        // in its sorted order.
                        if (!IsInOpenBuild(c))
                        {
                            Wake(c);
                        }
                    }
                    else if (c.Enabled)
                    {
                        Enable(c);
                    }
                }
                else
                {
                    Disable(c);
                    // Stops sequences of disabled components too, as Disable returns early for
                    // those.
                    sequences.StopAll(c);
                }
            }
        }

        IReadOnlyList<Transform> children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            SceneObject child = children[i].Object;
            SetActivity(child, active && child.ActiveSelf);
        }
    }

    private bool IsInOpenBuild(Component c)
    {
        for (int b = 0; b < buildBatches.Count; b++)
        {
            if (buildBatches[b].Contains(c))
            {
                return true;
            }
        }

        return false;
    }

    private void JoinCalls(Component c)
    {
        if ((c.Hooks & Hooks.EachFrame) != 0)
        {
            frameCalls.Add(c);
        }

        if ((c.Hooks & Hooks.AfterEachFrame) != 0)
        {
            lateCalls.Add(c);
        }

        if ((c.Hooks & Hooks.EachPhysicsStep) != 0)
        {
            physicsCalls.Add(c);
        }
    }

    /// <summary>
    /// Called for components that may never have joined, such as one disabled before its start, so
    /// removal has to tolerate a component that is not in the list.
    /// </summary>
    private void LeaveCalls(Component c)
    {
        frameCalls.Remove(c);
        lateCalls.Remove(c);
        physicsCalls.Remove(c);
    }

    private void RunStarts()
    {
        if (startQueue.Count == 0)
        {
            return;
        }

        startWork.AddRange(startQueue);
        startQueue.Clear();
        startWork.Sort(static (a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Serial.CompareTo(b.Serial));
        for (int i = 0; i < startWork.Count; i++)
        {
            Component c = startWork[i];
            c.StartQueued = false;
            // The component may have been destroyed or disabled since it was queued, or by a start
            // hook earlier in this loop. A disabled one is queued again when it is next enabled.
            if (!c.IsAlive || c.Started || !c.IsEnabledNow)
            {
                continue;
            }

            // Set before the hook, so that disabling and enabling inside it does not queue another
            // start.
            c.Started = true;
            try
            {
                c.WhenStarted();
            }
            catch (Exception e)
            {
                Log.Exception(e, c.GetType().Name + ".WhenStarted");
            }

            // If the hook disabled the component it stays out of the lists; Enable adds it later
            // because Started is now true.
            if (c.IsAlive && c.IsEnabledNow)
            {
                JoinCalls(c);
            }
        }

        startWork.Clear();
    }

    // ----- sequences -----

    internal Sequence? StartSequence(Component owner, IEnumerable<Wait> routine, string? name)
    {
        ArgumentNullException.ThrowIfNull(routine);
        // A disabled component on an active object may still start a sequence; only a dead,
        // unattached or inactive owner is refused, with a warning and a null result.
        if (!owner.IsAlive || owner.Object is null || !owner.Object.ActiveInHierarchy)
        {
            Log.Warning("Sequence " + (name ?? "") + " not started: " + owner + " is inactive.");
            return null;
        }

        return sequences.Start(owner, routine, name);
    }

    internal void StopSequences(Component owner, string? name) => sequences.Stop(owner, name);

    internal void StopSequence(Sequence? sequence) => sequences.Stop(sequence);

    // ----- destruction -----

    internal void DestroyObject(SceneObject obj, double delaySeconds)
    {
        if (delaySeconds > 0)
        {
            // The delay runs in game time: 2 seconds asked for at 10.5 are due at 12.5, and the
            // object goes at the end of the first frame whose clock has reached that.
            delayedDestroys.Add((obj, Clock.GameTime + delaySeconds));
            return;
        }

        // The flag keeps an object from being queued twice, however often its destruction is asked
        // for in a frame.
        if (!obj.IsBeingDestroyed)
        {
            obj.IsBeingDestroyed = true;
            destroyQueue.Add(obj);
        }
    }

    internal void DestroyComponent(Component c)
    {
        if (c.IsAlive && !componentDestroyQueue.Contains(c))
        {
            componentDestroyQueue.Add(c);
        }
    }

    internal void DestroyNow(SceneObject obj)
    {
        // Needed for queued objects too: a child may already have gone with its parent earlier in
        // the same queue.
        if (!obj.IsAlive)
        {
            return;
        }

        // The whole tree is disabled before any of it is destroyed, so each WhenDisabled hook can
        // still reach live parents, children and siblings.
        DisableTree(obj);
        DestroyTree(obj);
        obj.Transform.DetachForDestroy();
    }

    internal void DestroyScene(Scene scene)
    {
        for (int i = 0; i < objects.Count; i++)
        {
            SceneObject? obj = objects[i];
            // Only roots are picked, as their descendants go with them. Destroyed entries become
            // null instead of being removed, so the index stays valid during the walk. Objects
            // kept across loads have no scene and do not match.
            if (obj is { IsAlive: true } && obj.Scene == scene && obj.Transform.Parent is null)
            {
                DestroyNow(obj);
            }
        }
    }

    private void DisableTree(SceneObject obj)
    {
        List<Component> list = obj.ComponentList;
        for (int i = 0; i < list.Count; i++)
        {
            Disable(list[i]);
        }

        IReadOnlyList<Transform> children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            DisableTree(children[i].Object);
        }
    }

    /// <summary>
    /// Takes the object's own components first, then the object, then its children, so a child's
    /// WhenDestroyed finds its parent already marked as destroyed.
    /// </summary>
    private void DestroyTree(SceneObject obj)
    {
        List<Component> list = obj.ComponentList;
        for (int i = 0; i < list.Count; i++)
        {
            DestroyOne(list[i]);
        }

        obj.MarkDestroyed();
        ForgetObject(obj);
        IReadOnlyList<Transform> children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            DestroyTree(children[i].Object);
        }
    }

    private void DestroyOne(Component c)
    {
        if (!c.IsAlive)
        {
            return;
        }

        // Sequences and delayed calls end before the hook runs, so neither can fire on a component
        // that has cleaned up after itself.
        sequences.StopAll(c);
        Calls.Cancel(c, null);
        // A component that was never created, for example on an object that was never active, gets
        // no WhenDestroyed.
        if (c.Created)
        {
            try
            {
                c.WhenDestroyed();
            }
            catch (Exception e)
            {
                Log.Exception(e, c.GetType().Name + ".WhenDestroyed");
            }
        }

        // Marked after the hook, so the component still reads as alive inside it.
        c.MarkDestroyed();
        // Disable has usually done this already; repeating it covers a hook that enabled the
        // component again.
        LeaveCalls(c);
    }

    private void RunDestroys()
    {
        if (delayedDestroys.Count > 0)
        {
            double now = Clock.GameTime;
            // Walked from the end so that RemoveAt shifts only entries already visited. An object
            // that died in the meantime is queued as well and then ignored by DestroyNow.
            for (int i = delayedDestroys.Count - 1; i >= 0; i--)
            {
                if (delayedDestroys[i].Due <= now)
                {
                    DestroyObject(delayedDestroys[i].Object, 0);
                    delayedDestroys.RemoveAt(i);
                }
            }
        }

        // A destroy hook may destroy more; those go in the same frame.
        for (int i = 0; i < componentDestroyQueue.Count; i++)
        {
            Component c = componentDestroyQueue[i];
            if (c.IsAlive)
            {
                Disable(c);
                DestroyOne(c);
                // The object lives on, so the dead component is taken out of its list. When a
                // whole object is destroyed, the list is left as it is.
                c.Object.ComponentList.Remove(c);
            }
        }

        componentDestroyQueue.Clear();
        for (int i = 0; i < destroyQueue.Count; i++)
        {
            DestroyNow(destroyQueue[i]);
        }

        destroyQueue.Clear();
    }

    private void ForgetObject(SceneObject obj)
    {
        int index = obj.RegistryIndex;
        // Acts only if the slot still holds this object, so a repeated call cannot clear another
        // object's slot or count a hole twice.
        if (index >= 0 && index < objects.Count && objects[index] == obj)
        {
            objects[index] = null;
            objectHoles++;
            tagged.Remove(obj, obj.Tag);
        }
    }

    private void CompactObjects()
    {
        // Compacts at 64 holes, or once a quarter of the list is holes: 10 holes in 100 entries
        // wait (40 < 100), while 25 do not.
        if (objectHoles < 64 && objectHoles * 4 < objects.Count)
        {
            return;
        }

        objects.RemoveAll(static o => o is null);
        for (int i = 0; i < objects.Count; i++)
        {
            // RemoveAll keeps the order of creation but shifts positions, and ForgetObject relies
            // on these indices.
            objects[i]!.RegistryIndex = i;
        }

        objectHoles = 0;
    }

    // ----- lookup -----

    internal SceneObject? Find(string name)
    {
        // "/A/B" gives the path "A/B", with "A" to look for among the roots and "B" left for
        // Transform.Find. A plain "A" has no slash and matches at any depth.
        bool rootOnly = name.StartsWith('/');
        string path = rootOnly ? name[1..] : name;
        int slash = path.IndexOf('/', StringComparison.Ordinal);
        string first = slash < 0 ? path : path[..slash];
        for (int i = 0; i < objects.Count; i++)
        {
            SceneObject? obj = objects[i];
            if (obj is not { IsAlive: true, ActiveInHierarchy: true } || obj.Name != first)
            {
                continue;
            }

            if ((rootOnly || slash >= 0) && obj.Transform.Parent is not null)
            {
                continue;
            }

            if (slash < 0)
            {
                return obj;
            }

            Transform? found = obj.Transform.Find(path[(slash + 1)..]);
            // Transform.Find accepts inactive objects, so activity is checked here. If the rest of
            // the path fails, the loop goes on to the next root of the same name.
            if (found is not null && found.Object.ActiveInHierarchy)
            {
                return found.Object;
            }
        }

        return null;
    }

    internal SceneObject? FindWithTag(string tag)
    {
        if (TagIndex.Indexes(tag))
        {
            List<SceneObject>? list = tagged.With(tag);
            // The list is ordered by serial, so this returns the same object as the full walk
            // below would. An unknown tag has no list and gives null.
            for (int i = 0; list is not null && i < list.Count; i++)
            {
                if (list[i] is { IsAlive: true, ActiveInHierarchy: true } obj)
                {
                    return obj;
                }
            }

            return null;
        }

        for (int i = 0; i < objects.Count; i++)
        {
            SceneObject? obj = objects[i];
            if (obj is { IsAlive: true, ActiveInHierarchy: true } && obj.Tag == tag)
            {
                return obj;
            }
        }

        return null;
    }

    /// <summary>
    /// Appends to the caller's list without clearing it, oldest object first.
    /// </summary>
    internal void FindAllWithTag(string tag, List<SceneObject> results)
    {
        if (TagIndex.Indexes(tag))
        {
            List<SceneObject>? list = tagged.With(tag);
            for (int i = 0; list is not null && i < list.Count; i++)
            {
                if (list[i] is { IsAlive: true, ActiveInHierarchy: true } obj)
                {
                    results.Add(obj);
                }
            }

            return;
        }

        for (int i = 0; i < objects.Count; i++)
        {
            SceneObject? obj = objects[i];
            if (obj is { IsAlive: true, ActiveInHierarchy: true } && obj.Tag == tag)
            {
                results.Add(obj);
            }
        }
    }

    internal List<T> FindAll<T>(bool includeInactive)
        where T : class
    {
        var results = new List<T>();
        for (int i = 0; i < objects.Count; i++)
        {
            SceneObject? obj = objects[i];
            // Prototypes are left out even when inactive objects are asked for. That test comes
            // last because it climbs to the root.
            if (obj is not { IsAlive: true } || (!includeInactive && !obj.ActiveInHierarchy) || IsPrototype(obj))
            {
                continue;
            }

            // Disabled components are included; GetAll asks only whether they are alive.
            obj.GetAll(results);
        }

        return results;
    }

    internal T? FindFirst<T>(bool includeInactive)
        where T : class
    {
        for (int i = 0; i < objects.Count; i++)
        {
            SceneObject? obj = objects[i];
            if (obj is not { IsAlive: true } || (!includeInactive && !obj.ActiveInHierarchy) || IsPrototype(obj))
            {
                continue;
            }

            T? found = obj.Get<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>
    /// True for the holder itself as well as for everything below it.
    /// </summary>
    private bool IsPrototype(SceneObject obj) => prototypeHolder is not null && obj.Transform.Root.Object == prototypeHolder;

    private void ForEachLiveComponent(Action<Component> action)
    {
        for (int i = 0; i < objects.Count; i++)
        {
            SceneObject? obj = objects[i];
            if (obj is not { IsAlive: true, ActiveInHierarchy: true })
            {
                continue;
            }

            List<Component> list = obj.ComponentList;
            for (int j = 0; j < list.Count; j++)
            {
                Component c = list[j];
                // Reaches disabled components too, as long as they were created and their object
                // is active.
                if (c.IsAlive && c.Created)
                {
                    try
                    {
                        action(c);
                    }
                    catch (Exception e)
                    {
                        Log.Exception(e, c.GetType().Name);
                    }
                }
            }
        }
    }

    /// <summary>
    /// Logs what a system throws, so one failing system stops neither the others nor the frame.
    /// </summary>
    private static void Guard(IEngineSystem system, Action<IEngineSystem> call)
    {
        try
        {
            call(system);
        }
        catch (Exception e)
        {
            Log.Exception(e, system.GetType().Name);
        }
    }
}
