/*
 * Runs two linked loops over an array of slots. The timed scan (Scan, then CheckVisibles) decides
 * which enemies hold a slot. Each physics step first frees slots of destroyed objects, then moves
 * the lock square and icons, and CheckLock turns slots into locks or releases them. Lock state
 * lives in two places that must change together: the locked flag in a slot and its index in
 * lockedTargets. Weapons read the result through NearestTarget and LockedEnemies, and choose the
 * square sizes with SetSingleTarget or SetMultiTarget.
 */
namespace Aerolyn.Game.Hud;

/// <summary>
/// The lock-on: it scans for enemies around the jet, keeps some in slots while the camera sees them, marks each with
/// an icon, and locks those that come into a lock square that follows the stick; a lock is released when its target
/// leaves a larger release square, leaves the view or dies. Guided weapons take the first lock; the multi-target
/// missile takes them all. It also shows the fixed crosshair and a steady-aim circle. Screen points here have the
/// origin at the bottom left, y up.
/// </summary>
public sealed class LockTarget : Component
{
    public const string IconFrame = "WHITE_SQUARE_LOCK.png";
    public const string DiamondFrame = "WHITE_LOSANG.png";
    public const string SteadyFrame = "CIRCULO_MOVEL.png";
    public const string CrosshairFrame = "MIRA_CENTRO_TELA.png";

    /// <summary>Colliders one scan can hold.</summary>
    public const int ScanSlots = 32;

    /// <summary>The air-to-ground missile's weapon index.</summary>
    public const int AirToGroundIndex = 3;

    private const string ScanSequence = "Scanning";
    private const float IconZ = 20f;
    private const float CrosshairZ = 10f;
    private const float IconGrowSeconds = 0.5f;
    /// <summary>
    /// Share of the screen height the lock square shifts per unit of yaw or pitch. On a 1080 pixel
    /// high screen a yaw of 0.5 moves it 54 pixels.
    /// </summary>
    private const float StickShiftShare = 0.1f;

    private static Live<LockTarget> instance;

    /// <summary>
    /// Refilled by each scan. Only the first numClosesEnemies entries belong to the latest one, so
    /// loops must stop at that count.
    /// </summary>
    private readonly Collider?[] closestEnemies = new Collider?[ScanSlots];
    private readonly Plane[] camPlanes = new Plane[Frustum.PlaneCount];
    private readonly List<SceneObject> lockedEnemies = [];
    /// <summary>
    /// Holds slot indexes, not objects, in locking order. Remove(i) therefore takes out the value i
    /// and does nothing when that slot was not locked.
    /// </summary>
    private readonly List<int> lockedTargets = [];
    /// <summary>
    /// Screen point of each slot's enemy, under the same index as lockedInfos. PositionSprites
    /// writes it and CheckLock reads it, so the two must run in that order.
    /// </summary>
    private Vector3[] visiPos = [];
    private LockedInfo[] lockedInfos = [];
    private Wait? scanWait;
    private bool started;

    /// <summary>Metres around the jet the scan reaches.</summary>
    public int radius = 3500;

    /// <summary>
    /// Read once at start to build the wait, so a later change does not alter the scan rate.
    /// </summary>
    public float scanInterval = 0.25f;
    public LayerSet scanMask = LayerSet.All;

    /// <summary>Slots; raised at start to the largest multi-missile count.</summary>
    public int maxTargets = 1;

    // Sizes in percent of the screen height; pixels after start.
    public float iconProp = 6f;
    /// <summary>
    /// Half the side of the lock diamond: the sprite is made 2 * lockProp wide, and Lock subtracts
    /// lockProp to place it around the target.
    /// </summary>
    public float lockProp = 3.5f;
    public float steadyProp = 5f;
    /// <summary>
    /// Not a percentage and not converted at start: it multiplies pitch and yaw to give the offsets
    /// of the steady circle.
    /// </summary>
    public float steadyAmnt = 0.12f;
    public float crossProp = 4.5f;
    /// <summary>
    /// These four sides stay percentages. Square turns them into pixel areas once at start, so
    /// changing them afterwards has no effect on the areas.
    /// </summary>
    public float multiLockProp = 45f;
    public float multiReleaseProp = 70f;
    public float singleLockProp = 20f;
    public float singleReleaseProp = 45f;

    public AudioSource? lockSnd;
    public Color lockColor = new(1f, 0.25f, 0.2f);

