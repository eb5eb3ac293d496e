namespace Aerolyn.Engine.Ui;

/// <summary>
/// Shows one document at a time over the screens: a template's tree laid out in an area of the reference
/// resolution, scaled to fit the screen. A click reaches the element under the pointer and rises to the root; keys
/// released while an element has the focus reach it and rise too, late in the frame, after the screens' own frame
/// work has seen the key.
/// </summary>
public sealed class DocumentView : Component, IHandles<PointerClick>
{
    private static readonly Key[] AllKeys = Enum.GetValues<Key>();

    /// <summary>Drawn over canvases of lower sort orders.</summary>
    public int sortOrder = 100;

    private Vector2 referenceResolution = new(Screen.Width, Screen.Height);
    private UiRect? area;
    private Live<DocElement> focused;

    /// <summary>The size the document is made for; it is scaled to fit the screen keeping its proportions.</summary>
    public Vector2 ReferenceResolution
    {
        get => referenceResolution;
        set
        {
            referenceResolution = value;
            FitArea();
        }
    }

    /// <summary>The root of the document shown, or none.</summary>
    public DocElement? Root { get; private set; }

    public DocElement? Focused => focused.Value;

    protected internal override void WhenCreated()
    {
        UiRect own = Object.Get<UiRect>() ?? Object.Add(new UiRect());
        if (Object.GetInParent<Canvas>() is null)
        {
            Object.Add(new Canvas { sortOrder = sortOrder });
        }
        else
        {
            own.Stretch();
        }

        var areaObject = new SceneObject("Document", Transform);
        area = areaObject.Add(new UiRect());
        FitArea();
    }

    protected internal override void WhenEnabled() => area?.Object.SetActive(true);

    protected internal override void WhenDisabled()
    {
        area?.Object.SetActive(false);
        focused = null;
    }

    protected internal override void AfterEachFrame()
    {
        if (!focused.TryGet(out DocElement? element) || !element.Object.ActiveInHierarchy)
        {
            return;
        }

        InputSystem input = World.Current.System<InputSystem>();
        for (int i = 0; i < AllKeys.Length; i++)
        {
            if (AllKeys[i] != Key.None && input.KeyReleased(AllKeys[i]))
            {
                element.Dispatch(new DocKeyUp(AllKeys[i]));
            }
        }
    }

    /// <summary>Puts a template's tree into the document, in place of what it showed, and enables the document.</summary>
    public DocElement Show(DocumentTemplate template)
    {
        ArgumentNullException.ThrowIfNull(template);
        Clear();
        DocElement root = template.Instantiate();
        Attach(root);
        Enabled = true;
        return root;
    }

    /// <summary>Puts an element tree into the document, in place of what it showed.</summary>
    public void Attach(DocElement root)
    {
        ArgumentNullException.ThrowIfNull(root);
        Clear();
        Root = root;
        root.Object.Transform.SetParent(area!.Transform, keepWorldPose: false);
        root.Object.Transform.LocalScale = Vector3.One;
        root.Rect.Stretch();
        root.Restyle();
    }

    /// <summary>Removes the shown tree.</summary>
    public void Clear()
    {
        focused = null;
        if (Root is { IsAlive: true } old)
        {
            SceneObject.Destroy(old.Object);
        }

        Root = null;
    }

    public void Handle(in PointerClick e)
    {
        DocElement? target = ElementOf(e.Pointer.Hit);
        if (target is null)
        {
            return;
        }

        for (DocElement? el = target; el is not null; el = el.Parent)
        {
            if (el.Focusable)
            {
                SetFocus(el);
                break;
            }
        }

        target.Dispatch(new DocClick(e.Pointer.Position));
    }

    internal void SetFocus(DocElement element) => focused = element;

    private static DocElement? ElementOf(SceneObject? hit)
    {
        for (Transform? t = hit?.Transform; t is not null; t = t.Parent)
        {
            DocNode? node = t.Object.Get<DocNode>();
            if (node is not null)
            {
                return node.element;
            }
        }

        return null;
    }

    private void FitArea()
    {
        if (area is null)
        {
            return;
        }

        Vector2 reference = new(MathF.Max(1, referenceResolution.X), MathF.Max(1, referenceResolution.Y));
        float scale = MathF.Min(Screen.Width / reference.X, Screen.Height / reference.Y);
        area.Anchor = new Vector2(0.5f, 0.5f);
        area.Pivot = new Vector2(0.5f, 0.5f);
        area.SizeDelta = reference;
        area.AnchoredPosition = Vector2.Zero;
        area.Transform.LocalScale = new Vector3(scale, scale, 1);
    }
}
