namespace Aerolyn.Engine.Ui;

/// <summary>
/// Fits its rectangle into the device's safe area: anchors on the safe area's edges of the screen, no offsets. It
/// applies itself whenever it is enabled (screens that move their children disable and enable it to re-apply) and on
/// every layout pass; a test or a device without insets can set the area itself.
/// </summary>
public sealed class SafeAreaLayout : Component, ILayoutGroup
{
    private UiBox? areaOverride;

    /// <summary>The safe area in canvas units (origin at the lower left, y up); none follows the screen's.</summary>
    public UiBox? AreaOverride
    {
        get => areaOverride;
        set
        {
            areaOverride = value;
            Apply();
        }
    }

    protected internal override void WhenEnabled() => Apply();

    public void SetLayoutHorizontal() => Apply();

    public void SetLayoutVertical()
    {
    }

    /// <summary>Asks for the area to be applied again at the next layout pass.</summary>
    public void MarkForRebuild() => UiLayout.MarkForRebuild(Object.Get<UiRect>());

    /// <summary>Puts the rectangle on the safe area now.</summary>
    public void Apply()
    {
        UiRect? rect = Object?.Get<UiRect>();
        if (rect is null)
        {
            return;
        }

        UiBox area = areaOverride ?? ScreenSafeArea();
        rect.AnchorMin = new Vector2(area.XMin / Screen.Width, area.YMin / Screen.Height);
        rect.AnchorMax = new Vector2(area.XMax / Screen.Width, area.YMax / Screen.Height);
        rect.OffsetMinMax(Vector2.Zero, Vector2.Zero);
    }

    private static UiBox ScreenSafeArea()
    {
        // The screen's safe area is y down; the canvas is y up.
        Rect safe = Screen.SafeArea;
        return new UiBox(safe.X, Screen.Height - safe.Bottom, safe.Width, safe.Height);
    }
}
