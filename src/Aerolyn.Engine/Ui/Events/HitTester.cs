/*
 * Walks the transform trees of the active root canvases depth first, against drawing order, so the
 * first element found is the topmost. Hit turns the canvas point into a world point for each
 * canvas, and Search passes it down unchanged, making it local only where a mask or graphic tests
 * it. A null from Search rules out just that branch; the walk goes on with the next sibling or
 * canvas.
 */
namespace Aerolyn.Engine.Ui;

/// <summary>
/// Finds the element a canvas point falls on: the last-drawn graphic that catches the pointer, searched from the
/// canvas drawn last, skipping what groups let through and what masks clip away.
/// </summary>
internal sealed class HitTester(UiSystem system)
{
    public SceneObject? Hit(Vector2 canvasPoint)
    {
        IReadOnlyList<Canvas> canvases = system.Canvases;
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            Canvas canvas = canvases[i];
            if (!canvas.IsActiveAndEnabled || !canvas.IsRoot)
            {
                continue;
            }

            Vector3 world = canvas.CanvasToWorld(canvasPoint);
            SceneObject? hit = Search(canvas.Transform, world);
            if (hit is not null)
            {
                return hit;
            }
        }

        return null;
    }

    private static SceneObject? Search(Transform t, Vector3 world)
    {
        SceneObject obj = t.Object;
        if (!obj.ActiveInHierarchy)
        {
            return null;
        }

        UiGroup? group = obj.Get<UiGroup>();
        // Returning before the children are visited lets the pointer through the whole branch,
        // whatever groups deeper down say.
        if (group is { IsActiveAndEnabled: true, BlocksPointer: false })
        {
            return null;
        }

        UiRect? rect = obj.Get<UiRect>();
        rect?.EnsureResolved();
        Vector2 local = default;
        bool haveLocal = false;
        Mask? mask = obj.Get<Mask>();
        if (rect is not null && mask is { IsActiveAndEnabled: true })
        {
            local = Local(t, world);
            haveLocal = true;
            // A miss here also drops the object's own graphic, not just its children. The test is
            // in local space, so a rotated mask is compared by its real rectangle, not its screen
            // bounds.
            if (!rect.Rect.Contains(local))
            {
                return null;
            }
        }

        // Later children draw over earlier ones, and children over their parent.
        IReadOnlyList<Transform> children = t.Children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            SceneObject? hit = Search(children[i], world);
            if (hit is not null)
            {
                return hit;
            }
        }

        Graphic? graphic = obj.Get<Graphic>();
        if (graphic is { IsActiveAndEnabled: true, RaycastTarget: true })
        {
            if (!haveLocal)
            {
                local = Local(t, world);
            }

            if (graphic.IsHit(local))
            {
                return obj;
            }
        }

        return null;
    }

    private static Vector2 Local(Transform t, Vector3 world)
    {
        Vector3 p = t.InverseTransformPoint(world);
        return new Vector2(p.X, p.Y);
    }
}
