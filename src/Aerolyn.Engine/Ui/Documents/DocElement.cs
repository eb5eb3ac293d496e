namespace Aerolyn.Engine.Ui;

/// <summary>
/// An element of a document: a named box with classes, a style, children, a background and handlers for clicks and
/// released keys. It is drawn by canvas pieces of its own (a rectangle, a background image, a layout of its
/// children), so documents and canvases share the drawing, the pointer and the layout.
/// </summary>
public class DocElement : IDestroyable
{
    private static Live<SceneObject> detached;

    private readonly List<DocElement> children = [];
    private readonly HashSet<string> classes = new(StringComparer.Ordinal);
    private readonly List<Action<DocClick>> clickHandlers = [];
    private readonly List<Action<DocKeyUp>> keyHandlers = [];
    private DocStyle style = new();
    private Texture2D? backgroundImage;
    private bool visible = true;
    private DocLineLayout? line;
    private WrapLayout? wrap;

    public DocElement(string? name = null, params string[] classNames)
    {
        ArgumentNullException.ThrowIfNull(classNames);
        Name = name ?? "";
        foreach (string c in classNames)
        {
            classes.Add(c);
        }

        Object = new SceneObject(Name.Length > 0 ? Name : GetType().Name, DetachedHolder());
        Rect = Object.Add(new UiRect { SizeDelta = Vector2.Zero });
        Background = Object.Add(new Image { Color = Color.Clear });
        Layout = Object.Add(new LayoutElement());
        Object.Add(new DocNode { element = this });
        group = Object.Add(new UiGroup());
    }

    private readonly UiGroup group;

    public string Name { get; }

    /// <summary>The scene object that carries the element.</summary>
    public SceneObject Object { get; }

    public UiRect Rect { get; }

    public bool IsAlive => Object.IsAlive;

    public DocElement? Parent { get; private set; }

    public IReadOnlyList<DocElement> Children => children;

    /// <summary>The element that takes added children: itself, or a scroll view's content.</summary>
    public virtual DocElement Container => this;

    /// <summary>The rules of the template the element came from; inherited from the parent when unset.</summary>
    public StyleSheet? Sheet { get; set; }

    /// <summary>The element's own style values, over those its classes get from the sheet.</summary>
    public DocStyle Style
    {
        get => style;
        set
        {
            style = value ?? new DocStyle();
            Restyle();
        }
    }

    /// <summary>A picture shown over the background, stretched to the element.</summary>
    public Texture2D? BackgroundImage
    {
        get => backgroundImage;
        set
        {
            backgroundImage = value;
            Restyle();
        }
    }

    /// <summary>Invisible elements keep their place in the layout but draw nothing and catch no pointer.</summary>
    public bool Visible
    {
        get => visible;
        set
        {
            visible = value;
            group.Alpha = value ? 1f : 0f;
            group.BlocksPointer = value;
        }
    }

    /// <summary>Whether the element can take the focus (and so the released keys).</summary>
    public bool Focusable { get; set; }

    public bool HasFocus => Document?.Focused == this;

    /// <summary>The document the element is shown in, or none while it is not.</summary>
    public DocumentView? Document => Object.GetInParent<DocumentView>();

    /// <summary>The width as laid out; the layout runs first if it waits, so it is right in the same frame.</summary>
    public float ResolvedWidth
    {
        get
        {
            UiLayout.RebuildNow(Rect);
            return Rect.Width;
        }
    }

    public float ResolvedHeight
    {
        get
        {
            UiLayout.RebuildNow(Rect);
            return Rect.Height;
        }
    }

    internal Image Background { get; }

    internal LayoutElement Layout { get; }

    // ----- tree -----

    public void Add(DocElement child)
    {
        ArgumentNullException.ThrowIfNull(child);
        DocElement into = Container;
        child.Parent?.children.Remove(child);
        child.Parent = into;
        into.children.Add(child);
        child.Object.Transform.SetParent(into.Object.Transform, keepWorldPose: false);
        child.Object.Transform.LocalScale = Vector3.One;
        child.Object.Transform.LocalRotation = Quaternion.Identity;
        into.Restyle();
    }

