/*
 * Places child sprites by writing their anchor records and measures how much room they take.
 * Adding children, changing an alignment or inset, ending a suspended batch and a change of the
 * container's transform all lead to layoutChildren. It runs the row or column pass, or measures
 * freely placed children, and then has each child refresh its position. The measured content size
 * and the scroll position are shared with subclasses, which derive scrolling from them. Wrap
 * several changes in beginUpdates and endUpdates to lay out once.
 */
namespace Aerolyn.Game.Hud;

/// <summary>
/// An element that lays its child sprites out in a row, a column or at free positions, with spacing and edge insets.
/// Moving, turning or scaling the container lays its children out again.
/// </summary>
public abstract class UIAbstractContainer : UIObject
{
    private readonly List<UISprite> _children = [];
    private UIContainerAlignMode _alignMode = UIContainerAlignMode.Left;
    private UIContainerVerticalAlignMode _verticalAlignMode = UIContainerVerticalAlignMode.Top;
    private UIEdgeInsets _edgeInsets;
    private bool _hidden;

    protected UILayoutType _layoutType = UILayoutType.Vertical;

    /// <summary>Gap between children in pixels.</summary>
    protected int _spacing;

    /// <summary>Offset of the content along the layout direction: 0, or negative while scrolled.</summary>
    protected float _scrollPosition;

    /// <summary>
    /// One flag, not a counter: the first endUpdates ends all nested beginUpdates calls.
    /// </summary>
    protected bool _suspendUpdates;
    /// <summary>
    /// Room taken by the children in pixels, written by the layout pass; scrolling containers
    /// derive their limits from it.
    /// </summary>
    protected float _contentWidth;
    protected float _contentHeight;

    protected UIAbstractContainer()
        : this(UILayoutType.Vertical)
    {
    }

    protected UIAbstractContainer(UILayoutType layoutType)
    {
        _layoutType = layoutType;
        // The handler is virtual, so a subclass's transformChanged is the one that runs.
        onTransformChanged += transformChanged;
    }

    public UILayoutType layoutType => _layoutType;

    public int spacing => _spacing;

    public float scrollPosition => _scrollPosition;

    public float contentWidth => _contentWidth;

    public float contentHeight => _contentHeight;

    public IReadOnlyList<UISprite> children => _children;

    public UIContainerAlignMode alignMode
    {
        get => _alignMode;
        set
        {
            _alignMode = value;
            layoutChildren();
        }
    }

    public UIContainerVerticalAlignMode verticalAlignMode
    {
        get => _verticalAlignMode;
        set
        {
            _verticalAlignMode = value;
            layoutChildren();
        }
    }

    public UIEdgeInsets edgeInsets
    {
        get => _edgeInsets;
        set
        {
            _edgeInsets = value;
            layoutChildren();
        }
    }

    public virtual bool hidden
    {
        get => _hidden;
        set
        {
            // The flag goes to the children only on a real change, so repeating the same value
            // leaves a child's own hidden state alone.
            if (value == _hidden)
            {
                return;
            }

            _hidden = value;
            for (int i = 0; i < _children.Count; i++)
            {
                _children[i].hidden = value;
            }
        }
    }

    public virtual void addChild(params UISprite[] children)
    {
        ArgumentNullException.ThrowIfNull(children);
        foreach (UISprite child in children)
        {
            // The parent is set before the layout below, which places children relative to this
            // container; the whole batch costs one layout.
            child.parentUIObject = this;
            _children.Add(child);
        }

        layoutChildren();
    }

    /// <summary>
    /// Until endUpdates, additions and setting changes are stored without placing anything.
    /// </summary>
    public void beginUpdates() => _suspendUpdates = true;

    public virtual void endUpdates()
    {
        _suspendUpdates = false;
        layoutChildren();
    }

    /// <summary>Places every child from a placement record against the container; nothing while suspended.</summary>
    public virtual void layoutChildren()
    {
        if (_suspendUpdates)
        {
            return;
        }

        // Offsets are stored in points, which placement multiplies by the tier scale again.
        float inv = 1f / UI.scaleFactor;
        switch (_layoutType)
        {
            case UILayoutType.Horizontal:
            case UILayoutType.Vertical:
                LayOutLine(inv);
                break;
            case UILayoutType.AbsoluteLayout:
                MeasureFreeChildren();
                break;
        }

        // Runs for each layout type; for BackgroundLayout, which the switch leaves out, it is the
        // whole of the work.
        for (int i = 0; i < _children.Count; i++)
        {
            _children[i].refreshPosition();
        }
    }

    public override void transformChanged() => layoutChildren();

