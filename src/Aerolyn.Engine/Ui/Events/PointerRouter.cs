namespace Aerolyn.Engine.Ui;

/// <summary>
/// Turns the frame's pointers into interface events. A press goes to the nearest handler above the element hit; a
/// release over the same clickable element is a click; moving a press beyond the dead zone starts a drag on the
/// nearest draggable element above, and when that is not the pressed element (a card inside a scroll view) the
/// press is released and its click cancelled, so the drag scrolls instead of choosing.
/// </summary>
internal sealed class PointerRouter
{
    /// <summary>How far a press moves, in canvas units, before it counts as a drag.</summary>
    public const float DragThreshold = 12f;

    private readonly List<PointerSample> samples = [];
    private readonly List<PointerState> states = [];
    private readonly List<Component> scratch = [];
    private readonly HitTester hitTester;

    public PointerRouter(UiSystem system)
    {
        hitTester = new HitTester(system);
    }

    /// <summary>The source of pointers; the engine's input state unless a host gives another.</summary>
    public IPointerFeed Feed { get; set; } = new InputPointerFeed();

    /// <summary>Where the first pointer is on the logical screen (y down), or none.</summary>
    public Vector2? PrimaryPosition { get; private set; }

    /// <summary>Where the first pointer last went down (y down).</summary>
    public Vector2? PrimaryPressPosition { get; private set; }

    public bool PrimaryReleasedThisFrame { get; private set; }

    /// <summary>Whether a pointer is over an element that catches it.</summary>
    public bool IsOverInterface(int pointerId)
    {
        for (int i = 0; i < states.Count; i++)
        {
            if (states[i].Id == pointerId)
            {
                return states[i].Hit is { IsAlive: true };
            }
        }

        return false;
    }

    /// <summary>The element under a canvas point, or none.</summary>
    public SceneObject? HitAt(Vector2 canvasPoint) => hitTester.Hit(canvasPoint);

    public void Route()
    {
        samples.Clear();
        Feed.Read(samples);
        PrimaryReleasedThisFrame = false;
        PrimaryPosition = Feed.HoverPosition;
        float real = World.Current.Clock.UnscaledDeltaTime;
        for (int i = 0; i < states.Count; i++)
        {
            states[i].Seen = false;
        }

        for (int i = 0; i < samples.Count; i++)
        {
            PointerSample s = samples[i];
            PointerState state = StateOf(s.Id);
            state.Seen = true;
            if (s.Id == 0)
            {
                PrimaryPosition = s.ScreenPosition;
                if (s.Down && !state.Down)
                {
                    PrimaryPressPosition = s.ScreenPosition;
                }
                else if (!s.Down && state.Down)
                {
                    PrimaryReleasedThisFrame = true;
                }
            }

            Process(state, Canvas.ScreenToCanvas(s.ScreenPosition), s.Down, real);
        }

        // A pointer that vanished (a touch lifted and gone, the mouse left the window) ends where it was.
        for (int i = states.Count - 1; i >= 0; i--)
        {
            PointerState state = states[i];
            if (state.Seen)
            {
                continue;
            }

            if (state.Down)
            {
                Release(state, real);
            }

            SetHover(state, null, real);
            states.RemoveAt(i);
        }

        float wheel = Feed.WheelSteps;
        if (wheel != 0f && Feed.HoverPosition is { } hover)
        {
            Vector2 p = Canvas.ScreenToCanvas(hover);
            SceneObject? hit = hitTester.Hit(p);
            if (hit is not null)
            {
                var info = new PointerInfo(0, p, p, Vector2.Zero, hit, real);
                Deliver(FindHandler<WheelScroll>(hit), new WheelScroll(info, wheel));
            }
        }
    }

    public void AfterFrame()
    {
    }

    private void Process(PointerState state, Vector2 position, bool down, float real)
    {
        state.Delta = state.HasPosition ? position - state.Position : Vector2.Zero;
        state.Position = position;
        state.HasPosition = true;
        SceneObject? hit = hitTester.Hit(position);
        state.Hit = hit;
        SetHover(state, hit, real);
        if (down && !state.Down)
        {
            Press(state, real);
        }
        else if (down)
        {
            Move(state, real);
        }
        else if (state.Down)
        {
            Move(state, real);
            Release(state, real);
        }
    }

    private void Press(PointerState state, float real)
    {
        state.Down = true;
        state.PressPosition = state.Position;
        state.Dragging = false;
        state.ClickEligible = true;
        SceneObject? hit = state.Hit;
        PointerInfo info = Info(state, real);
        state.DragTarget = FindHandler<Dragging>(hit);
        if (state.DragTarget is not null)
        {
            Deliver(state.DragTarget, new DragReady(info));
        }

        state.PressTarget = FindHandler<PointerDown>(hit);
        state.ClickTarget = FindHandler<PointerClick>(hit);
        if (state.PressTarget is not null)
        {
            Deliver(state.PressTarget, new PointerDown(info));
        }
        else
        {
            state.PressTarget = state.ClickTarget;
        }

        if (state.PressTarget?.Get<Selectable>() is null)
        {
            Selectable.PressedElsewhere();
        }
    }

