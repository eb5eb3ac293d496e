namespace Aerolyn.Game.Hud;

/// <summary>The on-screen flight controls: cannon, boost, camera and weapon buttons, the minimap toggle.</summary>
public sealed class ScreenInput : Component
{
    private const string PlayerName = "Player";

    private static Live<ScreenInput> instance;

    public static ScreenInput? Instance => instance.Value;

    protected override void WhenCreated()
    {
        if (!instance.Exists)
        {
            instance = this;
        }
    }

    protected override void WhenDestroyed()
    {
        if (instance.Is(this))
        {
            instance = default;
        }
    }

    public void MachineGunEnter() => SceneObject.Find(PlayerName)?.Get<MachineGun>()?.StartShooting();

    public void MachineGunExit() => SceneObject.Find(PlayerName)?.Get<MachineGun>()?.StopShooting();

    public void BoostEnter() => MoverController.Instance?.StartBoost();

    public void BoostExit() => MoverController.Instance?.StopBoost();

    public void CameraExit() => FollowAirplane.Instance?.Switch();

    public void FireMainWeapon() => AirplaneCombat.Instance?.Shoot();

    public void PreviousWeapon() => AirplaneCombat.Instance?.PrevAmmo();

    public void NextWeapon() => AirplaneCombat.Instance?.NextAmmo();

    public void GrowBoost(float seconds)
    {
    }

    public void ShrinkBoost(float seconds)
    {
    }

    public void ShowMinimap()
    {
        if (MinimapCamera.Instance is { IsShowingCamera: false } minimap)
        {
            minimap.ToggleCamera();
        }
    }

    public void HideMinimap()
    {
        if (MinimapCamera.Instance is { IsShowingCamera: true } minimap)
        {
            minimap.ToggleCamera();
        }
    }
}
