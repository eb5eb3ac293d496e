/*
 * Turns touches on a framed container into scrolling or into taps on its children. onTouchBegan
 * starts a short wait, after which a finger that is still resting is handed to the child below it;
 * subclasses turn moves into scroll changes and speed samples, and onTouchEnded either finishes
 * the child's tap or starts the glide. Glide, spring and animated scroll are coroutines on the
 * sprite layer that share the scroll position and stop when a finger comes down. Each layout is
 * followed by clipping against the touch frame. Set the size after the content is laid out, or
 * recalculate the insets, since the scroll range depends on both.
 */
namespace Aerolyn.Game.Hud;

/// <summary>
/// A container with a visible frame that takes touches itself: dragging scrolls its content with a rubber band past
/// the ends, the content glides on with decaying speed after the finger lifts and springs back into range, it can
/// snap to pages, a short tap reaches the child under the finger, and children are cut at the frame's edges.
/// </summary>
public abstract class UIAbstractTouchableContainer : UIAbstractContainer, ITouchable
{
    public const int TOTAL_VELOCITY_SAMPLE_COUNT = 3;
    public const float SCROLL_DECELERATION_MODIFIER = 0.93f;

    /// <summary>Seconds a finger rests before a tap reaches the child under it.</summary>
    public const float CONTENT_TOUCH_DELAY = 0.01f;

    // Gliding and springing per frame; the constants assume 60 frames a second.
    private const float ReleaseModifier = 0.7f;
    private const float ReleaseModifierStep = 0.1f;
    private const float PagingSpeedLimit = 2500f;
    private const float StopSpeed = 25f;
    private const float ReleaseElasticity = 2f;
    private const float GlideElasticity = 0.9f;
    private const float SpringOffset = 0.9f;
    private const float SpringStopShift = 0.2f;
    private const float ScrollAnimationSeconds = 0.4f;

    /// <summary>A finger moves the content this many times its own motion.</summary>
    protected const float DragFactor = 5f;

    /// <summary>Past an end, the content follows the finger by this base raised to the overshoot in frame widths.</summary>
    protected const float RubberBand = 0.04f;

    private readonly Queue<float> _velocities = new(TOTAL_VELOCITY_SAMPLE_COUNT);
    private ITouchable? _activeTouchable;
    private Rect _touchFrame;

    protected readonly UISpriteLayer _manager;
    /// <summary>
    /// Frame size minus content size, which is the scroll position where the far end of the content
    /// meets the frame: a 300 wide frame over 800 of content gives -500.
    /// </summary>
    protected Vector2 _minEdgeInset;
    /// <summary>
    /// Also the stop signal for the coroutines: glide, spring and animated scroll check it and give
    /// way when a finger comes down.
    /// </summary>
    protected bool _isDragging;
    protected bool _isDraggingPastExtents;
    protected float _deltaTouch;
    protected Finger _lastTouch;

    /// <summary>Drag distance beyond which a touch is a scroll, not a tap.</summary>
    public readonly float TOUCH_MAX_DELTA_FOR_ACTIVATION;

    public bool pagingEnabled;
    public float pageWidth;

    protected UIAbstractTouchableContainer(UILayoutType layoutType, int spacing)
        : this(null, layoutType, spacing)
    {
    }

    protected UIAbstractTouchableContainer(UISpriteLayer? manager, UILayoutType layoutType, int spacing)
        : base(layoutType)
    {
        _manager = manager ?? UI.firstToolkit ?? throw new InvalidOperationException("A touchable container needs a toolkit.");
        // With a scale factor of 2 the limit is 20; a drag counted after DragFactor reaches that
        // with 4 pixels of finger travel.
        TOUCH_MAX_DELTA_FOR_ACTIVATION = 10f * UI.scaleFactor;
        _spacing = spacing * UI.scaleFactor;
        _manager.addToTouchables(this);
    }

    public bool highlighted { get; set; }

    public bool allowTouchBeganWhenMovedOver { get; set; }

    public Rect touchFrame => _touchFrame;

    public bool isDragging => _isDragging;

    public bool isDraggingPastExtents => _isDraggingPastExtents;

    public Vector2 minEdgeInset => _minEdgeInset;

    public ITouchable? activeTouchable => _activeTouchable;

    public override float width => _touchFrame.Width;

    public override float height => _touchFrame.Height;