    public float iconHalf;
    public float areaAmnt;
    public float yaw;
    public float pitch;
    public Transform? airplaneTransf;
    public MoverController? moverController;
    public AirplaneCombat? airCombat;
    public int numClosesEnemies;
    public UISprite? steadyAim;
    public UISprite? crossair;
    public Camera? frontCam;
    public AirplaneCamera? currentCam;
    /// <summary>
    /// Corner of the lock square with the stick at rest. Each step adds the stick shift to this
    /// point, not to the last position, so the shift cannot pile up.
    /// </summary>
    public Vector2 centeredArea;
    public Rect lockArea;
    public Rect releaseArea;
    public Rect singleTargetArea;
    public Rect singleReleaseArea;
    public Rect multiTargetArea;
    public Rect multiReleaseArea;
    public UISpriteLayer? uiGameplay;

    public static LockTarget? Instance => instance.Value;

    public IReadOnlyList<LockedInfo> slots => lockedInfos;

    /// <summary>Slot indexes of the locked slots, in the order they locked.</summary>
    public IReadOnlyList<int> lockedSlots => lockedTargets;

    protected override void WhenCreated()
    {
        // The first instance stays; a later duplicate destroys its own object and leaves the
        // shared reference alone.
        if (instance.Exists)
        {
            SceneObject.Destroy(Object);
            return;
        }

        instance = this;
    }

    protected override void WhenStarted()
    {
        // Comes first because visiPos and the slots are sized from maxTargets; raising it
        // afterwards would let indexes run past both arrays.
        maxTargets = Math.Max(maxTargets, LargestMultiMissile());
        airplaneTransf = AirplaneMotion.Instance?.Transform;
        visiPos = new Vector3[maxTargets];
        currentCam = FollowAirplane.Instance?.CurrentCam();
        frontCam = currentCam?.cam;
        uiGameplay = UIManager.Instance?.uiGameplay;
        moverController = MoverController.Instance;
        airCombat = AirplaneCombat.Instance;
        // Needs uiGameplay and maxTargets set above. It also converts the sprite sizes to pixels.
        CreateSprites();
        scanWait = Wait.Seconds(scanInterval);
        Run(Scanning(), ScanSequence);

        float h = Screen.Height;
        areaAmnt = StickShiftShare * h;
        singleTargetArea = Square(singleLockProp);
        singleReleaseArea = Square(singleReleaseProp);
        multiTargetArea = Square(multiLockProp);
        multiReleaseArea = Square(multiReleaseProp);
        lockArea = singleTargetArea;
        releaseArea = singleReleaseArea;
        centeredArea = new Vector2(lockArea.X, lockArea.Y);
        started = true;
    }

    protected override void EachPhysicsStep()
    {
        // Until WhenStarted has finished, the squares and pixel sizes are not set, so a step would
        // work with empty areas.
        if (!started)
        {
            return;
        }

        // Must precede PositionSprites, which reads the transform of every tracked object.
        FreeVanishedSlots();
        if (moverController is not null)
        {
            yaw = moverController.yaw;
            pitch = moverController.pitch;
        }

        // Only the lock square moves; the release square stays centred. A lock therefore depends
        // on where the stick points, but keeping it depends on the distance from the screen
        // centre.
        lockArea = lockArea with { X = centeredArea.X + yaw * areaAmnt, Y = centeredArea.Y + pitch * areaAmnt };
        PositionSprites();
        steadyAim?.positionFromCenter(pitch * steadyAmnt, yaw * steadyAmnt);
        if (Selected is { type: AmmoType.GUIDED_MISSILE or AmmoType.BOMB })
        {
            CheckLock();
        }
    }

    // ----- what the weapons ask -----

    /// <summary>The object of the earliest lock still held, or none.</summary>
    public SceneObject? NearestTarget()
    {
        // Vanished targets go first, so the next lock in line moves to the head of the list
        // instead of a destroyed object being returned.
        FreeVanishedSlots();
        return lockedTargets.Count > 0 ? lockedInfos[lockedTargets[0]].go : null;
    }

    /// <summary>Every locked object, in slot order; the same list is refilled at each call.</summary>
    public List<SceneObject> LockedEnemies()
    {
        FreeVanishedSlots();
        lockedEnemies.Clear();
        for (int i = 0; i < lockedInfos.Length; i++)
        {
            if (lockedInfos[i].locked && lockedInfos[i].go is { } go)
            {
                lockedEnemies.Add(go);
            }
        }

        return lockedEnemies;
    }

