namespace Aerolyn.Game.Hud;

/// <summary>The flight screen. Its button operations forward to the on-screen controls.</summary>
public sealed class HUD : Component
{
    private static Live<HUD> instance;

    public static HUD? Instance => instance.Value;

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

    public void PlayerDamaged()
    {
    }

    public void Disable() => Enabled = false;

    public void Reset() => Enabled = true;

    public void MachineGunPress() => ScreenInput.Instance?.MachineGunEnter();

    public void MachineGunRelease() => ScreenInput.Instance?.MachineGunExit();

    public void BoostEnter() => ScreenInput.Instance?.BoostEnter();

    public void BoostExit() => ScreenInput.Instance?.BoostExit();

    public void SwitchCamera() => ScreenInput.Instance?.CameraExit();

    public void FireMainWeapon()
    {
        ScreenInput.Instance?.FireMainWeapon();
        RefreshWeaponVisuals();
    }

    public void PreviousWeapon()
    {
        ScreenInput.Instance?.PreviousWeapon();
        RefreshWeaponVisuals();
    }

    public void NextWeapon()
    {
        ScreenInput.Instance?.NextWeapon();
        RefreshWeaponVisuals();
    }

    public void FireRocket()
    {
        AirplaneCombat.Instance?.ShootRocket();
        RefreshWeaponVisuals();
    }

    public void RefillAmmo()
    {
    }

    public void ApplyWeaponCooldown(float cooldownTime)
    {
    }

    public void HandleMachineGunShotFired()
    {
    }

    public void TargetDestroyed()
    {
    }

    public void CreateTgtLifeBar(string targetName)
    {
    }

    public void DefendTargetHit(float normLife)
    {
    }

    public void HideTgtLifebar()
    {
    }

    public void RefreshWeaponVisuals()
    {
    }

    public void Warning()
    {
    }

    public void ConstantWarning()
    {
    }

    public void StopConstantWarning()
    {
    }

    public void SetHudCanvasActive(bool active)
    {
    }

    public void HideAllButMoveStats()
    {
    }
}