    // ----- geometry -----

    public void setSize(float width, float height)
    {
        Vector3 p = position;
        // World y is negative down the screen while touch points count downward from the top, so a
        // container at y -120 gets a frame starting at 120. The frame does not follow the position
        // by itself; transformChanged sets it again after a move.
        _touchFrame = new Rect(p.X, -p.Y, width, height);
        _minEdgeInset = new Vector2(width - _contentWidth, height - _contentHeight);
        clipToBounds();
    }

    public void calculateMinMaxInsets()
    {
        _minEdgeInset = new Vector2(_touchFrame.Width - _contentWidth, _touchFrame.Height - _contentHeight);
        clipToBounds();
    }

    public override void addChild(params UISprite[] children)
    {
        ArgumentNullException.ThrowIfNull(children);
        base.addChild(children);
        // The new children are not measured while updates are suspended, so the insets are left to
        // endUpdates.
        if (_suspendUpdates)
        {
            return;
        }

        calculateMinMaxInsets();

        // Receivers inside the list get touches only through it.
        foreach (UISprite child in children)
        {
            if (child is ITouchable touchable)
            {
                _manager.removeFromTouchables(touchable);
            }
        }
    }

    public override void layoutChildren()
    {
        base.layoutChildren();
        // Layout moves the children, so cuts made for their old positions have to be redone.
        if (!_suspendUpdates)
        {
            clipToBounds();
        }
    }

    public override void endUpdates()
    {
        _suspendUpdates = false;
        layoutChildren();
        // The insets come last because they need the content size that layoutChildren measures.
        calculateMinMaxInsets();
    }

    public override void transformChanged()
    {
        // The frame moves first, so that the clipping done by the layout works against the new
        // edges.
        setSize(_touchFrame.Width, _touchFrame.Height);
        layoutChildren();
    }

    public void Clear()
    {
        ClearChildren();
        layoutChildren();
    }

    public void clipToBounds()
    {
        IReadOnlyList<UISprite> list = children;
        for (int i = 0; i < list.Count; i++)
        {
            clipChild(list[i]);
        }
    }

    /// <summary>Cuts one child at the frame's edges; each layout supplies its own.</summary>
    public abstract void clipChild(UISprite child);

    /// <summary>Clips the sprites below an element's object, walking through elements that are not sprites.</summary>
    public void recurseAndClipChildren(UIObject element)
    {
        ArgumentNullException.ThrowIfNull(element);
        IReadOnlyList<Transform> below = element.clientTransform.Children;
        for (int i = 0; i < below.Count; i++)
        {
            UIObject? child = below[i].Object.Get<UIElement>()?.UIObject;
            switch (child)
            {
                case UISprite sprite:
                    // The walk stops at a sprite; in UIScrollableHorizontalLayout, clipChild calls
                    // back here to go on below it.
                    clipChild(sprite);
                    break;
                case UITextInstance text:
                    foreach (UISprite glyph in text.textSprites)
                    {
                        clipChild(glyph);
                    }

                    break;
                case not null:
                    recurseAndClipChildren(child);
                    break;
            }
        }
    }

    // ----- touches -----

    public virtual bool hitTest(Vector2 point) =>
        point.X >= _touchFrame.X && point.X < _touchFrame.X + _touchFrame.Width &&
        point.Y >= _touchFrame.Y && point.Y < _touchFrame.Y + _touchFrame.Height;

    /// <summary>
    /// Orders receivers by z, lower first; compared with anything that is not a touchable, this one
    /// comes first.
    /// </summary>
    public int CompareTo(object? obj) => obj is ITouchable other ? position.Z.CompareTo(other.position.Z) : -1;

    /// <summary>The child receiver under a point, the last child first and the deepest element of each first.</summary>
    public ITouchable? getButtonForScreenPosition(Vector2 point)
    {
        IReadOnlyList<UISprite> list = children;
        for (int i = list.Count - 1; i >= 0; i--)
        {
            ITouchable? hit = testTouchable(list[i], point);
            if (hit is not null)
            {
                return hit;
            }
        }

        return null;
    }

