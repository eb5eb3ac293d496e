using Aerolyn.Content.Art.Theatres;
using Aerolyn.Engine.Ui;

namespace Aerolyn.Playtest.Bench;

/// <summary>
/// Turns a mission's view into the same view with only sky and terrain: every renderer outside the theatre, every
/// canvas and immediate-mode drawer, and every camera but the one that draws the sky are switched off, and switched
/// back on again afterwards. The game goes on running underneath.
/// </summary>
public sealed class BareView
{
    private readonly List<Component> switchedOff = [];

    public bool IsBare => switchedOff.Count > 0;

    public void Strip()
    {
        if (IsBare)
        {
            return;
        }

        Camera? sky = SkyCamera();
        foreach (Renderer renderer in SceneObject.FindAll<Renderer>())
        {
            if (!InTheatre(renderer.Transform))
            {
                Off(renderer);
            }
        }

        foreach (Canvas canvas in SceneObject.FindAll<Canvas>())
        {
            Off(canvas);
        }

        foreach (ImmediateDrawer drawer in SceneObject.FindAll<ImmediateDrawer>())
        {
            Off(drawer);
        }

        foreach (Camera camera in SceneObject.FindAll<Camera>())
        {
            if (camera != sky)
            {
                Off(camera);
            }
        }
    }

    public void Restore()
    {
        foreach (Component component in switchedOff)
        {
            if (component.Exists())
            {
                component.Enabled = true;
            }
        }

        switchedOff.Clear();
    }

    private static bool InTheatre(Transform t) => t.Root.Object.Name.StartsWith(TheatreBuilder.RootPrefix, StringComparison.Ordinal);

    // The main view is the deepest-behind camera that fills the screen and clears to the sky.
    private static Camera? SkyCamera()
    {
        Camera? best = null;
        foreach (Camera camera in SceneObject.FindAll<Camera>())
        {
            if (camera.Enabled && camera.clearMode == ClearMode.Sky && camera.viewport.Width >= 1f && (best is null || camera.depth < best.depth))
            {
                best = camera;
            }
        }

        return best;
    }

    private void Off(Component component)
    {
        if (component.Enabled)
        {
            component.Enabled = false;
            switchedOff.Add(component);
        }
    }
}
