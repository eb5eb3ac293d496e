namespace Aerolyn.Game.Hud;

/// <summary>Draws one texture, tinted, in a pixel rectangle of the immediate-mode pass.</summary>
public sealed class GUITexture : ImmediateDrawer
{
    public Color color = Color.White;

    /// <summary>Where it is drawn, in screen pixels with the origin at the bottom left.</summary>
    public Rect pixelInset;

    public Texture2D? texture;

    /// <summary>Order in the pass: a smaller depth lies in front.</summary>
    public int depth;

    protected override void DrawImmediate(ImmediatePainter painter)
    {
        ArgumentNullException.ThrowIfNull(painter);
        if (texture is null || pixelInset.Width <= 0f || pixelInset.Height <= 0f)
        {
            return;
        }

        painter.Depth = depth;
        painter.Color = color;
        painter.DrawTexture(new Rect(pixelInset.X, Screen.Height - (pixelInset.Y + pixelInset.Height), pixelInset.Width, pixelInset.Height),
            texture);
        painter.Color = Color.White;
    }
}
