namespace Aerolyn.Content.Ui;

/// <summary>A progress bar of the kit: its fill reaches across the track by its value, keeping rounded ends.</summary>
public sealed class KitBar : Component
{
    public required UiRect fill;

    private float value;

    /// <summary>How full the bar is, 0..1.</summary>
    public float Value
    {
        get => value;
        set
        {
            this.value = MathX.Clamp01(value);
            fill.AnchorMax = new Vector2(this.value, 1f);
            fill.OffsetMinMax(Vector2.Zero, Vector2.Zero);
        }
    }
}
