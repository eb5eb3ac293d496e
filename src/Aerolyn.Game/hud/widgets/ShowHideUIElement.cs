/*
 * Blends between two authored looks by one number: Show applies 0, Hide applies 1 and SetFloat
 * takes what lies between, without raising a list. Setup chooses once between two colouring paths
 * and stores the choice in setColorFunction. Show, Hide and SetFloat call Setup first, so they
 * also work before WhenCreated has run.
 */
namespace Aerolyn.Game.Hud;

/// <summary>
/// Shows and hides canvas graphics by colour: showing sets the start colour and hiding the end colour (so the
/// authored colours decide which one is visible), then raises the matching list. A value in between gives any mix.
/// </summary>
public class ShowHideUIElement : IUIShowHide
{
    private readonly List<Outline> outlines = [];
    /// <summary>
    /// Null until Setup has run, so call Setup before using it.
    /// </summary>
    private Action<float> setColorFunction = null!;
    private bool setupDone;

    public bool checkForOutlines;
    public bool showOnStart;

    /// <summary>Colour the graphics' renderers and the groups instead of the graphics themselves.</summary>
    public bool useCanvasRenderer;

    public Color startColor = new(0f, 0f, 0f, 0f);
    public Color endColor = new(1f, 1f, 1f, 1f);
    public Color outlineStartColor = new(0f, 0f, 0f, 0f);
    public Color outlineEndColor = new(0f, 0f, 0f, 1f);

    public Graphic[] graphics = [];
    public Graphic[] canvasRenderers = [];
    public UiGroup[] canvasGroups = [];

    public EventList onShow = new();
    public EventList onHide = new();

    protected override void WhenCreated() => Setup();

    protected override void WhenStarted()
    {
        if (showOnStart)
        {
            Show();
        }
    }

    public override void Show()
    {
        Setup();
        setColorFunction(0f);
        onShow.Invoke();
    }

    public override void Hide()
    {
        Setup();
        setColorFunction(1f);
        onHide.Invoke();
    }

    public void SetFloat(float t)
    {
        Setup();
        setColorFunction(t);
    }

    /// <summary>
    /// Acts only on outlines that Setup has gathered; with none gathered it does nothing.
    /// </summary>
    public void ShowOutlines() => SetOutlines(true);

    public void HideOutlines() => SetOutlines(false);

    private void Setup()
    {
        if (setupDone)
        {
            return;
        }

        // The choice is final: changing useCanvasRenderer later has no effect, and outlines of
        // graphics assigned later are not picked up.
        setupDone = true;
        if (useCanvasRenderer)
        {
            setColorFunction = t =>
            {
                SetCanvasRenderersColor(t);
                SetCanvasGroupsAlpha(t);
            };
            // Leaves before outlines are gathered, so on this path they are neither coloured nor
            // switched.
            return;
        }

        setColorFunction = SetGraphicsColor;
        if (checkForOutlines)
        {
            foreach (Graphic g in graphics)
            {
                if (g.Object.Get<Outline>() is { } outline)
                {
                    outlines.Add(outline);
                }
            }
        }
    }

    private void SetGraphicsColor(float t)
    {
        // Clamped once for both blends: 1.5 gives the end colours, and 0.25 with the default
        // colours gives graphics and outlines an alpha of 0.25.
        t = MathX.Clamp01(t);
        Color c = Color.Lerp(startColor, endColor, t);
        foreach (Graphic g in graphics)
        {
            g.Color = c;
        }

        if (checkForOutlines)
        {
            Color o = Color.Lerp(outlineStartColor, outlineEndColor, t);
            foreach (Outline outline in outlines)
            {
                outline.EffectColor = o;
            }
        }
    }

    private void SetCanvasRenderersColor(float t)
    {
        Color c = Color.Lerp(startColor, endColor, MathX.Clamp01(t));
        foreach (Graphic g in canvasRenderers)
        {
            g.RendererColor = c;
        }
    }

    private void SetCanvasGroupsAlpha(float t)
    {
        // Groups take only the alpha of the two colours; red, green and blue reach the renderers
        // alone.
        float a = MathX.Lerp(startColor.A, endColor.A, MathX.Clamp01(t));
        foreach (UiGroup group in canvasGroups)
        {
            group.Alpha = a;
        }
    }

    private void SetOutlines(bool on)
    {
        foreach (Outline outline in outlines)
        {
            outline.Enabled = on;
        }
    }
}
