namespace Aerolyn.Game.Aircraft;

/// <summary>
/// Selects one weapon of the list and fires it through the missile pool from the airplane's launch points in turn,
/// spends its ammunition, applies its cooldown and sets the lock-on mode. Rockets may have their own button, and
/// the weapon cycling then skips them.
/// </summary>
public sealed class AirplaneCombat : Component
{
    private const int RocketIndex = 4;
    private const string SoundsChild = "Sounds";
    private const string CooldownSequence = "CoolDown";

    private static Live<AirplaneCombat> instance;

    /// <summary>The live weapon list.</summary>
    public CAmmoContainer[] missiles = [];

    public AudioClip? switchAmmo;

    public AudioClip? noAmmo;

    /// <summary>The launch point used next.</summary>
    public int mPosId;

    /// <summary>The selected weapon; every mission starts on the multi-target missiles.</summary>
    public int ammoId = 1;

    public bool rocketAlwaysReady;

    public AudioSource? weaponAudio;

    public Transform[] mPositions = [];

    public LockTarget? lockTarget;

    public MissilePool? missilePool;

    public bool coolDown;

    public static AirplaneCombat? Instance => instance.Value;

    public CAmmoContainer CurrentMissile => missiles[ammoId];

    public CAmmoContainer RocketMissile => missiles[RocketIndex];

    public CAmmoContainer[] Missiles => missiles;

    public int CurrentMissileID => ammoId;

    protected override void WhenCreated()
    {
        if (!instance.Exists)
        {
            instance = this;
        }
    }

    protected override void WhenStarted()
    {
        lockTarget = LockTarget.Instance;
        weaponAudio = Transform.Find(SoundsChild)?.Object.Get<AudioSource>();
        if (weaponAudio is not null && !StateKeeper.Instance.soundOn)
        {
            weaponAudio.mute = true;
        }

        missiles = WeaponManager.Weapons;
        mPositions = PlaneManager.Instance?.Airplane?.missileLaunchPos ?? [];
        missilePool = MissilePool.Instance;
    }

    // The keys F and comma act on release, one shot or one switch a press, and not while the game is paused,
    // the jet is dead or the mission has ended.
    protected override void EachFrame()
    {
        bool fire = Controls.KeyReleased(Key.F);
        bool next = Controls.KeyReleased(Key.Comma);
        if (!(fire || next) || !GameInput.PressesAccepted())
        {
            return;
        }

        if (fire)
        {
            Shoot();
        }

        if (next)
        {
            NextAmmo();
        }

        HUD.Instance?.RefreshWeaponVisuals();
    }

    protected override void WhenDestroyed()
    {
        if (instance.Is(this))
        {
            instance = default;
        }
    }

    /// <summary>Fires the selected weapon; empty or cooling down, the refusal sound.</summary>
    public void Shoot()
    {
        if (missiles.Length == 0)
        {
            return;
        }

        CAmmoContainer weapon = CurrentMissile;
        if (weapon.amount <= 0 || coolDown)
        {
            PlayClip(noAmmo);
            return;
        }

        weapon.amount--;
        if (weapon.cooldown > 0f)
        {
            CoolDown(weapon.cooldown);
        }

        SceneObject? target = weapon.type == AmmoType.UNGUIDED_MISSILE ? null : LockTarget.Instance?.NearestTarget();
        FireMissile(target, weapon.usingBoost);
    }

    /// <summary>One rocket from the next launch point; the HUD is given the rocket's cooldown even when it is 0.</summary>
    public void ShootRocket()
    {
        if (missiles.Length <= RocketIndex)
        {
            return;
        }

        CAmmoContainer rocket = RocketMissile;
        if (rocket.amount <= 0 || coolDown)
        {
            PlayClip(noAmmo);
            return;
        }

        rocket.amount--;
        CoolDown(rocket.cooldown);
        Launch(MissilePool.Type.ROCKET, null, rocket.usingBoost);
    }

    public void NextAmmo()
    {
        if (missiles.Length == 0)
        {
            return;
        }

        PlayClip(switchAmmo);
        LockTarget.Instance?.ClearTargets();
        ammoId++;
        if (ammoId >= missiles.Length)
        {
            ammoId = 0;
        }

        if (rocketAlwaysReady && ammoId == RocketIndex)
        {
            ammoId = missiles.Length > RocketIndex + 1 ? RocketIndex + 1 : 0;
        }

        SetLockMode();
    }

