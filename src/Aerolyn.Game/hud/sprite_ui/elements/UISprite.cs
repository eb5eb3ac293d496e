namespace Aerolyn.Game.Hud;

/// <summary>
/// An element drawn as one textured quad of its manager's batched mesh. Every transform setter rewrites the quad's
/// corners in world space, and so does a change of the parent element.
/// </summary>
public class UISprite : UIObject, IPositionable, IHideable
{
    private bool _hidden;
    private bool _suspendUpdates;
    private float _clippedWidth;
    private float _clippedHeight;
    private Color _color;
    private UIUVRect _uvFrame;
    private UIUVRect _uvFrameClipped;
    private bool _clipped;
    private float _clippedTopYOffset;
    private float _clippedLeftXOffset;
    private Vector3[] meshVerts = [];

    /// <summary>The toolkit that owns the quad; set when it is added.</summary>
    public UISpriteLayer? manager;

    /// <summary>The element's position is the quad's centre instead of its top-left corner.</summary>
    public bool gameObjectOriginInCenter;

    /// <summary>Slot in the manager's sprite table.</summary>
    public int index;

    public UIVertexIndices vertexIndices;

    /// <summary>Quad corners relative to the client: top left, bottom left, bottom right, top right.</summary>
    public Vector3 v1;
    public Vector3 v2;
    public Vector3 v3;
    public Vector3 v4;

    /// <summary>New size over old size of the last size change; clipping reads it.</summary>
    public Vector2 resizedProp = Vector2.One;

    public UISprite()
    {
    }

    public UISprite(Rect frame, int depth, UIUVRect uvFrame)
        : this(frame, depth, uvFrame, false)
    {
    }

    public UISprite(Rect frame, int depth, UIUVRect uvFrame, bool gameObjectOriginInCenter)
    {
        this.gameObjectOriginInCenter = gameObjectOriginInCenter;
        if (gameObjectOriginInCenter)
        {
            SetOriginAnchorsToCentre();
        }

        clientTransform.Position = new Vector3(frame.X, -frame.Y, depth);
        _width = frame.Width;
        _height = frame.Height;
        _uvFrame = uvFrame;
    }

    /// <summary>The empty touch frame of a disabled touchable.</summary>
    public static Rect _rectZero => default;

    public virtual UIUVRect uvFrame
    {
        get => _clipped ? _uvFrameClipped : _uvFrame;
        set
        {
            if (value == _uvFrame)
            {
                return;
            }

            _uvFrame = value;
            if (_clipped && manager is not null)
            {
                // Keep the same visible pixel size and side of the new frame.
                Vector2 tex = manager.textureSize;
                _uvFrameClipped = value.rectClippedToBounds(
                    tex.X * _uvFrameClipped.uvDimensions.X, tex.Y * _uvFrameClipped.uvDimensions.Y,
                    _uvFrameClipped.clippingPlane, tex);
            }

            manager?.updateUV(this);
        }
    }

    /// <summary>The atlas frame of the visible part; a non-zero rect makes the sprite clipped.</summary>
    public virtual UIUVRect uvFrameClipped
    {
        set
        {
            _uvFrameClipped = value;
            _clipped = value != UIUVRect.zero;
            manager?.updateUV(this);
        }
    }

    /// <summary>The frame as constructed or last set, whether or not the sprite is clipped.</summary>
    public UIUVRect uvFrameUnclipped => _uvFrame;

    public bool clipped
    {
        get => _clipped;
        set
        {
            if (value == _clipped)
            {
                return;
            }

            _clipped = value;
            _clippedTopYOffset = 0f;
            _clippedLeftXOffset = 0f;
            updateVertPositions();

            // Un-clipping must also write the full quad back, not only the full texture.
            updateTransform();
            manager?.updateUV(this);
        }
    }

    public virtual bool hidden
    {
        get => _hidden;
        set
        {
            if (value == _hidden)
            {
                return;
            }

            if (value)
            {
                if (manager is not null)
                {
                    manager.hideSprite(this);
                }
                else
                {
                    _hidden = true;
                }
            }
            else
            {
                _hidden = false;
                updateTransform();
            }
        }
    }

    public override Color color
    {
        get => _color;
        set
        {
            _color = value;
            manager?.updateColors(this);
        }
    }

    public override Vector3 position
    {
        set
        {
            base.position = value;
            updateTransform();
        }
    }

    public override Vector3 localPosition
    {
        set
        {
            base.localPosition = value;
            updateTransform();
        }
    }

    public override Vector3 eulerAngles
    {
        set
        {
            base.eulerAngles = value;
            updateTransform();
        }
    }

    public override Vector3 scale
    {
        set
        {
            base.scale = value;
            updateTransform();
        }
    }

    public override Vector3 localScale
    {
        set
        {
            base.localScale = value;
            updateTransform();
        }
    }

    /// <summary>Placement sees the drawn size: the stored size times the element's scale.</summary>
    float IPositionable.width => _width * scale.X;

