using Aerolyn.Content.Aircraft;
using Aerolyn.Content.Art.Modelling;
using Aerolyn.Content.Art.Units;

namespace Aerolyn.Content.Hud;

/// <summary>
/// The older straight bomb of the workshop: it flies straight from the jet at the bomb sight's mark and bursts
/// there, while its camera looks down on the mark through a sight picture, and its height and distance to the mark
/// are read out as it goes.
/// </summary>
public static class OlderBomb
{
    private const int FilterSize = 256;
    private const float CameraHeightMetres = 220f;
    private static readonly Vector3 BelowJet = new(0f, -3f, 0f);

    // The picture-in-picture place the pooled bomb's camera uses, so the two never show at once in different places.
    private static readonly Rect CameraViewport = new(0.7f, 0.05f, 0.28f, 0.28f);

    public static Template Template(WorkshopNotice notice)
    {
        ArgumentNullException.ThrowIfNull(notice);
        Texture2D filter = Filter();
        return new Template("Workshop/OlderBomb", () =>
        {
            var root = new SceneObject("Older bomb") { Layer = CombatLayers.PlayerShot };
            var body = new SceneObject("Body", root.Transform) { Layer = CombatLayers.PlayerModel };
            ModelBuilder.BuildInto(Weapons.Bomb(), body);
            var camera = new SceneObject("Older bomb camera", root.Transform);
            camera.Add(new Camera { fieldOfView = 40f, nearClip = 1f, farClip = 150_000f, depth = 6, viewport = CameraViewport });
            camera.Add(new BombCameraController { filterTex = filter });
            root.Add(new BombController
            {
                explosionTemplate = CombatEffects.HugeExplosion, aimCameraHeight = CameraHeightMetres, mask = CombatLayers.GroundOnly,
            });
            var tracker = root.Add(new TransformTracker { Id = "Older bomb" });
            tracker.OnTransformChanged.Wire(notice.Track);
            return root;
        });
    }

    /// <summary>Drops one from the jet, aimed at the bomb sight's mark; the sight shows only with the bombs selected.</summary>
    public static bool Drop(Template bomb, Transform jet)
    {
        ArgumentNullException.ThrowIfNull(bomb);
        ArgumentNullException.ThrowIfNull(jet);
        if (BombAimController.Instance?.aimPoint is not { } mark || !mark.Object.ActiveSelf)
        {
            return false;
        }

        bomb.Instantiate(jet.TransformPoint(BelowJet), jet.Rotation);
        return true;
    }

    // A gun-sight over the bomb camera's view: corner brackets, a ring about the mark and a cross through it.
    private static Texture2D Filter()
    {
        const float c = FilterSize / 2f;
        var p = new FramePainter(FilterSize, FilterSize);
        p.Corners(8, 8, FilterSize - 16, FilterSize - 16, 40, 4);
        p.Ring(c, c, 38, 3);
        p.Line(c - 90, c, c - 48, c, 3).Line(c + 48, c, c + 90, c, 3).Line(c, c - 90, c, c - 48, 3).Line(c, c + 48, c, c + 90, 3);
        return p.ToTexture("older-bomb-sight");
    }
}