    /// <summary>Adds a child that is part of this element itself (a scroll view's content), past any container.</summary>
    protected void AddPart(DocElement part)
    {
        ArgumentNullException.ThrowIfNull(part);
        part.Parent = this;
        children.Add(part);
        part.Object.Transform.SetParent(Object.Transform, keepWorldPose: false);
    }

    /// <summary>Takes the element out of its parent and destroys it.</summary>
    public void RemoveFromParent()
    {
        Parent?.children.Remove(this);
        Parent?.Restyle();
        Parent = null;
        SceneObject.Destroy(Object);
    }

    public void Clear()
    {
        DocElement into = Container;
        for (int i = into.children.Count - 1; i >= 0; i--)
        {
            into.children[i].RemoveFromParent();
        }
    }

    // ----- classes -----

    public bool HasClass(string className) => classes.Contains(className);

    public void AddClass(string className)
    {
        if (classes.Add(className))
        {
            Restyle();
        }
    }

    public void RemoveClass(string className)
    {
        if (classes.Remove(className))
        {
            Restyle();
        }
    }

    public IReadOnlyCollection<string> Classes => classes;

    // ----- queries -----

    /// <summary>The first element by that name, this one or below, depth first.</summary>
    public DocElement? Query(string name) => Find(e => e.Name == name);

    public T? Query<T>(string name)
        where T : DocElement => Find(e => e is T && e.Name == name) as T;

    /// <summary>The first element with that class, this one or below, depth first.</summary>
    public DocElement? QueryClass(string className) => Find(e => e.HasClass(className));

    public T? QueryClass<T>(string className)
        where T : DocElement => Find(e => e is T && e.HasClass(className)) as T;

    /// <summary>Every element with that class, this one or below.</summary>
    public void QueryAllClass(string className, List<DocElement> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        if (HasClass(className))
        {
            results.Add(this);
        }

        for (int i = 0; i < children.Count; i++)
        {
            children[i].QueryAllClass(className, results);
        }
    }

    // ----- events -----

    public void RegisterClick(Action<DocClick> handler) => clickHandlers.Add(handler);

    public void UnregisterClick(Action<DocClick> handler) => clickHandlers.Remove(handler);

    public void RegisterKeyUp(Action<DocKeyUp> handler) => keyHandlers.Add(handler);

    public void UnregisterKeyUp(Action<DocKeyUp> handler) => keyHandlers.Remove(handler);

    /// <summary>Gives this element the focus of its document.</summary>
    public void Focus() => Document?.SetFocus(this);

    /// <summary>Sends an event from this element up to the root, until a handler stops it.</summary>
    public void Dispatch(DocEvent e)
    {
        ArgumentNullException.ThrowIfNull(e);
        e.Target = this;
        for (DocElement? el = this; el is not null && !e.IsPropagationStopped; el = el.Parent)
        {
            e.CurrentTarget = el;
            el.Handle(e);
        }
    }

    private void Handle(DocEvent e)
    {
        switch (e)
        {
            case DocClick click:
                Call(clickHandlers, click, e);
                break;
            case DocKeyUp key:
                Call(keyHandlers, key, e);
                break;
        }
    }

    private static void Call<T>(List<Action<T>> handlers, T value, DocEvent e)
    {
        // A snapshot: handlers often unregister themselves or change screens.
        Action<T>[] copy = [.. handlers];
        foreach (Action<T> h in copy)
        {
            if (e.IsPropagationStopped)
            {
                return;
            }

            try
            {
                h(value);
            }
            catch (Exception ex)
            {
                Log.Exception(ex, "Document event handler");
            }
        }
    }

    // ----- style -----