    public void SetSingleTarget() => UseAreas(singleTargetArea, singleReleaseArea);

    public void SetMultiTarget() => UseAreas(multiTargetArea, multiReleaseArea);

    public void ClearTargets()
    {
        // Uses Reset without Unlock, so no new relock delay starts and a cleared slot does not
        // have to wait on this account.
        for (int i = 0; i < lockedInfos.Length; i++)
        {
            lockedInfos[i].Reset();
        }

        // This is the list LockedEnemies hands out, so a caller still holding it sees it emptied.
        lockedEnemies.Clear();
        lockedTargets.Clear();
        EnemyCameraControl.Instance?.Hide();
    }

    /// <summary>Frees the slot of an object (a dying enemy).</summary>
    public void RemoveTarget(SceneObject go)
    {
        for (int i = 0; i < lockedInfos.Length && i < maxTargets; i++)
        {
            if (lockedInfos[i].go == go)
            {
                lockedInfos[i].Reset();
                lockedTargets.Remove(i);
            }
        }
    }

    public void CameraChanged(AirplaneCamera airpCam)
    {
        ArgumentNullException.ThrowIfNull(airpCam);
        currentCam = airpCam;
        frontCam = airpCam.cam;
        // The slots were filled from the old camera's view; emptying them lets the next scan
        // choose by the new one.
        ClearTargets();
    }

    /// <summary>Lock-on off for the results.</summary>
    public void Disable()
    {
        Enabled = false;
        SetAimHidden(true);
        StopSequence(ScanSequence);
        for (int i = 0; i < lockedInfos.Length; i++)
        {
            lockedInfos[i].Reset();
        }
    }

    /// <summary>Lock-on on again at a respawn.</summary>
    public void Reset()
    {
        Enabled = true;
        SetAimHidden(false);
        ClearTargets();
        // Stopped before it is run again, so that two scan loops never work on the same slots.
        StopSequence(ScanSequence);
        Run(Scanning(), ScanSequence);
    }

    // ----- scanning -----

    private IEnumerable<Wait> Scanning()
    {
        while (true)
        {
            if (currentCam is { showLockTarget: true })
            {
                Scan();
                CheckVisibles();
            }

            yield return scanWait ?? Wait.Frame;
        }
    }

    private void Scan()
    {
        if (airplaneTransf is not { Object.IsAlive: true } jet)
        {
            // A zero count keeps CheckVisibles from adding colliders left from an earlier scan,
            // while it still releases slots that left the view.
            numClosesEnemies = 0;
            return;
        }

        numClosesEnemies = Probe.OverlapSphere(jet.Position, radius, closestEnemies, scanMask);
    }

    private void CheckVisibles()
    {
        if (frontCam is null)
        {
            return;
        }

        // InView and the collider test below both read camPlanes, so the planes must be refreshed
        // before either loop.
        frontCam.GetFrustumPlanes(camPlanes);
        for (int i = 0; i < lockedInfos.Length; i++)
        {
            LockedInfo slot = lockedInfos[i];
            if (slot.go is null || InView(slot.go))
            {
                continue;
            }

            // Releasing comes before filling, so a slot freed here can take a new enemy in the
            // same pass.
            ReleaseSlot(i);
        }

        for (int i = 0; i < numClosesEnemies; i++)
        {
            if (closestEnemies[i] is not { } collider || !collider.IsAlive)
            {
                continue;
            }

            DamageReceiver? receiver = collider.Object.Get<DamageReceiver>();
            if (receiver is null || receiver.ignoreLock || receiver.hitPointsLeft <= 0f || receiver.objRenderer is null)
            {
                continue;
            }

            // Only enemies can be tracked; one without a view is tracked without it.
            EnemyAI? ai = receiver.ai ?? collider.Object.Get<EnemyAI>();
            if (ai is null || !Frustum.Intersects(camPlanes, collider.Bounds))
            {
                continue;
            }

            // With no weapon selected the type counts as ALL, and every enemy added is marked
            // lockable.
            TargetType weapon = Selected?.targetType ?? TargetType.ALL;
            AddVisible(collider.Object, ai, weapon == TargetType.ALL || weapon == ai.type);
        }
    }

