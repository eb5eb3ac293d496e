namespace Aerolyn.Content.Hud;

/// <summary>
/// The layers the flight screen draws on, apart from the world: the sprite layer, the radar's markers and the older
/// world-space labels. Cameras of the world leave them out; each of the flight screen's cameras sees only its own.
/// </summary>
public static class HudLayers
{
    public const string UiName = "UI";
    public const string MinimapName = "Minimap";
    public const string LabelsName = "UI Layer";

    /// <summary>The world's cameras of a fight already leave this layer out.</summary>
    public const int Ui = 16;

    /// <summary>The radar's and the minimap's markers: the fight's own minimap layer.</summary>
    public const int Minimap = Aircraft.CombatLayers.Minimap;

    public const int Labels = 18;

    /// <summary>All three, for the world's cameras to leave out.</summary>
    public const int Mask = (1 << Ui) | (1 << Minimap) | (1 << Labels);

    /// <summary>Names the layers in the running world, once.</summary>
    public static void Ensure()
    {
        Name(Ui, UiName);
        Name(Minimap, MinimapName);
        Name(Labels, LabelsName);
    }

    /// <summary>Every layer but the flight screen's: what a camera of the world draws.</summary>
    public static int WorldMask => ~Mask;

    private static void Name(int layer, string name)
    {
        if (Layers.IndexOf(name) < 0)
        {
            Layers.Name(layer, name);
        }
    }
}
