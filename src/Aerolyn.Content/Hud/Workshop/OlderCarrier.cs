using Aerolyn.Content.Aircraft;
using Aerolyn.Content.Art.Modelling;
using Aerolyn.Content.Art.Units;

namespace Aerolyn.Content.Hud;

/// <summary>
/// The older friendly carrier of the workshop, on open water near the way ahead of the start where the landscape
/// has a sea: its own life, shown as a bar under the armour gauge, and the mission lost when it is sunk. The panel's hit
/// button damages it.
/// </summary>
public static class OlderCarrier
{
    private const float SearchStepMetres = 400f;
    private const int SearchRings = 12;
    private const int PointsPerRing = 16;

    // Water this deep under the middle and both ends of the hull, so that no part of it stands on a shore.
    private const float DepthMetres = 25f;
    private const float HalfLengthMetres = 200f;

    /// <summary>The carrier, or none when no open water lies within the search.</summary>
    public static CarrierController? Build(Vector3 near)
    {
        if (SceneObject.FindFirst<HeightFieldCollider>() is not { } ground || OpenWater(ground, near) is not { } at)
        {
            return null;
        }

        var ship = new SceneObject("Older carrier") { Layer = CombatLayers.Ground };
        ship.Transform.Position = at;
        ModelData model = Ships.Carrier();
        ModelBuilder.BuildInto(model, ship);
        Bounds bounds = model.ModelBounds();

        // Solid to the jet and to bombs, like the ground it floats on.
        ship.Add(new BoxCollider { size = bounds.Size, center = bounds.Center });
        // At nine tenths of its full size the life bar sits just under the armour gauge, clear of the dialogs in the middle of the screen.
        return ship.Add(new CarrierController { explosion = CombatEffects.HugeExplosion, spriteCoefficient = 0.9f });
    }

    private static Vector3? OpenWater(HeightFieldCollider ground, Vector3 near)
    {
        for (int ring = 0; ring <= SearchRings; ring++)
        {
            int points = ring == 0 ? 1 : PointsPerRing;
            for (int i = 0; i < points; i++)
            {
                float angle = MathF.Tau * i / points;
                var at = new Vector3(near.X + MathF.Cos(angle) * ring * SearchStepMetres, 0f, near.Z + MathF.Sin(angle) * ring * SearchStepMetres);
                var along = new Vector3(0f, 0f, HalfLengthMetres);
                if (Deep(ground, at) && Deep(ground, at + along) && Deep(ground, at - along))
                {
                    return at;
                }
            }
        }

        return null;
    }

    private static bool Deep(HeightFieldCollider ground, Vector3 at) => ground.GroundHeight(at) < -DepthMetres;
}
