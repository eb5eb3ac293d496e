/*
 * Picks one of four authored colours by the game mode that StateKeeper reports, and writes it to
 * the listed materials and sprites. This happens once, when the component is first enabled. The
 * two setters are public, so other code can apply a different colour later, and enabling again
 * will not overwrite it.
 */
namespace Aerolyn.Game.Frontend;

/// <summary>Tints materials and sprites with the colour of the current game mode.</summary>
public sealed class ColorFromGameMode : Component
{
    public Material[]? materials;
    public Graphic[]? sprites;
    public Color campaign = new(1f, 0.66f, 0.17f);
    public Color survival = new(1f, 0.33f, 0.33f);
    public Color freeflight = new(0.3f, 0.86f, 0.6f);
    public Color landing = new(0.45f, 0.7f, 1f);

    /// <summary>
    /// Set on the first enable and not cleared here, so a later change of mode does not retint.
    /// </summary>
    private bool setUp;

    protected override void WhenEnabled()
    {
        if (setUp)
        {
            return;
        }

        setUp = true;
        Color colour = StateKeeper.Instance.GameMode switch
        {
            GameMode.CAMPAIGN => campaign,
            GameMode.SURVIVAL => survival,
            GameMode.FREE_FLIGHT => freeflight,
            GameMode.LANDING => landing,
            _ => Color.White,
        };
        SetMaterialColors(colour);
        SetSpriteColors(colour);
    }

    public void SetMaterialColors(Color colour)
    {
        foreach (Material material in materials ?? [])
        {
            material.Color = colour;
        }
    }

    public void SetSpriteColors(Color colour)
    {
        foreach (Graphic sprite in sprites ?? [])
        {
            sprite.Color = colour;
        }
    }
}