    /// <summary>Works out the style again, for this element and those below (rules can depend on ancestors).</summary>
    public void Restyle()
    {
        if (!IsAlive)
        {
            return;
        }

        StyleSheet? sheet = null;
        for (DocElement? e = this; e is not null && sheet is null; e = e.Parent)
        {
            sheet = e.Sheet;
        }

        DocStyle s = (sheet?.StyleOf(this) ?? new DocStyle()).Over(style);
        Apply(s);
        for (int i = 0; i < children.Count; i++)
        {
            children[i].Restyle();
        }
    }

    /// <summary>Applies a worked-out style to the element's canvas pieces.</summary>
    protected virtual void Apply(DocStyle s)
    {
        Object.SetActive(s.Display ?? true);
        if (backgroundImage is not null)
        {
            Background.Sprite = Sprite.Of(backgroundImage);
            Background.Kind = ImageKind.Simple;
            Background.Color = Color.White;
        }
        else
        {
            Background.Sprite = s.BackgroundSprite;
            Background.Kind = s.BackgroundSprite is null ? ImageKind.Simple : ImageKind.Sliced;
            // A clear background still catches the pointer, so every element can be clicked.
            Background.Color = s.Background ?? Color.Clear;
        }

        bool parentRow = Parent?.FlowOf() is DocFlow.Row or DocFlow.Wrap;
        Layout.PreferredWidth = s.Width ?? -1;
        Layout.PreferredHeight = s.Height ?? -1;
        Layout.MinWidth = s.Width ?? -1;
        Layout.MinHeight = s.Height ?? -1;
        // Along the parent's flow an element takes what it grows by; across it, it stretches unless it has a size.
        Layout.FlexibleWidth = parentRow ? s.Grow ?? -1 : s.Width is null ? 1 : 0;
        Layout.FlexibleHeight = parentRow ? s.Height is null ? 1 : 0 : s.Grow ?? -1;
        currentFlow = s.Flow ?? DocFlow.Column;
        if (children.Count > 0 || s.Flow is not null)
        {
            ArrangeChildren(s);
        }
    }

    private DocFlow currentFlow = DocFlow.Column;

    internal DocFlow FlowOf() => currentFlow;

    private void ArrangeChildren(DocStyle s)
    {
        Padding padding = s.Padding ?? default;
        Alignment align = s.AlignChildren ?? Alignment.UpperLeft;
        float gap = s.Gap ?? 0;
        if (currentFlow == DocFlow.Wrap)
        {
            if (line is not null)
            {
                line.Enabled = false;
            }

            wrap ??= Object.Add(new WrapLayout());
            wrap.Enabled = true;
            wrap.Padding = padding;
            wrap.ChildAlignment = align;
            wrap.Spacing = new Vector2(gap, gap);
            return;
        }

        if (wrap is not null)
        {
            wrap.Enabled = false;
        }

        line ??= Object.Add(new DocLineLayout());
        line.Enabled = true;
        bool vertical = currentFlow == DocFlow.Column;
        line.Vertical = vertical;
        line.Padding = padding;
        line.ChildAlignment = align;
        line.Spacing = gap;
        line.ControlChildWidth = true;
        line.ControlChildHeight = true;
        // The children say themselves how they stretch (see the flexible sizes above).
        line.ExpandChildWidth = false;
        line.ExpandChildHeight = false;
    }

    private DocElement? Find(Func<DocElement, bool> match)
    {
        if (match(this))
        {
            return this;
        }

        for (int i = 0; i < children.Count; i++)
        {
            DocElement? found = children[i].Find(match);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    private static Transform DetachedHolder()
    {
        if (!detached.TryGet(out SceneObject? holder))
        {
            // Elements wait here, inactive, between being made and being added to a shown document.
            holder = new SceneObject("[Document elements]");
            holder.SetActive(false);
            holder.KeepAcrossLoads();
            detached = holder;
        }

        return holder.Transform;
    }
}