    protected void ClearChildren() => _children.Clear();

    private void LayOutLine(float inv)
    {
        // Both extents start at the leading inset and double as the cursor along the line. In a
        // row with a left inset of 10, a spacing of 4, a right inset of 5 and unscaled children
        // 100 and 50 wide, the children start at 10 and 114, and the content width ends at 114 +
        // 50 + 5 = 169.
        _contentWidth = _edgeInsets.left;
        _contentHeight = _edgeInsets.top;
        bool horizontal = _layoutType == UILayoutType.Horizontal;
        for (int i = 0; i < _children.Count; i++)
        {
            UISprite child = _children[i];
            Vector3 s = child.scale;
            UIAnchorInfo a = child.anchorInfo;
            a.ParentUIObject = this;
            a.UIPrecision = UIPrecision.Pixel;
            if (horizontal)
            {
                PlaceAcrossRow(ref a, inv);
                if (i > 0)
                {
                    _contentWidth += _spacing;
                }

                // The scroll position shifts the offset but not the cursor, so the measured size
                // stays the same while scrolling.
                a.OffsetX = (_contentWidth + _scrollPosition) * inv;
                _contentWidth += child.width * s.X;
                _contentHeight = MathF.Max(_contentHeight, child.height * s.Y);
            }
            else
            {
                PlaceAcrossColumn(ref a, inv);
                if (i > 0)
                {
                    _contentHeight += _spacing;
                }

                // Same as in a row, but the cursor runs down the column and the width keeps the
                // widest child.
                a.OffsetY = (_contentHeight + _scrollPosition) * inv;
                _contentHeight += child.height * s.Y;
                _contentWidth = MathF.Max(_contentWidth, child.width * s.X);
            }

            child.anchorInfo = a;
        }

        _contentWidth += _edgeInsets.right;
        _contentHeight += _edgeInsets.bottom;
    }

    private void PlaceAcrossRow(ref UIAnchorInfo a, float inv)
    {
        a.UIxAnchor = UIxAnchor.Left;
        a.ParentUIxAnchor = UIxAnchor.Left;
        switch (_verticalAlignMode)
        {
            case UIContainerVerticalAlignMode.Top:
                a.UIyAnchor = UIyAnchor.Top;
                a.ParentUIyAnchor = UIyAnchor.Top;
                a.OffsetY = _edgeInsets.top * inv;
                break;
            case UIContainerVerticalAlignMode.Middle:
                a.UIyAnchor = UIyAnchor.Center;
                a.ParentUIyAnchor = UIyAnchor.Center;
                a.OffsetY = 0f;
                break;
            // Bottom, and any value outside the enum, joins the bottom edges with the bottom inset
            // as the offset.
            default:
                a.UIyAnchor = UIyAnchor.Bottom;
                a.ParentUIyAnchor = UIyAnchor.Bottom;
                a.OffsetY = _edgeInsets.bottom * inv;
                break;
        }
    }

    private void PlaceAcrossColumn(ref UIAnchorInfo a, float inv)
    {
        a.UIyAnchor = UIyAnchor.Top;
        a.ParentUIyAnchor = UIyAnchor.Top;
        switch (_alignMode)
        {
            case UIContainerAlignMode.Left:
                a.UIxAnchor = UIxAnchor.Left;
                a.ParentUIxAnchor = UIxAnchor.Left;
                a.OffsetX = _edgeInsets.left * inv;
                break;
            case UIContainerAlignMode.Center:
                a.UIxAnchor = UIxAnchor.Center;
                a.ParentUIxAnchor = UIxAnchor.Center;
                // Centring takes no inset, so unequal left and right insets do not shift the
                // child.
                a.OffsetX = 0f;
                break;
            default:
                a.UIxAnchor = UIxAnchor.Right;
                a.ParentUIxAnchor = UIxAnchor.Right;
                a.OffsetX = _edgeInsets.right * inv;
                break;
        }
    }

    private void MeasureFreeChildren()
    {
        for (int i = 0; i < _children.Count; i++)
        {
            UISprite child = _children[i];
            // A hidden child neither widens the content nor has its position written.
            if (child.hidden)
            {
                continue;
            }

            Vector3 world = child.position;
            child.localPosition = world;
            Vector3 s = child.scale;
            // The extents are running maxima that carry over from earlier calls.
            _contentWidth = MathF.Max(_contentWidth, world.X + child.width * s.X);
            // World y runs negative down the screen, so subtracting it adds the depth: a child at
            // y -30 that is 20 high reaches down to 50.
            _contentHeight = MathF.Max(_contentHeight, child.height * s.Y - world.Y);
        }
    }
}
