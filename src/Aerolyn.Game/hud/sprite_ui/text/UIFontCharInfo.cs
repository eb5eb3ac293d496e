namespace Aerolyn.Game.Hud;

/// <summary>
/// One glyph of a bitmap font: where it lies in the font image (pixels, y downward), its size, where it is drawn
/// from the pen position, and how far the pen moves on.
/// </summary>
public struct UIFontCharInfo
{
    public int charID;
    public int posX;
    public int posY;
    public int w;
    public int h;
    public int offsetx;
    public int offsety;
    public int xadvance;
}
