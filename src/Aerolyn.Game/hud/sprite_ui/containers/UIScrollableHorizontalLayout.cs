/*
 * Turns finger motion into sideways scrolling and fits each child to the visible frame.
 * onTouchMoved changes the shared scroll position, lays the row out and records a speed sample for
 * the base class's glide. The layout in turn calls clipChild, which shows a child whole, cuts its
 * texture rectangle at one edge or hides it, and then goes on to the elements below it. The frame
 * size and insets must be set before touches arrive.
 */
namespace Aerolyn.Game.Hud;

/// <summary>A scrolling row: dragging moves its children sideways, and the ones at the frame's edges are cut.</summary>
public class UIScrollableHorizontalLayout : UIAbstractTouchableContainer
{
    public UIScrollableHorizontalLayout(int spacing)
        : base(UILayoutType.Horizontal, spacing)
    {
    }

    public override void onTouchMoved(Finger touch, Vector2 touchPos)
    {
        float dx = DragFactor * touch.Delta.X;
        _deltaTouch += dx;
        _lastTouch = touch;
        DropActiveChildIfScrolling(touch, touchPos);

        float w = width;
        float n = _scrollPosition + dx;
        if (n > 0f)
        {
            _isDraggingPastExtents = true;
            // Resistance grows with the overshoot: at 150 past the start of a 300 wide frame the
            // factor is 0.04 to the power 0.5, or 0.2, so a step of 50 moves the row 10.
            n = _scrollPosition + dx * MathF.Pow(RubberBand, w > 0f ? n / w : 0f);
        }
        else if (n < _minEdgeInset.X)
        {
            _isDraggingPastExtents = true;
            n = _scrollPosition + dx * MathF.Pow(RubberBand, w > 0f ? MathF.Abs(n + _contentWidth - w) / w : 0f);
        }
        else
        {
            _isDraggingPastExtents = false;
        }

        _scrollPosition = n;
        layoutChildren();
        float frame = Time.DeltaTime;
        // The sample uses the motion before resistance, and a frame time of zero counts as no
        // speed instead of dividing by it.
        AddVelocitySample(frame > 0f ? dx / frame : 0f);
    }

    public override void clipChild(UISprite child)
    {
        ArgumentNullException.ThrowIfNull(child);
        Rect frame = touchFrame;
        float left = frame.X, right = frame.X + frame.Width;
        Vector3 s = child.scale;
        float cl = child.position.X, cr = cl + child.width * s.X;
        bool leftIn = left <= cl && cl <= right;
        bool rightIn = left <= cr && cr <= right;
        if (leftIn && rightIn)
        {
            if (child.clipped)
            {
                child.clipped = false;
            }

            child.hidden = false;
        }
        else if (leftIn || rightIn)
        {
            child.beginUpdates();
            child.hidden = false;
            UISpriteLayer? m = child.manager;
            Vector2 tex = m?.textureSize ?? Vector2.One;
            UIUVRect full = child.uvFrameUnclipped;
            float atlasHeight = child.height / child.resizedProp.Y;
            float visible = leftIn ? right - cl : cr - left;
            // Dividing by both scales turns visible pixels into atlas pixels: 40 visible at a
            // scale of 2 and a resizedProp of 1 take 20.
            float atlasWidth = visible / child.resizedProp.X / s.X;
            UIUVRect cut = full;
            cut.uvDimensions = new Vector2(atlasWidth / tex.X, atlasHeight / tex.Y);
            // Atlas rows count from the top and UVs from the bottom: y 64 and height 32 in a 256
            // high texture give 1 - 96 / 256 = 0.625.
            float lowerY = 1f - (full._originalCoordinates.Y + atlasHeight) / tex.Y;
            if (leftIn)
            {
                // The right part sticks out: keep the left of the picture.
                cut.clippingPlane = UIClippingPlane.Right;
                cut.lowerLeftUV = new Vector2(full._originalCoordinates.X / tex.X, lowerY);
                child.uvFrameClipped = cut;
                child.setClippedSize(visible / s.X, child.height, UIClippingPlane.Right);
            }
            else
            {
                cut.clippingPlane = UIClippingPlane.Left;
                // The left part is hidden, so the cut starts further right in the atlas by the
                // width that is lost.
                cut.lowerLeftUV = new Vector2((full._originalCoordinates.X + (full._originalWidth - atlasWidth)) / tex.X, lowerY);
                child.uvFrameClipped = cut;
                child.setClippedSize(visible / s.X, child.height, UIClippingPlane.Left);
            }

            child.endUpdates();
        }
        else
        {
            child.hidden = true;
        }

        recurseAndClipChildren(child);
    }
}
