namespace Aerolyn.Engine.Ui;

/// <summary>How a document element lays out its children: in a column, in a row, or in rows that wrap.</summary>
public enum DocFlow
{
    Column,
    Row,
    Wrap,
}

/// <summary>
/// The look and layout of a document element. Every value may be left unset; an element's style is its classes'
/// rules in the sheet's order, then its own values over them.
/// </summary>
public sealed record DocStyle
{
    /// <summary>Width and height in canvas units; unset sizes to the content.</summary>
    public float? Width { get; init; }

    public float? Height { get; init; }

    /// <summary>How much of the spare room along its parent's flow the element takes.</summary>
    public float? Grow { get; init; }

    public DocFlow? Flow { get; init; }

    /// <summary>Room between children.</summary>
    public float? Gap { get; init; }

    public Padding? Padding { get; init; }

    /// <summary>Where the children sit in the element.</summary>
    public Alignment? AlignChildren { get; init; }

    public Color? Background { get; init; }

    /// <summary>A sliced picture for the background, such as a rounded box; tinted by the background colour.</summary>
    public Sprite? BackgroundSprite { get; init; }

    public Color? TextColor { get; init; }

    public float? FontSize { get; init; }

    public FontStyle? FontStyle { get; init; }

    public Alignment? TextAlign { get; init; }

    /// <summary>False takes the element out of the layout and the drawing.</summary>
    public bool? Display { get; init; }

    /// <summary>Each value of the other style where it is set, else this one's.</summary>
    public DocStyle Over(DocStyle? other)
    {
        if (other is null)
        {
            return this;
        }

        return new DocStyle
        {
            Width = other.Width ?? Width,
            Height = other.Height ?? Height,
            Grow = other.Grow ?? Grow,
            Flow = other.Flow ?? Flow,
            Gap = other.Gap ?? Gap,
            Padding = other.Padding ?? Padding,
            AlignChildren = other.AlignChildren ?? AlignChildren,
            Background = other.Background ?? Background,
            BackgroundSprite = other.BackgroundSprite ?? BackgroundSprite,
            TextColor = other.TextColor ?? TextColor,
            FontSize = other.FontSize ?? FontSize,
            FontStyle = other.FontStyle ?? FontStyle,
            TextAlign = other.TextAlign ?? TextAlign,
            Display = other.Display ?? Display,
        };
    }
}
