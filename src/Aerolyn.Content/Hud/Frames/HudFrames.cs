namespace Aerolyn.Content.Hud;

/// <summary>
/// The pictures of the flight screen's sprites, by the names the screen asks for. All are drawn white on a dark rim
/// so that the sprite layer can tint them; the radar and the enemy view frames leave their centres clear.
/// </summary>
public static class HudFrames
{
    public const string SideRectangle = "HUD-RECTANGLES.png";
    public const string LockSquare = "WHITE_SQUARE_LOCK.png";
    public const string LockDiamond = "WHITE_LOSANG.png";
    public const string SteadyCircle = "CIRCULO_MOVEL.png";
    public const string Crosshair = "MIRA_CENTRO_TELA.png";
    public const string LifeBar = "simplelifebar.png";
    public const string Radar = "Radar.png";
    public const string Compass = "compass.png";
    public const string PilotsCamera = "pilots_camera.png";
    public const string ControlButton = "control_button.png";
    public const string ControlStick = "control_stick.png";

    /// <summary>A box behind the speed and altitude texts, with tape ticks at its ends.</summary>
    public static Texture2D SideRectangleImage()
    {
        var p = new FramePainter(220, 48);
        p.FillBox(3, 3, 214, 42, 8).Box(3, 3, 214, 42, 3, 8);
        for (int i = 0; i < 3; i++)
        {
            float y = 14 + i * 10;
            p.Line(9, y, 17, y, 2).Line(203, y, 211, y, 2);
        }

        return p.ToTexture(SideRectangle);
    }

    /// <summary>The square that marks a tracked target: its four corners.</summary>
    public static Texture2D LockSquareImage() =>
        new FramePainter(64, 64).Corners(4, 4, 56, 56, 18, 4).ToTexture(LockSquare);

    /// <summary>The diamond that turns onto a locked target.</summary>
    public static Texture2D LockDiamondImage()
    {
        var p = new FramePainter(64, 64);
        var top = new Vector2(32, 5);
        var right = new Vector2(59, 32);
        var bottom = new Vector2(32, 59);
        var left = new Vector2(5, 32);
        return p.Line(top.X, top.Y, right.X, right.Y, 3).Line(right.X, right.Y, bottom.X, bottom.Y, 3)
            .Line(bottom.X, bottom.Y, left.X, left.Y, 3).Line(left.X, left.Y, top.X, top.Y, 3)
            .Ring(32, 32, 3, 2).ToTexture(LockDiamond);
    }

    /// <summary>The ring that follows the stick, with small ticks at its quarters.</summary>
    public static Texture2D SteadyCircleImage() =>
        new FramePainter(64, 64).Ring(32, 32, 22, 3).Line(32, 4, 32, 12, 3).Line(32, 52, 32, 60, 3)
            .Line(4, 32, 12, 32, 3).Line(52, 32, 60, 32, 3).ToTexture(SteadyCircle);

    /// <summary>The fixed sight in the centre: a gap cross with a dot.</summary>
    public static Texture2D CrosshairImage() =>
        new FramePainter(64, 64).Line(6, 32, 24, 32, 3).Line(40, 32, 58, 32, 3).Line(32, 6, 32, 24, 3).Line(32, 40, 32, 58, 3)
            .Ring(32, 32, 1.5f, 3).ToTexture(Crosshair);

    public static Texture2D LifeBarImage() => new FramePainter(16, 8).Solid().ToTexture(LifeBar);

    /// <summary>
    /// The radar's bezel: a rounded square rim with range rings, clear inside. The player's own mark in the middle
    /// is the radar camera's, as on the minimap.
    /// </summary>
    public static Texture2D RadarImage()
    {
        var p = new FramePainter(128, 128);
        p.Box(2, 2, 124, 124, 4, 14).Ring(64, 64, 26, 1.5f).Ring(64, 64, 50, 1.5f);
        p.Line(64, 10, 64, 18, 2).Line(64, 110, 64, 118, 2).Line(10, 64, 18, 64, 2).Line(110, 64, 118, 64, 2);
        return p.ToTexture(Radar);
    }

    /// <summary>The bearing to the target: an arrowhead at the top of the radar, turned by the compass.</summary>
    public static Texture2D CompassImage() =>
        new FramePainter(128, 128).Triangle(new Vector2(64, 1), new Vector2(55, 15), new Vector2(73, 15)).ToTexture(Compass);

    /// <summary>The frame of an enemy's picture-in-picture view and of the minimap, clear inside.</summary>
    public static Texture2D PilotsCameraImage() =>
        new FramePainter(128, 128).Box(2, 2, 124, 124, 4, 6).Corners(9, 9, 110, 110, 16, 3).ToTexture(PilotsCamera);

    public static Texture2D ControlButtonImage() =>
        new FramePainter(96, 96).FillCircle(48, 48, 44).Ring(48, 48, 42, 4).ToTexture(ControlButton);

    public static Texture2D ControlStickImage() =>
        new FramePainter(96, 96).FillCircle(48, 48, 30).Ring(48, 48, 28, 4).ToTexture(ControlStick);
}