    public ITouchable? testTouchable(UIObject element, Vector2 point)
    {
        ArgumentNullException.ThrowIfNull(element);
        IReadOnlyList<Transform> below = element.clientTransform.Children;
        for (int i = 0; i < below.Count; i++)
        {
            // Descendants are asked before the element itself, so a button inside a touchable
            // panel wins over the panel, and the panel's own hit area does not limit them.
            if (below[i].Object.Get<UIElement>()?.UIObject is { } child && testTouchable(child, point) is { } hit)
            {
                return hit;
            }
        }

        return element is ITouchable touchable && touchable.hitTest(point) ? touchable : null;
    }

    public virtual void onTouchBegan(Finger touch, Vector2 touchPos)
    {
        if (_activeTouchable is not null)
        {
            _activeTouchable.highlighted = false;
            _activeTouchable = null;
        }

        _deltaTouch = 0f;
        // Raising the flag stops a glide or spring left from the last touch, and emptying the
        // samples keeps the old speed out of the next glide.
        _isDragging = true;
        _lastTouch = touch;
        _velocities.Clear();
        _manager.Run(DelayedContentTouch());
    }

    public virtual void onTouchMoved(Finger touch, Vector2 touchPos)
    {
    }

    public virtual void onTouchEnded(Finger touch, Vector2 touchPos, bool touchWasInsideTouchFrame)
    {
        _isDragging = false;
        // No child holds the touch when it became a scroll, hit nothing or ended before the delay
        // ran out; the content then glides.
        if (_activeTouchable is null)
        {
            _manager.Run(Decelerate());
            return;
        }

        // The tap goes to the child; the content does not glide.
        _activeTouchable.onTouchEnded(touch, touchPos, true);
        _activeTouchable.highlighted = false;
        _activeTouchable = null;
    }

    /// <summary>A drag moved far enough to be a scroll: the child that took the touch loses it.</summary>
    protected void DropActiveChildIfScrolling(Finger touch, Vector2 touchPos)
    {
        if (_activeTouchable is not null && MathF.Abs(_deltaTouch) > TOUCH_MAX_DELTA_FOR_ACTIVATION)
        {
            // The false tells the child that the touch ended outside it. With the field cleared,
            // lifting the finger later starts a glide instead of a tap.
            _activeTouchable.onTouchEnded(touch, touchPos, false);
            _activeTouchable = null;
        }
    }

    protected void AddVelocitySample(float speed)
    {
        // When full, the oldest sample goes, so the glide averages only the last three moves
        // before the finger lifts.
        if (_velocities.Count == TOTAL_VELOCITY_SAMPLE_COUNT)
        {
            _velocities.Dequeue();
        }

        _velocities.Enqueue(speed);
    }

    // ----- scrolling -----

    public void scrollTo(float newOffset, bool animated)
    {
        if (animated)
        {
            _manager.Run(scrollToInset(newOffset));
        }
        else
        {
            // The offset is taken as given, without limiting it to the scroll range.
            _scrollPosition = newOffset;
            layoutChildren();
        }
    }

    /// <summary>
    /// Pages lie at negative offsets, one page width plus one gap apart: with a width of 300 and a
    /// spacing of 20, page 2 is at -600 - 40 = -640.
    /// </summary>
    public void scrollToPage(int page) => scrollTo((int)(pageWidth * -page - _spacing * page), true);

    public void scrollToNearestPage()
    {
        // An exact half goes to the even page: with a step of 320, -160 goes to page 0 and -480 to
        // page 2.
        int page = (int)Math.Round(MathF.Abs(_scrollPosition) / (pageWidth + _spacing), MidpointRounding.ToEven);
        scrollToPage(page);
    }

    private bool Horizontal => _layoutType == UILayoutType.Horizontal;

    private float AxisMinEdge => Horizontal ? _minEdgeInset.X : _minEdgeInset.Y;

    private IEnumerable<Wait> DelayedContentTouch()
    {
        yield return Wait.Seconds(CONTENT_TOUCH_DELAY);
        // The wait lets a drag show itself first: if the finger has lifted or already moved as far
        // as the limit, no child is touched.
        if (!_isDragging || MathF.Abs(_deltaTouch) >= TOUCH_MAX_DELTA_FOR_ACTIVATION)
        {
            yield break;
        }

        Vector2 point = _lastTouch.Position;
        _activeTouchable = getButtonForScreenPosition(point);
        _activeTouchable?.onTouchBegan(_lastTouch, point);
    }

