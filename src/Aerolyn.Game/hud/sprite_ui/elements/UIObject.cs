namespace Aerolyn.Game.Hud;

/// <summary>Raised after an element's position, rotation or scale changed through the element.</summary>
public delegate void UIObjectTransformChangedDelegate();

/// <summary>
/// An element of the sprite layer: it owns one scene object (its client) on the UI layer that carries its position,
/// rotation and scale, a placement record, and an optional parent element whose moves it follows.
/// </summary>
public class UIObject : IPositionable
{
    private readonly SceneObject _client;
    private readonly UIObjectTransformChangedDelegate parentChangedHandler;
    private UIObject? _parentUIObject;
    private Color storedColor = Color.Clear;

    protected UIAnchorInfo _anchorInfo = UIAnchorInfo.DefaultAnchorInfo();
    protected float _width;
    protected float _height;

    /// <summary>After a scale change, re-place from the placement record instead of only raising the event.</summary>
    public bool autoRefreshPositionOnScaling = true;

    /// <summary>A free slot for the owner of the element.</summary>
    public object? userData;

    public UIObject()
    {
        UI? root = UI.instance;
        _client = new SceneObject(GetType().Name, root?.Transform);
        if (root is not null)
        {
            _client.Layer = root.layer;
        }

        _client.Add(new UIElement { UIObject = this });
        clientTransform = _client.Transform;
        parentChangedHandler = transformChanged;
    }

    public event UIObjectTransformChangedDelegate? onTransformChanged;

    public SceneObject client => _client;

    public Transform clientTransform { get; }

    public UIObject? parentUIObject
    {
        get => _parentUIObject;
        set
        {
            if (ReferenceEquals(value, _parentUIObject))
            {
                return;
            }

            if (_parentUIObject is not null)
            {
                _parentUIObject.onTransformChanged -= parentChangedHandler;
            }

            _parentUIObject = value;
            if (value is not null)
            {
                clientTransform.SetParent(value.clientTransform);
                value.onTransformChanged += parentChangedHandler;
            }
            else
            {
                clientTransform.SetParent(DefaultParentTransform);
            }

            UIAnchorInfo info = _anchorInfo;
            info.ParentUIObject = value;
            _anchorInfo = info;
            this.refreshAnchorInformation();
        }
    }

    public virtual Color color
    {
        get => storedColor;
        set => storedColor = value;
    }

    /// <summary>Replaces only the depth of the world position; raises nothing.</summary>
    public virtual float zIndex
    {
        get => clientTransform.Position.Z;
        set
        {
            Vector3 p = clientTransform.Position;
            clientTransform.Position = new Vector3(p.X, p.Y, value);
        }
    }

    public virtual Vector3 position
    {
        get => clientTransform.Position;
        set
        {
            clientTransform.Position = value;
            RaiseTransformChanged();
        }
    }

    public virtual Vector3 localPosition
    {
        get => clientTransform.LocalPosition;
        set
        {
            clientTransform.LocalPosition = value;
            RaiseTransformChanged();
        }
    }

    /// <summary>The world rotation in degrees.</summary>
    public virtual Vector3 eulerAngles
    {
        get => clientTransform.EulerAngles;
        set
        {
            clientTransform.EulerAngles = value;
            RaiseTransformChanged();
        }
    }

    /// <summary>The local scale times the scales of the parent elements up the chain.</summary>
    public virtual Vector3 scale
    {
        get => _parentUIObject is null ? clientTransform.LocalScale : clientTransform.LocalScale * _parentUIObject.scale;
        set
        {
            Vector3 local = value;
            if (_parentUIObject is not null)
            {
                Vector3 p = _parentUIObject.scale;
                local = new Vector3(SafeDivide(value.X, p.X), SafeDivide(value.Y, p.Y), SafeDivide(value.Z, p.Z));
            }

            clientTransform.LocalScale = local;
            AfterScaleChange();
        }
    }

    public virtual Vector3 localScale
    {
        get => clientTransform.LocalScale;
        set
        {
            clientTransform.LocalScale = value;
            AfterScaleChange();
        }
    }

    /// <summary>Re-parents the client transform only, keeping its world pose; no event, no placement update.</summary>
    public Transform? parent
    {
        set => clientTransform.SetParent(value);
    }

    public UIAnchorInfo anchorInfo
    {
        get => _anchorInfo;
        set => _anchorInfo = value;
    }

    /// <summary>The stored size in screen pixels.</summary>
    public virtual float width => _width;

    public virtual float height => _height;

    /// <summary>Where the client goes when the element loses its parent element.</summary>
    protected virtual Transform? DefaultParentTransform => null;

    /// <summary>Called when the parent element moved, turned or scaled.</summary>
    public virtual void transformChanged()
    {
    }

    protected void RaiseTransformChanged() => onTransformChanged?.Invoke();

    private void AfterScaleChange()
    {
        if (autoRefreshPositionOnScaling)
        {
            this.refreshPosition();
        }
        else
        {
            RaiseTransformChanged();
        }
    }

    private static float SafeDivide(float a, float b) => b == 0f ? 0f : a / b;
}
