namespace Aerolyn.Game.Aircraft;

/// <summary>
/// The player's cannon: pooled bullets from the airplane's gun positions in turn at a fixed rate, with muzzle
/// flashes and a looping sound. It has no ammunition count and never reloads.
/// </summary>
public sealed class MachineGun : Component
{
    private const string AudioChild = "MachinegunAudio";
    private const string FireSequence = "Fire";

    /// <summary>Shots per second.</summary>
    public float fireRate = 20f;

    public float accuracy = 0.2f;

    public int bulletsPerClip = 40;

    public int clips = 20;

    public float reloadTime = 0.5f;

    public int originalClips;

    public AudioSource? gunAudio;

    public int bulletsLeft;

    public Transform[] canonPositions = [];

    public int BulletsLeft => bulletsLeft;

    public AudioSource? GunAudio => gunAudio;

    protected override void WhenStarted()
    {
        gunAudio = Transform.Find(AudioChild)?.Object.Get<AudioSource>();
        if (gunAudio is not null && !StateKeeper.Instance.soundOn)
        {
            gunAudio.mute = true;
        }

        bulletsLeft = bulletsPerClip;
        originalClips = clips;
        canonPositions = PlaneManager.Instance?.Airplane?.cannonPos ?? [];
        ShowMuzzles(false);
    }

    public void StartShooting()
    {
        ShowMuzzles(true);
        gunAudio?.Play();
        StopSequence(FireSequence);
        Run(Fire(), FireSequence);
    }

    public void StopShooting()
    {
        ShowMuzzles(false);
        gunAudio?.Stop();
        StopSequence(FireSequence);
    }

    // The shots keep to their schedule whatever the frame rate: a frame fires every shot that fell due since the
    // last one, so the cannon deals the same damage at 30 frames a second as at 60. The first shot leaves at once.
    private IEnumerable<Wait> Fire()
    {
        int gun = 0;
        double period = 1.0 / fireRate;
        double nextShot = Time.GameTime;
        while (true)
        {
            while (Time.GameTime >= nextShot)
            {
                if (canonPositions.Length > 0)
                {
                    if (gun >= canonPositions.Length)
                    {
                        gun = 0;
                    }

                    Transform muzzle = canonPositions[gun];
                    Vector3 velocity = AirplaneMotion.Instance?.CurrentVelocity ?? Vector3.Zero;
                    AmmoPool.Instance?.PopPlayerBullet(muzzle.Position, muzzle.Rotation, velocity);
                    HUD.Instance?.HandleMachineGunShotFired();
                }

                gun++;
                nextShot += period;
            }

            yield return Wait.Frame;
        }
    }

    private void ShowMuzzles(bool show)
    {
        foreach (Transform muzzle in canonPositions)
        {
            muzzle.Object.SetActive(show);
        }
    }
}