    private IEnumerable<Wait> Decelerate()
    {
        if (_isDraggingPastExtents)
        {
            yield return Wait.For(SpringBack(ReleaseElasticity));
            yield break;
        }

        if (_velocities.Count == 0)
        {
            yield break;
        }

        float v = 0f;
        foreach (float sample in _velocities)
        {
            v += sample;
        }

        v /= _velocities.Count;
        float modifier = ReleaseModifier;
        while (true)
        {
            if (_isDragging)
            {
                if (_isDraggingPastExtents)
                {
                    yield return Wait.For(SpringBack(GlideElasticity));
                }

                yield break;
            }

            // The speed is per second, so the frame time turns it into a distance; in a column it
            // counts against the scroll position.
            float step = v * Time.DeltaTime * (Horizontal ? 1f : -1f);
            // Tested before StopSpeed, so with paging on a glide that falls under 2500 ends at a
            // page, or in a spring if it is past an end.
            if (pagingEnabled && MathF.Abs(v) < PagingSpeedLimit)
            {
                if (_isDraggingPastExtents)
                {
                    yield return Wait.For(SpringBack(GlideElasticity));
                }
                else
                {
                    scrollToNearestPage();
                }

                yield break;
            }

            if (MathF.Abs(v) < StopSpeed)
            {
                if (_isDraggingPastExtents)
                {
                    yield return Wait.For(SpringBack(GlideElasticity));
                }

                yield break;
            }

            float n = _scrollPosition + step;
            if (n >= 0f || n <= AxisMinEdge)
            {
                _scrollPosition = n;
                _isDraggingPastExtents = true;
                layoutChildren();
                // Past an end the brake tightens each frame, by 0.7, then 0.6, then 0.5: a speed
                // of 1000 falls to 700, 420 and 210. The spring takes over when the speed or the
                // modifier runs out.
                v *= modifier;
                modifier -= ReleaseModifierStep;
                if (modifier <= 0f)
                {
                    yield return Wait.For(SpringBack(GlideElasticity));
                    yield break;
                }
            }
            else
            {
                _scrollPosition = n;
                layoutChildren();
                // Within the range the loss is 7 percent a frame, so a speed of 1000 drops under
                // StopSpeed after 51 frames.
                v *= SCROLL_DECELERATION_MODIFIER;
            }

            yield return Wait.Frame;
        }
    }

    // Pulls the content back into range, faster the farther out it is; the elasticity is the base of the curve.
    private IEnumerable<Wait> SpringBack(float elasticity)
    {
        // This runs for content past an end, so a negative position means the far end and anything
        // else the start.
        float target = _scrollPosition < 0f ? AxisMinEdge : 0f;
        while (!_isDragging)
        {
            float size = Horizontal ? width : height;
            float d = Math.Clamp(_scrollPosition - target, -size, size);
            float ratio = size > 0f ? d / size : 0f;
            // Close to the target the power is near 1 for either base, which leaves 1 - 0.9, about
            // a tenth of the distance per frame. At an overshoot of a full frame, base 2 gives a
            // factor of 1.1 and base 0.9 gives about 0. An overshoot of 30 in a frame of 300 with
            // base 2 moves about 3.2.
            float shift = d * MathF.Abs(MathF.Pow(elasticity, ratio * ratio) - SpringOffset);
            _scrollPosition -= shift;
            layoutChildren();
            // Each step is a fraction of what is left, so the content would only creep closer;
            // once a step is under 0.2, the position is set to the target.
            if (MathF.Abs(shift) < SpringStopShift)
            {
                _scrollPosition = target;
                break;
            }

            yield return Wait.Frame;
        }

        layoutChildren();
        _isDraggingPastExtents = false;
    }

    private IEnumerable<Wait> scrollToInset(float target)
    {
        float start = _scrollPosition;
        double startTime = Time.GameTime;
        bool running = true;
        while (running && !_isDragging)
        {
            // Progress comes from elapsed game time, not counted frames, and the clamp ends the
            // curve at 1 even when the last frame runs past 0.4 seconds.
            float t = MathX.Clamp01((float)((Time.GameTime - startTime) / ScrollAnimationSeconds));
            float f = MathX.Clamp01(Easing.Quartic.easeOut(t));
            _scrollPosition = (int)(start + (target - start) * f);
            layoutChildren();
            running = t < 1f;
            if (running)
            {
                yield return Wait.Frame;
            }
        }

        layoutChildren();
    }
}
