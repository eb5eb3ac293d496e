namespace Aerolyn.Game.Services.CrossPromo;

/// <summary>Which way the screen stands.</summary>
public enum Orientation
{
    Portrait = 0,
    Landscape = 1,
}

/// <summary>The screen's orientation, and the document's reference resolution made to match it.</summary>
public static class OrientationUtils
{
    /// <summary>
    /// Landscape when the screen is wider than high. The screen is the game's own, which the window shows
    /// letterboxed whatever its shape: a tall window still holds a wide screen, and the panel lies in that.
    /// </summary>
    public static Orientation CurrentScreenOrientation => GetOrientation(((int)Screen.Width, (int)Screen.Height));

    public static Orientation GetOrientation((int Width, int Height) size) =>
        size.Height < size.Width ? Orientation.Landscape : Orientation.Portrait;

    /// <summary>Swaps the reference resolution's sides when it stands the other way.</summary>
    public static void SetReferenceResolution(DocumentView panelSettings, Orientation orientation)
    {
        ArgumentNullException.ThrowIfNull(panelSettings);
        Vector2 reference = panelSettings.ReferenceResolution;
        if (GetOrientation(((int)reference.X, (int)reference.Y)) != orientation)
        {
            panelSettings.ReferenceResolution = new Vector2(reference.Y, reference.X);
        }
    }
}