    private void AddVisible(SceneObject go, EnemyAI ai, bool lockable)
    {
        int free = -1;
        // Runs on after finding a free slot, because the object may already sit in a later one.
        // Stopping early could give one enemy two slots.
        for (int i = 0; i < lockedInfos.Length; i++)
        {
            if (lockedInfos[i].go == go)
            {
                return;
            }

            if (free < 0 && lockedInfos[i].IsFree)
            {
                free = i;
            }
        }

        if (free < 0)
        {
            return;
        }

        LockedInfo slot = lockedInfos[free];
        slot.go = go;
        slot.ai = ai;
        slot.controller = ai.controller.Alive();
        slot.sprite.hidden = false;
        slot.sprite.scaleFromTo(IconGrowSeconds, new Vector3(1f, 0f, 1f), Vector3.One, Easing.Linear.easeIn);
        slot.lockable = lockable;
    }

    // ----- every physics step -----

    private void PositionSprites()
    {
        if (frontCam is null)
        {
            return;
        }

        float h = Screen.Height;
        for (int i = 0; i < lockedInfos.Length; i++)
        {
            LockedInfo slot = lockedInfos[i];
            if (slot.go is not { } go)
            {
                continue;
            }

            Vector3 screen = frontCam.WorldToScreen(go.Transform.Position);
            // Flips y to the bottom-left origin the squares use: on a 1080 pixel high screen, 200
            // from the top becomes 880.
            Vector3 p = new(screen.X, h - screen.Y, 1f);
            visiPos[i] = p;
            slot.sprite.pixelsFromBottomLeft((int)(p.Y - iconHalf), (int)(p.X - iconHalf));
            slot.controller.Alive()?.lifeBarPosition(p, iconHalf);
        }
    }

    private void CheckLock()
    {
        CAmmoContainer? w = Selected;
        if (w is null)
        {
            return;
        }

        int weaponIndex = airCombat?.ammoId ?? -1;
        for (int i = 0; i < lockedInfos.Length; i++)
        {
            LockedInfo slot = lockedInfos[i];
            if (slot.go is null || slot.ai is not { } ai)
            {
                continue;
            }

            // The type is compared again here because lockable dates from when the slot was
            // filled, and the selected weapon may have changed since.
            if (w.targetType != TargetType.ALL && w.targetType != ai.type)
            {
                continue;
            }

            // A static ground enemy needs a weapon whose type is exactly GROUND; ALL is not
            // enough. If it is also lockAgmOnly, the weapon index must be AirToGroundIndex.
            if (ai.isStaticGrounded && (w.targetType != TargetType.GROUND || (ai.lockAgmOnly && weaponIndex != AirToGroundIndex)))
            {
                continue;
            }

            slot.AlignLock();
            if (!slot.locked)
            {
                // A weapon that is not multi locks only while no other lock is held. Lock stands
                // last because it has effects: it opens the view and starts the animations, and it
                // returns false during the relock delay.
                if ((w.isMulti || lockedTargets.Count == 0) && slot.lockable && Inside(lockArea, visiPos[i]) &&
                    !lockedTargets.Contains(i) && lockedTargets.Count < maxTargets && slot.Lock(lockColor, visiPos[i], lockProp))
                {
                    lockSnd?.Play();
                    lockedTargets.Add(i);
                }

                continue;
            }

            // The wider square keeps a lock from flickering at the edge. At 1080 pixels high the
            // single squares are 216 and 486 wide, so a target 150 pixels beside the centre keeps
            // its lock although a centred lock square would not take it.
            if (!Inside(releaseArea, visiPos[i]))
            {
                slot.Unlock(lockColor);
                lockedTargets.Remove(i);
            }
        }
    }

    // ----- helpers -----

    private CAmmoContainer? Selected =>
        airCombat is { } c && c.ammoId >= 0 && c.ammoId < c.missiles.Length ? c.missiles[c.ammoId] : null;

    private int LargestMultiMissile()
    {
        int largest = 0;
        if (WeaponManager.Instance is not { } weapons)
        {
            return largest;
        }

        // A weapon's template is built under an inactive holder, so none of its own start-up runs.
        var holder = new SceneObject("_MultiMissileCount");
        holder.SetActive(false);
        try
        {
            foreach (CAmmoContainer weapon in weapons.weapons)
            {
                if (!weapon.isMulti || weapon.template is null)
                {
                    continue;
                }

                SceneObject copy = weapon.template.Instantiate(holder.Transform);
                if (copy.GetInChildren<MultiMissileController>(includeInactive: true) is { } multi)
                {
                    if (weapon.usingBoost)
                    {
                        // Run on the copy before amount is read, so the count includes what the
                        // boost handlers change and the template stays untouched.
                        multi.onBoost.Invoke();
                    }

                    largest = Math.Max(largest, multi.amount);
                }
            }
        }
        finally
        {
            // In a finally block so the holder and the copies under it are removed even when a
            // template throws.
            SceneObject.DestroyImmediate(holder);
        }

        return largest;
    }