    float IPositionable.height => _height * scale.Y;

    public float clippedWidth => _clippedWidth;

    public float clippedHeight => _clippedHeight;

    protected override Transform? DefaultParentTransform => manager?.Transform;

    public override void transformChanged() => updateTransform();

    /// <summary>Suspends the writing of the quad until <see cref="endUpdates"/>.</summary>
    public void beginUpdates() => _suspendUpdates = true;

    public void endUpdates()
    {
        _suspendUpdates = false;
        updateVertPositions();
        updateTransform();
    }

    public virtual void setSize(float width, float height)
    {
        resizedProp = new Vector2(Ratio(width, _width, resizedProp.X), Ratio(height, _height, resizedProp.Y));
        _width = width;
        _height = height;
        updateVertPositions();
        updateTransform();
    }

    /// <summary>Bakes the element's scale at the moment it is added into its size.</summary>
    public void initializeSize()
    {
        Vector3 s = scale;
        float w = _width * s.X, h = _height * s.Y;
        resizedProp = new Vector2(Ratio(w, _width, 1f), Ratio(h, _height, 1f));
        _width = w;
        _height = h;
        updateVertPositions();
        updateTransform();
        manager?.updateUV(this);
    }

    /// <summary>Shows only a part of the quad, cut at one side.</summary>
    public void setClippedSize(float width, float height, UIClippingPlane clippingPlane)
    {
        _clippedWidth = width;
        _clippedHeight = height;
        switch (clippingPlane)
        {
            case UIClippingPlane.Top:
                _clippedTopYOffset = _height - height;
                break;
            case UIClippingPlane.Left:
                _clippedLeftXOffset = _width - width;
                break;
            case UIClippingPlane.Bottom:
                _clippedTopYOffset = 0f;
                break;
            case UIClippingPlane.Right:
                _clippedLeftXOffset = 0f;
                break;
        }

        updateVertPositions();
        updateTransform();
    }

    /// <summary>Moves the element's reference point to the quad's centre without moving the quad on screen.</summary>
    public virtual void centerize()
    {
        if (gameObjectOriginInCenter)
        {
            return;
        }

        Vector3 p = clientTransform.Position;
        gameObjectOriginInCenter = true;
        SetOriginAnchorsToCentre();
        resizedProp = Vector2.One;
        updateVertPositions();
        position = new Vector3(p.X + _width / 2f, p.Y - _height / 2f, p.Z);
    }

    public void updateVertPositions()
    {
        float w = _clipped ? _clippedWidth : _width;
        float h = _clipped ? _clippedHeight : _height;
        float a = _clippedLeftXOffset, d = _clippedTopYOffset;
        float left, right, top, bottom;
        if (gameObjectOriginInCenter)
        {
            left = a - w / 2f;
            right = a + w / 2f;
            top = h / 2f - d;
            bottom = -h / 2f - d;
        }
        else
        {
            left = a;
            right = a + w;
            top = -d;
            bottom = -h - d;
        }

        v1 = new Vector3(left, top, 0f);
        v2 = new Vector3(left, bottom, 0f);
        v3 = new Vector3(right, bottom, 0f);
        v4 = new Vector3(right, top, 0f);
    }

    /// <summary>Writes the corners, turned into world space, into the manager's vertex buffer.</summary>
    public virtual void updateTransform()
    {
        if (_hidden || _suspendUpdates || manager is null)
        {
            return;
        }

        Matrix4x4 m = clientTransform.LocalToWorld;
        UIVertexIndex mv = vertexIndices.mv;
        Vector3 a = Vector3.Transform(v1, m), b = Vector3.Transform(v2, m), c = Vector3.Transform(v3, m), d = Vector3.Transform(v4, m);

        // Much of the flight screen is re-placed every step where it already stands: an unmoved quad leaves the
        // atlas's mesh as it is, so that the atlas is rebuilt only when something on it changed.
        if (meshVerts[mv.one] == a && meshVerts[mv.two] == b && meshVerts[mv.three] == c && meshVerts[mv.four] == d)
        {
            return;
        }

        meshVerts[mv.one] = a;
        meshVerts[mv.two] = b;
        meshVerts[mv.three] = c;
        meshVerts[mv.four] = d;
        manager.updatePositions();
    }

    /// <summary>Binds the sprite to its manager's vertex buffer (again after it grew); texture coordinates are the manager's to write.</summary>
    public void setBuffers(Vector3[] vertices) => meshVerts = vertices;

    internal void MarkHidden() => _hidden = true;

    private void SetOriginAnchorsToCentre()
    {
        UIAnchorInfo info = _anchorInfo;
        info.OriginUIxAnchor = UIxAnchor.Center;
        info.OriginUIyAnchor = UIyAnchor.Center;
        _anchorInfo = info;
    }

    // A size of 0 has no ratio to the new one; the last known ratio stands in for it.
    private static float Ratio(float now, float before, float fallback) => before == 0f ? fallback : now / before;
}
