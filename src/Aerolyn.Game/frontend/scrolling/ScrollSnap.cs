/*
 * Moves a grid's content horizontally so that it comes to rest on a cell. Input handlers choose a
 * cell and pass it to SnapToIndex, which updates the indices, raises onRelease and starts a slide;
 * AfterEachFrame then advances the slide and raises onLerpComplete on arrival. With wrapping on,
 * the landing also moves an end cell to the other side, so that the view has a neighbour to go to.
 * Setup must run first, since it finds the scroll view, content and cell size that the rest relies
 * on.
 */
namespace Aerolyn.Game.Frontend;

/// <summary>
/// Snaps a scroll view's content to whole cells of its grid: after a drag (by speed or distance), on taps at the
/// screen's sides, on a wheel step, an arrow key or the d-pad, and on request, optionally wrapping around the ends. It reports the cell it
/// settles on, and, when asked, the cell under the view while the finger moves.
/// </summary>
/// <remarks>
/// A snap is timed by the real clock, not by game time, so that a paused game still snaps; the clock can be set
/// for tests.
/// </remarks>
public sealed class ScrollSnap : Component, IHandles<Dragging>, IHandles<DragEnd>, IHandles<DragBegin>, IHandles<PointerClick>,
    IHandles<WheelScroll>
{
    /// <summary>Taps in this band of the screen's width change nothing.</summary>
    public static readonly (float Min, float Max) CENTER_DEAD_ZONE = (0.3f, 0.7f);

    private const float StopDistance = 0.001f;

    public int startingIndex;
    public bool wrapAround;
    public bool setupOnAwake = true;
    public bool changeFocusOnDrag;
    public bool snapToMiddle;
    public bool resize = true;
    public float lerpTimeMilliSeconds = 200f;
    public float triggerPercent = 5f;
    public float triggerAcceleration = 1f;
    public EventList onLerpComplete = new();
    public IntEvent onRelease = new();
    public IntEvent onDragFocus = new();

    /// <summary>
    /// The unwrapped position: SnapToIndex and MoveToIndex change it by the same step as cellIndex,
    /// but moving a cell around the end leaves it alone.
    /// </summary>
    public int actualIndex;
    /// <summary>
    /// The sibling position of the current cell in the content, which shifts when cells are added,
    /// removed or wrapped in front of it.
    /// </summary>
    public int cellIndex;
    /// <summary>
    /// The cell count as last taken by Setup, Resize or the recount a frame later; adding or
    /// removing an element does not update it.
    /// </summary>
    public int currentCount;
    public KVTScrollRect? scrollRect;
    public UiGroup? canvasGroup;
    public UiRect? content;
    public UiRect? rectTransf;
    public Vector2 cellSize;
    public bool indexChangeTriggered;
    public bool isLerping;
    public bool ready;
    public double lerpStartedAt;
    public Vector2 releasedPosition;
    public Vector2 targetPosition;
    /// <summary>
    /// Half the width of this component's own rectangle, not of the screen.
    /// </summary>
    public float halfScreenSize;
    public float normalizedHorizontalPos;

    /// <summary>
    /// Set by SnapToIndex and used up when a slide lands. If a drag interrupts the slide, the wrap
    /// waits for the next landing.
    /// </summary>
    private bool wrapPending;

    /// <summary>Milliseconds of real time; the host's clock unless a test sets its own.</summary>
    public static Func<double> Clock { get; set; } = static () => Time.RealTime * 1000.0;

    /// <summary>The unwrapped index modulo the cell count, never negative.</summary>
    public int CurrentIndex
    {
        get
        {
            int count = LayoutElementCount();
            // C# remainders keep the sign of the left side: with 5 cells, index -1 gives -1 and
            // becomes 4, while 7 gives 2. At least one cell is needed, as a remainder by zero
            // throws.
            int index = actualIndex % count;
            return index < 0 ? index + count : index;
        }
    }

    protected override void WhenCreated()
    {
        if (setupOnAwake)
        {
            Setup();
        }
    }

    /// <summary>The arrow keys, A and D and the gamepad's d-pad step one cell, as the wheel does.</summary>
    protected override void EachFrame()
    {
        if (!ready)
        {
            return;
        }

        InputSystem input = World.Current.System<InputSystem>();
        if (Controls.KeyPressed(Key.Right) || Controls.KeyPressed(Key.D) || input.AnyPadPressed(GamepadButton.DPadRight))
        {
            SnapToNext();
        }
        else if (Controls.KeyPressed(Key.Left) || Controls.KeyPressed(Key.A) || input.AnyPadPressed(GamepadButton.DPadLeft))
        {
            SnapToPrev();
        }
    }

    protected override void AfterEachFrame()
    {
        if (!isLerping || content is null)
        {
            return;
        }

        // Linear progress from 0 to 1: 50 ms into a 200 ms slide from 0 to -300 gives 0.25 and an
        // x of -75. The height is left as it is.
        double t = Math.Clamp((Clock() - lerpStartedAt) / lerpTimeMilliSeconds, 0.0, 1.0);
        float x = releasedPosition.X + (targetPosition.X - releasedPosition.X) * (float)t;
        content.AnchoredPosition = new Vector2(x, content.AnchoredPosition.Y);
        if (MathF.Abs(content.AnchoredPosition.X - targetPosition.X) < StopDistance)
        {
            // Cleared before the event, so a listener may start another slide without having it
            // cancelled here.
            isLerping = false;
            onLerpComplete.Invoke();
            if (wrapPending)
            {
                wrapPending = false;
                WrapElementAround();
            }
        }
    }

    // ----- set-up and layout -----

    public void Setup()
    {
        // Runs once, so Resize can call it freely and a component with setupOnAwake off is still
        // prepared on first use.
        if (ready)
        {
            return;
        }

        actualIndex = cellIndex = startingIndex;
        scrollRect ??= Get<KVTScrollRect>();
        canvasGroup ??= Get<UiGroup>();
        content ??= scrollRect?.Content;
        rectTransf ??= Get<UiRect>();
        if (content?.Get<GridLayout>() is { } grid)
        {
            cellSize = grid.CellSize;
        }

        halfScreenSize = (rectTransf?.Width ?? 0f) * 0.5f;
        if (content is not null)
        {
            // Jumps straight to the starting cell: index 2 with cells 300 wide puts the content at
            // -600.
            content.AnchoredPosition = new Vector2(-cellSize.X * cellIndex, content.AnchoredPosition.Y);
        }

        currentCount = LayoutElementCount();
        SizeContent(currentCount);
        ready = true;
    }

    public void Resize()
    {
        Setup();
        currentCount = LayoutElementCount();
        SizeContent(currentCount);
        // Destroyed cells are still children until the frame ends, so a second count a frame later
        // corrects the size.
        Run(RecountNextFrame());
    }

    /// <summary>The cells: the content's direct children.</summary>
    public int LayoutElementCount() => content?.Transform.Children.Count ?? 0;

    /// <summary>The last index whose cell still fills the view.</summary>
    public int CalculateMaxIndex()
    {
        // Ten cells 300 wide in a view 900 wide give 10 - 3 = 7, where cells 7, 8 and 9 fill the
        // view. A cell width of zero skips the division and returns the count.
        float viewWidth = scrollRect?.ViewRect.SizeDelta.X ?? 0f;
        return cellSize.X <= 0f ? LayoutElementCount() : LayoutElementCount() - (int)MathF.Floor(viewWidth / cellSize.X);
    }

    // ----- snapping -----

    public void SnapToIndex(int newCellIndex)
    {
        int max = CalculateMaxIndex();
        // When wrapping, the index is taken without a range check, because the landing will move
        // an end cell round and correct cellIndex.
        if (wrapAround && max >= 1)
        {
            actualIndex += newCellIndex - cellIndex;
            cellIndex = newCellIndex;
            wrapPending = true;
        }
        else if (newCellIndex >= 0 && newCellIndex <= max)
        {
            actualIndex += newCellIndex - cellIndex;
            cellIndex = newCellIndex;
        }

        // Reached for a refused index too: the current cell is reported again and the content
        // slides back to it.
        onRelease.Invoke(cellIndex);
        StartLerping();
    }

    /// <summary>
    /// The same as SnapToIndex for an index in range, but it places the content at once, without a
    /// slide, and never wraps.
    /// </summary>
    public void MoveToIndex(int newCellIndex)
    {
        if (newCellIndex >= 0 && newCellIndex <= CalculateMaxIndex())
        {
            actualIndex += newCellIndex - cellIndex;
            cellIndex = newCellIndex;
        }

        onRelease.Invoke(cellIndex);
        if (content is not null)
        {
            content.AnchoredPosition = TargetOf(cellIndex);
        }
    }

    public void SnapToNext()
    {
        // Stops at the last cell by currentCount; without wrapping, SnapToIndex also refuses
        // indices beyond CalculateMaxIndex.
        if (cellIndex + 1 < currentCount)
        {
            SnapToIndex(cellIndex + 1);
        }
    }

    public void SnapToPrev()
    {
        if (cellIndex - 1 >= 0)
        {
            SnapToIndex(cellIndex - 1);
        }
    }

    // ----- cells -----

    public void PushLayoutElement(LayoutElement element)
    {
        ArgumentNullException.ThrowIfNull(element);
        if (content is null)
        {
            return;
        }

        element.Transform.SetParent(content.Transform, keepWorldPose: false);
        SizeContent(LayoutElementCount());
    }

    public void UnshiftLayoutElement(LayoutElement element)
    {
        ArgumentNullException.ThrowIfNull(element);
        if (content is null)
        {
            return;
        }

        // The new cell pushes the others one place on, so the index and content move with them and
        // the view stays put: cell 2 at -600 becomes cell 3 at -900.
        cellIndex++;
        element.Transform.SetParent(content.Transform, keepWorldPose: false);
        element.Transform.SetSiblingIndex(0);
        SizeContent(LayoutElementCount());
        content.AnchoredPosition -= new Vector2(cellSize.X, 0);
    }

    public void PopLayoutElement()
    {
        if (content is null || LastElement() is not { } last)
        {
            return;
        }

        SceneObject.Destroy(last.Object);
        // Destruction ends with the frame, so the size counts the element as gone already.
        SizeContent(LayoutElementCount() - 1);
        // The destroyed cell still counts here, so this is the maximum from before the removal. A
        // view resting on it steps back, as the maximum drops by one.
        if (cellIndex == CalculateMaxIndex())
        {
            cellIndex--;
        }
    }

    public void ShiftLayoutElement()
    {
        if (content is null || Object.GetInChildren<LayoutElement>(includeInactive: true) is not { } first)
        {
            return;
        }

        SceneObject.Destroy(first.Object);
        SizeContent(LayoutElementCount() - 1);
        // The reverse of UnshiftLayoutElement: the remaining cells move one place forward, and
        // index and content follow them.
        cellIndex--;
        content.AnchoredPosition += new Vector2(cellSize.X, 0);
    }

    // ----- pointer -----

    public void Handle(in DragBegin e) => isLerping = false;

    public void Handle(in Dragging e)
    {
        if (content is null)
        {
            return;
        }

        // Pointer units per millisecond: 40 units in a 16 ms frame is 2.5, above the default
        // trigger of 1. A frame time of zero gives infinity or NaN, which the next test rejects.
        // Once set, the flag lasts until the drag ends.
        float speed = MathF.Abs(e.Pointer.Delta.X / (Time.UnscaledDeltaTime * 1000f));
        if (speed > triggerAcceleration && float.IsFinite(speed))
        {
            indexChangeTriggered = true;
        }

        if (!changeFocusOnDrag)
        {
            return;
        }

        // The cell at the view's middle or left edge. With a half width of 450, content at -600
        // and cells 300 wide, the middle is at 1050 / 300 = 3.5, so cell 3. A zero cell width
        // gives no finite result and falls back to cell 0.
        float under = snapToMiddle ? (halfScreenSize - content.AnchoredPosition.X) / cellSize.X : -content.AnchoredPosition.X / cellSize.X;
        if (float.IsInfinity(under) || float.IsNaN(under))
        {
            under = 0f;
        }

        int cell = Math.Clamp((int)under, 0, Math.Max(0, currentCount - 1));
        if (cell != cellIndex)
        {
            cellIndex = cell;
            onDragFocus.Invoke(cellIndex);
        }
    }

    public void Handle(in DragEnd e)
    {
        if (content is null)
        {
            return;
        }

        if (changeFocusOnDrag)
        {
            // Dragging has already moved cellIndex here. A fast drag goes through SnapToIndex and
            // so raises onRelease; a slow one only slides onto the cell.
            if (indexChangeTriggered)
            {
                indexChangeTriggered = false;
                SnapToIndex(cellIndex);
            }
            else
            {
                StartLerping();
            }

            return;
        }

        // Distance from the cell's resting place in percent of a cell: content at -630 on cell 2
        // of width 300 is 10, above the default trigger of 5.
        float moved = MathF.Abs((content.AnchoredPosition.X + cellIndex * cellSize.X) / cellSize.X) * 100f;
        if (indexChangeTriggered || moved > triggerPercent)
        {
            indexChangeTriggered = false;
            // A finger that ends left of where it pressed asks for the next cell, otherwise for
            // the previous one.
            int direction = e.Pointer.PressPosition.X - e.Pointer.Position.X > 0 ? 1 : -1;
            SnapToIndex(cellIndex + direction);
        }
        else
        {
            StartLerping();
        }
    }

    public void Handle(in PointerClick e)
    {
        float h = e.Pointer.ScreenPosition.X / Screen.Width;
        normalizedHorizontalPos = h;
        // Both bounds are exclusive, so a tap at exactly 0.3 still steps back and one at 0.7 steps
        // forward.
        if (h > CENTER_DEAD_ZONE.Min && h < CENTER_DEAD_ZONE.Max)
        {
            return;
        }

        if (h > 0.5f)
        {
            SnapToNext();
        }
        else
        {
            SnapToPrev();
        }
    }

    /// <summary>A wheel step is one cell: down or away is the next one.</summary>
    public void Handle(in WheelScroll e)
    {
        if (e.Steps < 0)
        {
            SnapToNext();
        }
        else if (e.Steps > 0)
        {
            SnapToPrev();
        }
    }

    // ----- helpers -----

    private Vector2 TargetOf(int index)
    {
        float y = content?.AnchoredPosition.Y ?? 0f;
        float own = rectTransf?.Width ?? 0f;
        // Middle snapping puts the cell's centre on the view's centre: for width 900, cells of 300
        // and index 2 that is 450 - 600 - 150 = -300. Otherwise the cell's left edge meets the
        // view's.
        float x = snapToMiddle ? own * 0.5f - cellSize.X * index - cellSize.X * 0.5f : -cellSize.X * index;
        return new Vector2(x, y);
    }

    private void StartLerping()
    {
        if (content is null)
        {
            return;
        }

        // The scroll view's own motion is stopped first, as it would move the content against the
        // slide. Starting from the present position lets a new slide take over from an unfinished
        // one.
        scrollRect?.StopMovement();
        releasedPosition = content.AnchoredPosition;
        targetPosition = TargetOf(cellIndex);
        lerpStartedAt = Clock();
        isLerping = true;
    }

    private void WrapElementAround()
    {
        if (content is null)
        {
            return;
        }

        IReadOnlyList<Transform> cells = content.Transform.Children;
        // At the first cell the last one moves to the front, and index and content shift by one
        // cell so the picture does not jump: index 0 at x 0 becomes index 1 at -300. The other
        // branch mirrors this at the far end.
        if (cellIndex <= 0 && LastElement() is { } last)
        {
            last.Transform.SetSiblingIndex(0);
            cellIndex++;
            content.AnchoredPosition -= new Vector2(cellSize.X, 0);
        }
        else if (cellIndex >= CalculateMaxIndex() && cells.Count > 0 && cells[0].Object.Get<LayoutElement>() is { } first)
        {
            first.Transform.SetSiblingIndex(cells.Count - 1);
            cellIndex--;
            content.AnchoredPosition += new Vector2(cellSize.X, 0);
        }
    }

    /// <summary>
    /// Searches from the end and passes over children without a LayoutElement; null when there is
    /// none.
    /// </summary>
    private LayoutElement? LastElement()
    {
        IReadOnlyList<Transform> cells = content?.Transform.Children ?? [];
        for (int i = cells.Count - 1; i >= 0; i--)
        {
            if (cells[i].Object.Get<LayoutElement>() is { } element)
            {
                return element;
            }
        }

        return null;
    }

    /// <summary>
    /// Takes the count as an argument because callers removing a cell must leave out one that is
    /// still a child.
    /// </summary>
    private void SizeContent(int count)
    {
        if (resize && content is not null)
        {
            content.SizeDelta = new Vector2(cellSize.X * count, content.SizeDelta.Y);
        }
    }

    private IEnumerable<Wait> RecountNextFrame()
    {
        yield return Wait.Frame;
        int count = LayoutElementCount();
        if (count != currentCount)
        {
            currentCount = count;
            SizeContent(count);
        }
    }
}
