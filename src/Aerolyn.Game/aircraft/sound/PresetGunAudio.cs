namespace Aerolyn.Game.Aircraft;

/// <summary>Puts a chosen gun sound and volume on the player's cannon once the cannon's sound exists.</summary>
public sealed class PresetGunAudio : Component
{
    public AudioClip? audioGun;

    public float volume = 0.33f;

    protected override void WhenStarted() => Run(Preset());

    private IEnumerable<Wait> Preset()
    {
        MachineGun? gun;
        while ((gun = GetInParent<MachineGun>()) is null)
        {
            yield return Wait.Frame;
        }

        while (gun.GunAudio is null)
        {
            yield return Wait.Frame;
        }

        gun.GunAudio.clip = audioGun;
        gun.GunAudio.Volume = volume;
    }
}