    private void Move(PointerState state, float real)
    {
        PointerInfo info = Info(state, real);
        if (state.DragTarget is { IsAlive: true } dragTarget && !state.Dragging &&
            Vector2.Distance(state.Position, state.PressPosition) >= DragThreshold)
        {
            state.Dragging = true;
            Deliver(dragTarget, new DragBegin(info));
            if (dragTarget != state.PressTarget)
            {
                // The drag belongs to something else (a scroll view under a card): the card lets go, no click.
                if (state.PressTarget is { IsAlive: true } pressed)
                {
                    Deliver(pressed, new PointerUp(info));
                }

                state.PressTarget = null;
                state.ClickEligible = false;
            }
        }

        if (state.Dragging && state.Delta != Vector2.Zero && state.DragTarget is { IsAlive: true } target)
        {
            Deliver(target, new Dragging(info));
        }
    }

    private void Release(PointerState state, float real)
    {
        PointerInfo info = Info(state, real);
        if (state.PressTarget is { IsAlive: true } pressed)
        {
            Deliver(pressed, new PointerUp(info));
        }

        SceneObject? over = FindHandler<PointerClick>(state.Hit);
        if (state.ClickEligible && state.ClickTarget is { IsAlive: true } click && over == click)
        {
            Deliver(click, new PointerClick(info));
        }

        if (state.Dragging && state.DragTarget is { IsAlive: true } drag)
        {
            Deliver(drag, new DragEnd(info));
        }

        state.Down = false;
        state.Dragging = false;
        state.PressTarget = null;
        state.ClickTarget = null;
        state.DragTarget = null;
    }

    /// <summary>Sends exits to the elements the pointer left and enters to those it came over, nearest first.</summary>
    private void SetHover(PointerState state, SceneObject? hit, float real)
    {
        SceneObject? old = state.Hovered is { IsAlive: true } h ? h : null;
        if (old == hit)
        {
            return;
        }

        PointerInfo info = Info(state, real);
        Transform? common = CommonAncestor(old?.Transform, hit?.Transform);
        for (Transform? t = old?.Transform; t is not null && t != common; t = t.Parent)
        {
            DeliverHere(t.Object, new PointerExit(info));
        }

        for (Transform? t = hit?.Transform; t is not null && t != common; t = t.Parent)
        {
            DeliverHere(t.Object, new PointerEnter(info));
        }

        state.Hovered = hit;
    }

    private static Transform? CommonAncestor(Transform? a, Transform? b)
    {
        for (Transform? x = a; x is not null; x = x.Parent)
        {
            for (Transform? y = b; y is not null; y = y.Parent)
            {
                if (x == y)
                {
                    return x;
                }
            }
        }

        return null;
    }

    private static PointerInfo Info(PointerState s, float real) =>
        new(s.Id, s.Position, s.PressPosition, s.Delta, s.Hit, real);

    /// <summary>The nearest object from the hit upwards with an enabled component that handles the event.</summary>
    private SceneObject? FindHandler<T>(SceneObject? from)
    {
        for (Transform? t = from?.Transform; t is not null; t = t.Parent)
        {
            IReadOnlyList<Component> list = t.Object.Components;
            for (int i = 0; i < list.Count; i++)
            {
                if (list[i] is IHandles<T> && list[i].IsActiveAndEnabled)
                {
                    return t.Object;
                }
            }
        }

        return null;
    }

    private void Deliver<T>(SceneObject? target, in T message)
    {
        if (target is not { IsAlive: true })
        {
            return;
        }

        DeliverHere(target, message);
    }

    private void DeliverHere<T>(SceneObject target, in T message)
    {
        // A snapshot: a handler may add or remove components of its object, or cause another delivery.
        int start = scratch.Count;
        target.GetAll(scratch);
        for (int i = start; i < scratch.Count; i++)
        {
            if (scratch[i] is IHandles<T> handler && scratch[i].IsActiveAndEnabled)
            {
                try
                {
                    handler.Handle(message);
                }
                catch (Exception e)
                {
                    Log.Exception(e, typeof(T).Name + " to " + target.Name);
                }
            }
        }

        scratch.RemoveRange(start, scratch.Count - start);
    }

    private PointerState StateOf(int id)
    {
        for (int i = 0; i < states.Count; i++)
        {
            if (states[i].Id == id)
            {
                return states[i];
            }
        }

        var state = new PointerState(id);
        states.Add(state);
        return state;
    }

    private sealed class PointerState(int id)
    {
        public int Id { get; } = id;

        public bool Seen { get; set; }

        public bool HasPosition { get; set; }

        public Vector2 Position { get; set; }

        public Vector2 PressPosition { get; set; }

        public Vector2 Delta { get; set; }

        public bool Down { get; set; }

        public bool Dragging { get; set; }

        public bool ClickEligible { get; set; }

        public SceneObject? Hit { get; set; }

        public SceneObject? Hovered { get; set; }

        public SceneObject? PressTarget { get; set; }

        public SceneObject? ClickTarget { get; set; }

        public SceneObject? DragTarget { get; set; }
    }
}
