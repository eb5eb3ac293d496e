namespace Aerolyn.Engine;

/// <summary>
/// Behaviour attached to a scene object. The engine calls its hooks: creation and enabling inside the call that adds,
/// instantiates or first activates it; start once before its first frame call; frame, late-frame and physics-step
/// calls while it is active and enabled; disabling and destruction at the end of the frame that destroys it.
/// </summary>
public abstract class Component : IDestroyable
{
    private bool enabled = true;
    private CancellationTokenSource? destroyTokenSource;

    public SceneObject Object { get; internal set; } = null!;

    public Transform Transform => Object.Transform;

    public string Name => Object.Name;

    public bool IsAlive { get; private set; } = true;

    /// <summary>Whether the component takes part; toggling it on an active object runs the enable or disable hook.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            if (!IsAlive || Object is null || !Created)
            {
                return;
            }

            if (Object.ActiveInHierarchy)
            {
                if (value)
                {
                    World.Current.Enable(this);
                }
                else
                {
                    World.Current.Disable(this);
                }
            }
        }
    }

    /// <summary>Enabled, on an object that is active in the hierarchy, and not destroyed.</summary>
    public bool IsActiveAndEnabled => IsAlive && enabled && IsEnabledNow;

    /// <summary>Cancelled when the component is destroyed, whether or not it ever started.</summary>
    public CancellationToken DestroyToken => (destroyTokenSource ??= new CancellationTokenSource()).Token;

    internal bool Created { get; set; }

    internal bool Started { get; set; }

    internal bool StartQueued { get; set; }

    /// <summary>True between the enable hook and the disable hook.</summary>
    internal bool IsEnabledNow { get; set; }

    internal Hooks Hooks { get; set; }

    internal int Order { get; set; }

    internal long Serial { get; set; }

    internal int FrameSlot { get; set; } = -1;

    internal int LateSlot { get; set; } = -1;

    internal int PhysicsSlot { get; set; } = -1;

    // ----- hooks -----

    /// <summary>Once, when the component first exists on an active object, after its authored fields are set.</summary>
    protected internal virtual void WhenCreated()
    {
    }

    protected internal virtual void WhenEnabled()
    {
    }

    /// <summary>Once, before the first frame call, and only while enabled.</summary>
    protected internal virtual void WhenStarted()
    {
    }

    protected internal virtual void EachFrame()
    {
    }

    /// <summary>After every frame call and sequence of the frame.</summary>
    protected internal virtual void AfterEachFrame()
    {
    }

    protected internal virtual void EachPhysicsStep()
    {
    }

    protected internal virtual void WhenDisabled()
    {
    }

    protected internal virtual void WhenDestroyed()
    {
    }

    /// <summary>A trigger on this object or on the other one began to overlap.</summary>
    protected internal virtual void WhenTriggerEntered(Physics.Collider other)
    {
    }

    protected internal virtual void WhenTriggerExited(Physics.Collider other)
    {
    }

    /// <summary>A solid collider on this object began to touch another.</summary>
    protected internal virtual void WhenContactBegan(in Physics.Contact contact)
    {
    }

    protected internal virtual void WhenFocusChanged(bool focused)
    {
    }

    /// <summary>The application was suspended (true) or resumed (false).</summary>
    protected internal virtual void WhenSuspended(bool suspended)
    {
    }

    protected internal virtual void WhenQuitting()
    {
    }

    // ----- operations -----

    public T? Get<T>()
        where T : class => Object.Get<T>();

    public bool TryGet<T>([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? component)
        where T : class => Object.TryGet(out component);

    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class => Object.GetInChildren<T>(includeInactive);

    public T? GetInParent<T>()
        where T : class => Object.GetInParent<T>();

    /// <summary>
    /// Starts a sequence that runs at once up to its first wait. On an inactive object it does nothing and says so.
    /// </summary>
    public Sequence? Run(IEnumerable<Wait> routine, string? name = null) => World.Current.StartSequence(this, routine, name);

    /// <summary>Stops every sequence of this component with that name, nested ones included.</summary>
    public void StopSequence(string name) => World.Current.StopSequences(this, name);

    public static void StopSequence(Sequence? sequence) => World.Current.StopSequence(sequence);

    public void StopAllSequences() => World.Current.StopSequences(this, null);

    /// <summary>Calls the action after some seconds of scaled time, even on an inactive object.</summary>
    public void CallLater(string name, double seconds, Action action) =>
        World.Current.Calls.Add(this, name, seconds, -1, action);

    /// <summary>Calls the action after a delay and then every period of scaled time, until cancelled.</summary>
    public void CallRepeating(string name, double delay, double period, Action action) =>
        World.Current.Calls.Add(this, name, delay, period, action);

    /// <summary>Cancels the pending calls of that name, or all of this component's when none is given.</summary>
    public void CancelCalls(string? name = null) => World.Current.Calls.Cancel(this, name);

    public bool IsCallPending(string? name = null) => World.Current.Calls.IsPending(this, name);

    /// <summary>Destroys this component at the end of the frame.</summary>
    public void DestroySelf() => World.Current.DestroyComponent(this);

    public override string ToString() => GetType().Name + " on " + (Object?.Name ?? "nothing");

    internal void MarkDestroyed()
    {
        IsAlive = false;
        destroyTokenSource?.Cancel();
    }
}