    public void PrevAmmo()
    {
        if (missiles.Length == 0)
        {
            return;
        }

        PlayClip(switchAmmo);
        LockTarget.Instance?.ClearTargets();
        ammoId--;
        if (ammoId < 0)
        {
            ammoId = missiles.Length - 1;
        }

        if (rocketAlwaysReady && ammoId == RocketIndex)
        {
            ammoId = RocketIndex - 1;
        }

        SetLockMode();
    }

    /// <summary>Selects a weapon by index, rockets included; an index past the list is ignored.</summary>
    public void SetAmmo(int index)
    {
        if (index >= missiles.Length || index < 0)
        {
            return;
        }

        ammoId = index;
        PlayClip(switchAmmo);
        LockTarget.Instance?.ClearTargets();
        SetLockMode();
    }

    public void SetRocketAlwaysReady(bool ready) => rocketAlwaysReady = ready;

    public void CoolDown(float t)
    {
        HUD.Instance?.ApplyWeaponCooldown(t);
        if (t > 0f)
        {
            coolDown = true;
            StopSequence(CooldownSequence);
            Run(ClearCoolDown(t), CooldownSequence);
        }
    }

    public void Reset() => coolDown = false;

    /// <summary>Sets every weapon's ammunition at once; a list of another length changes nothing.</summary>
    public void SetWeaponsAmmo(int[] ammo)
    {
        ArgumentNullException.ThrowIfNull(ammo);
        if (ammo.Length != missiles.Length)
        {
            return;
        }

        for (int i = 0; i < ammo.Length; i++)
        {
            missiles[i].amount = ammo[i];
        }
    }

    /// <summary>Launches the selected weapon's projectile kind from the next launch point.</summary>
    public void FireMissile(SceneObject? target, bool usingBoost)
    {
        MissilePool.Type kind = ammoId is >= 1 and <= 4 ? (MissilePool.Type)ammoId : MissilePool.Type.SIMPLE;
        Launch(kind, target?.Transform, usingBoost);
    }

    /// <summary>
    /// The instantiating form: a new copy of the selected weapon's template at the next launch point. It spends
    /// no ammunition and starts no cooldown.
    /// </summary>
    public void FireMissile()
    {
        if (missiles.Length == 0 || mPositions.Length == 0 || CurrentMissile.template is not { } template)
        {
            return;
        }

        Transform launcher = mPositions[mPosId];
        SceneObject copy = template.Instantiate(launcher.Position, Transform.Rotation);
        AdvanceLaunchPoint();
        if (copy.Get<MissileController>() is { } missile)
        {
            if (CurrentMissile.usingBoost)
            {
                missile.onBoost.Invoke();
            }

            missile.Owner = Object;
            missile.Starter(null, AirplaneMotion.Instance?.lastThrottle ?? 0f);
        }
    }

    private void Launch(MissilePool.Type kind, Transform? target, bool usingBoost)
    {
        if (mPositions.Length == 0)
        {
            return;
        }

        float speed = AirplaneMotion.Instance?.lastThrottle ?? 0f;
        MissilePool.Instance?.PlayerLaunch(kind, mPositions[mPosId], target, speed, usingBoost);
        AdvanceLaunchPoint();
    }

    private void AdvanceLaunchPoint()
    {
        mPosId++;
        if (mPosId >= mPositions.Length)
        {
            mPosId = 0;
        }
    }

    private void SetLockMode()
    {
        if (LockTarget.Instance is not { } locks)
        {
            return;
        }

        if (CurrentMissile.isMulti)
        {
            locks.SetMultiTarget();
        }
        else
        {
            locks.SetSingleTarget();
        }
    }

    private void PlayClip(AudioClip? clip)
    {
        if (weaponAudio.Exists() && clip is not null)
        {
            weaponAudio.PlayOneShot(clip);
        }
    }

    private IEnumerable<Wait> ClearCoolDown(float seconds)
    {
        yield return Wait.Seconds(seconds);
        coolDown = false;
    }
}
