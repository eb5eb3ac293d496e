namespace Aerolyn.Engine.Ui;

/// <summary>
/// A component that tells the layout how large its element wants to be: at least, preferably, and how much of the
/// spare room it takes. A negative value says nothing; of several components on one object the highest priority
/// that says something wins.
/// </summary>
public interface ILayoutSize
{
    float MinWidth { get; }

    float PreferredWidth { get; }

    float FlexibleWidth { get; }

    float MinHeight { get; }

    float PreferredHeight { get; }

    float FlexibleHeight { get; }

    int LayoutPriority { get; }

    /// <summary>Works out the widths; the children's are known by then.</summary>
    void MeasureHorizontal();

    /// <summary>Works out the heights; every width of the tree is set by then.</summary>
    void MeasureVertical();
}

/// <summary>A component that places or sizes rectangles: its own (a fitter) or its children's (a layout group).</summary>
public interface ILayoutController
{
    void SetLayoutHorizontal();

    void SetLayoutVertical();
}

/// <summary>A controller that arranges its children; a change in a child lays out the group again.</summary>
public interface ILayoutGroup : ILayoutController
{
}