    private void CreateSprites()
    {
        float h = Screen.Height;
        // Converts in place, so this method may run only once: at 1080 pixels high 6 becomes 64.8,
        // and a second run would make it about 700.
        iconProp *= h * 0.01f;
        lockProp *= h * 0.01f;
        steadyProp *= h * 0.01f;
        crossProp *= h * 0.01f;
        iconHalf = iconProp / 2f;

        // Without the gameplay atlas there is nothing to mark targets with, and no slot.
        if (uiGameplay is not { } atlas)
        {
            lockedInfos = [];
            return;
        }

        lockedInfos = new LockedInfo[maxTargets];

        for (int i = 0; i < maxTargets; i++)
        {
            UISprite icon = atlas.addSprite(IconFrame, 0, 0);
            icon.setSize(iconProp, iconProp);
            icon.hidden = true;
            icon.centerize();
            icon.zIndex = IconZ;
            UISprite diamond = atlas.addSprite(DiamondFrame, 0, 0);
            diamond.setSize(2f * lockProp, 2f * lockProp);
            diamond.hidden = true;
            diamond.autoRefreshPositionOnScaling = false;
            diamond.centerize();
            diamond.zIndex = IconZ;
            lockedInfos[i] = new LockedInfo { sprite = icon, lockspt = diamond };
        }

        crossair = atlas.addSprite(CrosshairFrame, 0, 0);
        crossair.setSize(crossProp, crossProp);
        crossair.positionCenter();
        crossair.zIndex = CrosshairZ;
        steadyAim = atlas.addSprite(SteadyFrame, 0, 0);
        steadyAim.setSize(steadyProp, steadyProp);
        steadyAim.positionCenter();
    }

    // A square of the given side (percent of the screen height) centred on the screen.
    private static Rect Square(float prop)
    {
        // For 20 percent on a 1920 by 1080 screen the side is 216 and the corner lies at 852, 432.
        float s = prop * 0.01f * Screen.Height;
        return new Rect(Screen.Width / 2f - s / 2f, Screen.Height / 2f - s / 2f, s, s);
    }

    private void UseAreas(Rect lockSquare, Rect releaseSquare)
    {
        lockArea = lockSquare;
        releaseArea = releaseSquare;
        // The next physics step rebuilds lockArea from this corner; without it the new square
        // would jump back to the old one's position.
        centeredArea = new Vector2(lockSquare.X, lockSquare.Y);
    }

    /// <summary>
    /// The left and bottom edges count as inside, the right and top ones do not: a square from 852
    /// with width 216 takes 852 but not 1068.
    /// </summary>
    private static bool Inside(Rect r, Vector3 p) => p.X >= r.X && p.X < r.X + r.Width && p.Y >= r.Y && p.Y < r.Y + r.Height;

    /// <summary>
    /// False also for a destroyed object or one without a collider, so CheckVisibles releases those
    /// slots too.
    /// </summary>
    private bool InView(SceneObject go) =>
        go.IsAlive && go.Get<Collider>() is { } c && Frustum.Intersects(camPlanes, c.Bounds);

    private void ReleaseSlot(int i)
    {
        LockedInfo slot = lockedInfos[i];
        if (slot.locked)
        {
            // Must come before Reset, which drops the controller that Unlock needs to switch the
            // enemy's camera off. Unlock also stamps the release time, and that delay stays with
            // the slot even if another enemy takes it.
            slot.Unlock(lockColor);
            lockedTargets.Remove(i);
        }

        slot.Reset();
    }

    // An enemy destroyed outright (without dying) must not keep its slot, its lock or the shown view.
    private void FreeVanishedSlots()
    {
        for (int i = 0; i < lockedInfos.Length; i++)
        {
            if (lockedInfos[i].TrackedGone)
            {
                lockedInfos[i].Reset();
                lockedTargets.Remove(i);
            }
        }
    }

    private void SetAimHidden(bool hidden)
    {
        if (steadyAim is not null)
        {
            steadyAim.hidden = hidden;
        }

        if (crossair is not null)
        {
            crossair.hidden = hidden;
        }
    }
}
