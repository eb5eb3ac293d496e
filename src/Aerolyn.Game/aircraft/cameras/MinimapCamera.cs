/*
 * One registered instance keeps a camera above the player, hidden until ToggleCamera shows it.
 * IsShowingCamera records what was chosen and the camera's Enabled what is drawn now; pausing
 * touches only the latter, so unpausing can bring the view back. While it is showing, each physics
 * step recentres it.
 */
namespace Aerolyn.Game.Aircraft;

/// <summary>The top-down camera over the player that the flight screen's minimap button toggles.</summary>
public sealed class MinimapCamera : Component
{
    private const string PlayerTag = "Player";

    private static Live<MinimapCamera> instance;

    public Camera? minimapCamera;

    /// <summary>The object tagged "Player".</summary>
    public SceneObject? player;

    public static MinimapCamera? Instance => instance.Value;

    public Camera? Cam => minimapCamera;

    public bool IsShowingCamera { get; private set; }

    protected override void WhenCreated()
    {
        if (instance.Exists)
        {
            SceneObject.Destroy(Object);
            return;
        }

        instance = this;
    }

    protected override void WhenStarted()
    {
        minimapCamera = Get<Camera>();
        if (minimapCamera is not null)
        {
            minimapCamera.Enabled = false;
        }

        player = SceneObject.FindWithTag(PlayerTag);
        // Centred once while still hidden, since the on-screen controls start later and place the
        // radar's buttons from this camera's view.
        Recentre();
    }

    protected override void EachPhysicsStep()
    {
        if (IsShowingCamera)
        {
            Recentre();
        }
    }

    protected override void WhenDestroyed()
    {
        // A destroyed duplicate must not clear the registration of the instance that stays.
        if (instance.Is(this))
        {
            instance = default;
        }
    }

    public void ToggleCamera()
    {
        IsShowingCamera = !IsShowingCamera;
        if (minimapCamera.Exists())
        {
            minimapCamera.Enabled = !minimapCamera.Enabled;
        }
    }

    public void OnPause()
    {
        if (IsShowingCamera && minimapCamera.Exists())
        {
            minimapCamera.Enabled = false;
        }
    }

    public void OnUnpause()
    {
        if (IsShowingCamera && minimapCamera.Exists())
        {
            minimapCamera.Enabled = true;
        }
    }

    private void Recentre()
    {
        if (!player.Exists())
        {
            return;
        }

        Vector3 p = player.Transform.Position;
        // Only x and z follow the player; the camera keeps its own height.
        Transform.Position = new Vector3(p.X, Transform.Position.Y, p.Z);
    }
}
