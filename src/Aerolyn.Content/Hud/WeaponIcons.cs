/*
 * Paints five small pictures in code and keeps them as sprites. The first read of Sprites runs
 * Make, which draws each icon on its own 160 by 64 canvas; later reads return the same array.
 * Missile draws into the painter it is given, so three icons share its shape and two of them add
 * marks around it.
 */
namespace Aerolyn.Content.Hud;

/// <summary>Side views of the five weapons, in weapon order, for the flight screen's weapon panel.</summary>
public static class WeaponIcons
{
    private const int Width = 160;
    private const int Height = 64;

    private static readonly Lazy<Sprite[]> Made = new(Make);

    /// <summary>Guided missile, multi-target missile, bombs, air-to-ground missile, rockets.</summary>
    public static IReadOnlyList<Sprite> Sprites => Made.Value;

    /// <summary>
    /// Array position is the weapon order, so inserting or moving an entry shifts the icons after
    /// it.
    /// </summary>
    private static Sprite[] Make() =>
    [
        Sprite.Of(Missile(new FramePainter(Width, Height), 32f, 1f).ToTexture("weapon-missile")),
        Sprite.Of(Multi().ToTexture("weapon-multi")),
        Sprite.Of(Bombs().ToTexture("weapon-bombs")),
        Sprite.Of(AirToGround().ToTexture("weapon-agm")),
        Sprite.Of(Rockets().ToTexture("weapon-rockets")),
    ];

    // A body with a pointed nose and four fins, scaled about its mid-line.
    private static FramePainter Missile(FramePainter p, float y, float scale)
    {
        // Measured from x = 80, the middle of the canvas: scale 1 spans 14 to 146, scale 0.9 spans
        // 20.6 to 139.4.
        float left = 80f - 66f * scale, right = 80f + 66f * scale, half = 6f * scale;
        p.Line(left + 6f, y, right - 14f * scale, y, half * 2f);
        p.Triangle(new Vector2(right - 16f * scale, y - half), new Vector2(right, y), new Vector2(right - 16f * scale, y + half));
        // This triangle and the next are tail fins mirrored across y; the last is a smaller
        // forward fin on the upper side only.
        p.Triangle(new Vector2(left + 4f, y - half), new Vector2(left - 4f * scale, y - 16f * scale), new Vector2(left + 22f * scale, y - half));
        p.Triangle(new Vector2(left + 4f, y + half), new Vector2(left - 4f * scale, y + 16f * scale), new Vector2(left + 22f * scale, y + half));
        p.Triangle(new Vector2(right - 40f * scale, y - half), new Vector2(right - 50f * scale, y - 12f * scale), new Vector2(right - 32f * scale, y - half));
        return p;
    }

    private static FramePainter Multi()
    {
        var p = new FramePainter(Width, Height);
        Missile(p, 32f, 1f);
        // The bars at y = 14 and 50 sit just beyond the tail fins, whose tips reach 16 and 48.
        p.Line(36f, 14f, 60f, 14f, 4f).Line(36f, 50f, 60f, 50f, 4f).Line(30f, 14f, 30f, 50f, 3f);
        return p;
    }

    private static FramePainter Bombs()
    {
        var p = new FramePainter(Width, Height);
        for (int i = 0; i < 2; i++)
        {
            // Centres fall at 44 and 114: the first body line ends at 62 and the second bomb's
            // fins start at 74, so the two stay apart.
            float x = 44f + i * 70f;
            p.Line(x - 22f, 32f, x + 18f, 32f, 22f);
            p.Triangle(new Vector2(x - 30f, 22f), new Vector2(x - 40f, 14f), new Vector2(x - 26f, 32f));
            p.Triangle(new Vector2(x - 30f, 42f), new Vector2(x - 40f, 50f), new Vector2(x - 26f, 32f));
        }

        return p;
    }

    private static FramePainter AirToGround()
    {
        var p = new FramePainter(Width, Height);
        Missile(p, 26f, 0.9f);
        p.Line(20f, 56f, 140f, 56f, 3f).Line(60f, 56f, 52f, 62f, 2f).Line(100f, 56f, 92f, 62f, 2f);
        return p;
    }

    private static FramePainter Rockets()
    {
        var p = new FramePainter(Width, Height);
        for (int i = 0; i < 3; i++)
        {
            // Rows fall at 14, 32 and 50; bodies 7 thick leave gaps of 11.
            float y = 14f + i * 18f;
            p.Line(34f, y, 118f, y, 7f);
            p.Triangle(new Vector2(116f, y - 4f), new Vector2(132f, y), new Vector2(116f, y + 4f));
        }

        return p;
    }
}
