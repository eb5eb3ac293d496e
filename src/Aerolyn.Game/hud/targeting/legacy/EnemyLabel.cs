/*
 * Rebuilds the list of visible enemies and their label sprites on each physics step, then keeps or
 * replaces the selection and advances the lock. Selections go through SetTarget, which drops the
 * lock, fills the target group from the sorted visible list and provides a marker; MoveLockMarker
 * later turns that marker's arrival into a lock. Listing comes first because visibleEnemies feeds
 * the selection and spriteList gives the marker its goal. Labels and marker are scene objects of
 * their own, each tied to handles in the sprite batch, so object and handle must be released
 * together.
 */
namespace Aerolyn.Game.Hud;

/// <summary>
/// An older target selector for missile weapons. Every physics step it lists the enemies in range and in view,
/// sorted by nearness and alignment with the camera, labels each in the scene's world-space sprite batch, picks a
/// target group for the selected weapon, and slides a lock marker onto the main target until the lock engages. It
/// also tells whether an enemy sits on the player's six.
/// </summary>
public sealed class EnemyLabel : Component
{
    public const string EnemyTag = "Enemy";
    public const string TargetSpriteName = "_TargetSprite";
    public const string LockSpriteName = "_LockSprite";
    public const string LabelLayerName = "UI Layer";

    private const float LabelSize = 130f;
    private const float LabelRise = 70f;
    /// <summary>
    /// World distance between marker and label under which the lock engages.
    /// </summary>
    private const float LockDistance = 100f;
    private const float LockSlideRate = 2f;
    private const float F1Damage = 1000f;
    /// <summary>
    /// Stretches score differences before they are cut to an int: without it nearly all of them,
    /// being fractions below 1, would become 0 and sort as ties.
    /// </summary>
    private const float SortScale = 1_000_000f;
    private const float DirectionEpsilon = 0.00001f;
    private const float SixRangeShare = 0.5f;
    private const float SixHeadingDegrees = 30f;
    /// <summary>
    /// Compared with the number of the current missile's type; only this value and Bomb let a
    /// physics step go on from listing to selecting.
    /// </summary>
    private const int GuidedMissile = 2;
    private const int Bomb = 0;

    // Atlas pixel rectangles (left, bottom, width, height) of the labels.
    private static readonly Vector4 PlainLabel = new(0, 36, 36, 36);
    private static readonly Vector4 TargetLabel = new(35, 36, 36, 36);
    private static readonly Vector4 LockedLabel = new(40, 121, 40, 40);
    private static readonly Vector4 LockLabel = new(0, 121, 40, 40);

    private static Live<EnemyLabel> instance;
    /// <summary>
    /// Camera position, direction and range for the static sort comparison, which has no instance
    /// to read them from. ListEnemies writes them just before it sorts.
    /// </summary>
    private static Vector3 s_CTPos;
    private static Vector3 s_CTDir;
    private static float s_CTMaxDist;

    /// <summary>
    /// One entry per sprite, not per enemy: a locked target has two entries that share one object.
    /// The handle is what the batch needs to remove the sprite.
    /// </summary>
    private readonly List<(SceneObject Object, int Handle)> spriteList = [];
    private SceneObject? lockObject;
    /// <summary>
    /// Negative while the batch holds no marker sprite.
    /// </summary>
    private int lockHandle = -1;

    public Vector3 offset;
    public float clampPadding = 0.05f;
    public Transform? camTransform;
    public Camera? spriteCamera;
    public float maxDist = 5000f;
    /// <summary>
    /// Full width of the listing cone in degrees, so 60 allows 30 to either side; lockAngle is
    /// measured the same way.
    /// </summary>
    public float maxAngle = 60f;
    public float lockAngle = 30f;
    public AudioClip? targetingSound;
    public AudioClip? targetLockedSound;

    public bool isTargetLocked;
    public Camera? cam;
    /// <summary>
    /// Index into spriteList, meaningful only for the listing that set it, since the list is
    /// emptied and refilled on each physics step.
    /// </summary>
    public int targetSpriteId = -1;
    public List<SceneObject> targets = [];
    /// <summary>
    /// Working minimum of NearestTarget, infinite between searches.
    /// </summary>
    public float closestDist = float.PositiveInfinity;
    public List<SceneObject> enemyQueue = [];
    public List<SceneObject> visibleEnemies = [];
    public AirplaneCombat? airplaneCombat;

    public static EnemyLabel? Instance => instance.Value;

    /// <summary>
    /// The first entry is the main target; the rest are the others in the weapon's group.
    /// </summary>
    public SceneObject? Target => targets.Count > 0 ? targets[0] : null;

    public IReadOnlyList<SceneObject> Targets => targets;

    public bool IsTargetLocked
    {
        get => isTargetLocked;
        set => isTargetLocked = value;
    }

    /// <summary>How many label sprites the batch holds now.</summary>
    public int LabelCount => spriteList.Count;

    public bool HasLockMarker => lockObject.Exists();

    private AudioSource? Source => Object.Get<AudioSource>();

    protected override void WhenCreated()
    {
        if (instance.TryGet(out EnemyLabel? older) && older != this)
        {
            SceneObject.Destroy(older.Object);
        }

        instance = this;
        if (!StateKeeper.Instance.soundOn && Source is { } source)
        {
            source.mute = true;
        }
    }

    protected override void WhenStarted()
    {
        cam ??= camTransform?.Object.Get<Camera>();
        // Replaces the queue, so an enemy added before this point stays only if the tag search
        // finds it too.
        enemyQueue = SceneObject.FindAllWithTag(EnemyTag);
        visibleEnemies = [];
        targets = [];
        airplaneCombat = AirplaneCombat.Instance;
        // visibleEnemies is still empty here, so this only clears the selection; a physics step
        // has to list enemies before one can be chosen.
        NearestTarget();
    }

    protected override void WhenDestroyed()
    {
        // Labels and marker are separate scene objects that this component created, so it has to
        // take them away itself.
        ClearLabels();
        RemoveLockMarker();
    }

    protected override void EachPhysicsStep()
    {
        // Runs before the weapon check, so labels appear with any weapon. It marks the targets as
        // they stand now; one chosen further down gets its target label at the next listing.
        ListEnemies();
        int weapon = WeaponType;
        if (weapon != Bomb && weapon != GuidedMissile)
        {
            return;
        }

        // Holding a target takes the narrower lockAngle: at the defaults, an enemy 20 degrees off
        // the camera's axis is still listed (limit 30) but is dropped as target (limit 15).
        if (Target is { } target && !IsTargetVisible(target, lockAngle))
        {
            // Sent before the selection is cleared, while the old target is still at hand.
            target.Send(new TargetLost(), MessageReach.Downwards);
            SetTarget(null);
            NearestTarget();
        }

        if (Target is null)
        {
            // Without a target Step falls back to NearestTarget. If R was pressed in this same
            // step, the selection then moves one place back from that pick.
            NextTarget();
            if (Controls.KeyPressed(Key.R))
            {
                PreviousTarget();
            }
        }

        if (Target is { } main)
        {
            if (Controls.KeyPressed(Key.F1))
            {
                main.Send(new ApplyDamageMessage(F1Damage));
            }

            MoveLockMarker();
        }
    }

    // ----- enemies -----

    public void AddEnemy(SceneObject enemy) => enemyQueue.Add(enemy);

    public void RemoveEnemy(SceneObject enemy)
    {
        if (Target == enemy)
        {
            SetTarget(null);
        }

        enemyQueue.Remove(enemy);
        // Relists at once, so that the visible list and the labels do not keep the removed enemy
        // until the next physics step.
        ListEnemies();
    }

    /// <summary>
    /// Measures from the jet over the whole queue, ignoring range, view and weapon, unlike
    /// NearestTarget. Gives null without a jet or a usable enemy; on equal distances the earlier
    /// entry wins.
    /// </summary>
    public SceneObject? ClosestEnemy()
    {
        if (AirplaneMotion.Instance is not { } jet)
        {
            return null;
        }

        SceneObject? best = null;
        float bestDistance = float.PositiveInfinity;
        foreach (SceneObject e in enemyQueue)
        {
            if (!IsUsable(e))
            {
                continue;
            }

            float d = Vector3.Distance(jet.Transform.Position, e.Transform.Position);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = e;
            }
        }

        return best;
    }

    /// <summary>
    /// The Z of the result tells the cases apart: 1 with a projected point, 0 when the target or
    /// the camera is missing.
    /// </summary>
    public Vector3 GetTargetScreenPos(SceneObject? target)
    {
        if (target is null || cam is null)
        {
            return Vector3.Zero;
        }

        Vector3 s = cam.WorldToScreen(ProjectedPoint(target));
        return new Vector3(s.X, s.Y, 1f);
    }

    // ----- the six -----

    public bool IsEnemyOn6()
    {
        // Searches the full queue, because visibleEnemies holds only what lies ahead in the
        // camera's view.
        foreach (SceneObject e in enemyQueue)
        {
            if (IsUsable(e) && IsTargetOn6(e))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Behind the jet within half the range, heading the same way within 30 degrees, and close to its tail line.</summary>
    public bool IsTargetOn6(SceneObject t)
    {
        ArgumentNullException.ThrowIfNull(t);
        if (AirplaneMotion.Instance is not { } jet)
        {
            return false;
        }

        Transform j = jet.Transform;
        if (Vector3.Distance(j.Position, t.Transform.Position) > maxDist * SixRangeShare)
        {
            return false;
        }

        // In the jet's own axes positive Z is ahead, so those enemies are ruled out here.
        Vector3 local = j.InverseTransformPoint(t.Transform.Position);
        if (local.Z > 0f)
        {
            return false;
        }

        Vector3 a = j.Forward, b = t.Transform.Forward;
        // A zero-length direction has no angle, so the heading test is skipped for it.
        if (a.LengthSquared() * b.LengthSquared() >= 1e-15f && MathX.Angle(a, b) > SixHeadingDegrees)
        {
            return false;
        }

        // The allowed offset grows with the distance behind: at 300 behind, X and Y must each stay
        // under 100.
        float z = MathF.Abs(local.Z) / 3f;
        return MathF.Abs(local.X) < z && MathF.Abs(local.Y) < z;
    }

    // ----- choosing targets -----

    public void NearestTarget()
    {
        SceneObject? best = null;
        foreach (SceneObject e in visibleEnemies)
        {
            if (!Matches(e))
            {
                continue;
            }

            float d = Vector3.Distance(Transform.Position, e.Transform.Position);
            if (d < closestDist)
            {
                closestDist = d;
                best = e;
            }
        }

        // With no match best is null, which clears the selection instead of keeping the old
        // target.
        SetTarget(best);
        closestDist = float.PositiveInfinity;
    }

    public void NextTarget() => Step(+1);

    public void PreviousTarget() => Step(-1);

    public void SetTarget(SceneObject? go)
    {
        // Also runs when the same enemy is chosen again, so each call restarts the lock from the
        // beginning.
        targets.Clear();
        isTargetLocked = false;
        if (go is null)
        {
            if (Source is { IsPlaying: true } source)
            {
                source.Stop();
            }

            RemoveLockMarker();
            return;
        }

        targets.Add(go);
        // For a hitableAmount of 3 and five visible enemies, the group is the chosen one plus the
        // first two others in score order. The chosen one is added before the limit is checked, so
        // it is in the group whatever the amount.
        int group = airplaneCombat.Alive()?.CurrentMissile.hitableAmount ?? 1;
        foreach (SceneObject e in visibleEnemies)
        {
            if (targets.Count >= group)
            {
                break;
            }

            if (!targets.Contains(e))
            {
                targets.Add(e);
            }
        }

        if (Source is { } sound && targetingSound is not null)
        {
            // Loops until the lock engages or the selection is cleared.
            sound.clip = targetingSound;
            sound.loop = true;
            sound.Play();
        }

        // A marker still under way is kept, and slides on from where it is towards the new target.
        if (!lockObject.Exists() && CSpriteManager.Instance is { } batch)
        {
            lockObject = new SceneObject(LockSpriteName) { Layer = LabelLayer };
            lockHandle = batch.batch.AddFollowing(lockObject.Transform, Vector3.Zero, new Vector2(LabelSize, LabelSize), Color.White, Uv(batch, LockLabel));
        }
    }

    // ----- listing -----

    private void ListEnemies()
    {
        visibleEnemies.Clear();
        ClearLabels();
        foreach (SceneObject e in enemyQueue)
        {
            // An enemy that is gone, or that never had hit points, is not listed.
            if (!IsUsable(e) || e.Get<DamageReceiver>() is not { hitPoints: > 0f } || !IsTargetVisible(e, maxAngle))
            {
                continue;
            }

            visibleEnemies.Add(e);
            AddSprite(e);
        }

        if (camTransform is not null)
        {
            s_CTPos = camTransform.Position;
            s_CTDir = camTransform.Forward;
            s_CTMaxDist = maxDist;
        }

        // Needs the camera values stored above; best score first, the order that Step and the
        // target group follow.
        visibleEnemies.Sort(CompareByScore);
    }

    private bool IsTargetVisible(SceneObject target, float angle)
    {
        if (AirplaneMotion.Instance is not { } jet || cam is null || !target.IsAlive)
        {
            return false;
        }

        Vector3 d = target.Transform.Position - jet.Transform.Position;
        if (d.Length() > maxDist)
        {
            return false;
        }

        // Two points that coincide have no direction; the zero vector gives a dot product of 0,
        // which fails the cone test for angles below 180.
        Vector3 u = d.Length() < DirectionEpsilon ? Vector3.Zero : Vector3.Normalize(d);
        // The angle is halved because it spans the whole cone: 60 gives cos 30, about 0.866, as
        // the least dot product. The direction runs from the jet, but is held against the camera's
        // forward axis.
        if (Vector3.Dot(u, cam.Transform.Forward) < MathF.Cos(angle * 0.5f * Rotations.DegToRad))
        {
            return false;
        }

        Vector3 v = Viewport(target);
        // With a padding of 0.05 the point must lie from 0.05 up to, but not including, 0.95 of
        // the screen on both axes.
        return v.X >= clampPadding && v.X < 1f - clampPadding && v.Y >= clampPadding && v.Y < 1f - clampPadding;
    }

    /// <summary>
    /// Descending order: scores of 0.8 for a and 0.4 for b give about -400000, so a comes first.
    /// Differences under a millionth count as equal.
    /// </summary>
    private static int CompareByScore(SceneObject a, SceneObject b) => (int)((Score(b) - Score(a)) * SortScale);

    /// <summary>
    /// Nearness times alignment: with a range of 5000, an enemy 1000 away scores 0.8 straight ahead
    /// and 0.4 at 60 degrees off the axis.
    /// </summary>
    private static float Score(SceneObject e)
    {
        Vector3 d = e.Transform.Position - s_CTPos;
        float distance = d.Length();
        Vector3 u = distance < DirectionEpsilon ? Vector3.Zero : d / distance;
        return (s_CTMaxDist - distance) / s_CTMaxDist * Vector3.Dot(s_CTDir, u);
    }

    private void AddSprite(SceneObject enemy)
    {
        if (CSpriteManager.Instance is not { } batch)
        {
            return;
        }

        var obj = new SceneObject(TargetSpriteName) { Layer = LabelLayer };
        obj.Transform.Position = SpritePosition(enemy);
        var size = new Vector2(LabelSize, LabelSize);
        if (targets.Contains(enemy))
        {
            spriteList.Add((obj, batch.batch.AddFollowing(obj.Transform, Vector3.Zero, size, Color.White, Uv(batch, TargetLabel))));
            // Taken before the locked sprite is added, so it points at the target label; both
            // entries share the object whose position the marker follows.
            targetSpriteId = spriteList.Count - 1;
            if (isTargetLocked)
            {
                spriteList.Add((obj, batch.batch.AddFollowing(obj.Transform, Vector3.Zero, size, Color.White, Uv(batch, LockedLabel))));
            }
        }
        else
        {
            spriteList.Add((obj, batch.batch.AddFollowing(obj.Transform, Vector3.Zero, size, Color.White, Uv(batch, PlainLabel))));
        }

        // The sprites follow this object, so moving it once lifts the target label and the locked
        // label together.
        obj.Transform.Position += Vector3.UnitY * LabelRise;
    }

    private void ClearLabels()
    {
        BillboardBatch? batch = CSpriteManager.Instance?.batch;
        foreach ((SceneObject obj, int handle) in spriteList)
        {
            // Without a manager there is no batch to remove from, but the label objects are still
            // destroyed.
            batch?.Remove(handle);
            SceneObject.Destroy(obj);
        }

        spriteList.Clear();
    }

    private void MoveLockMarker()
    {
        // The marker has done its work once the lock is on, whether it was set here on an earlier
        // step or through IsTargetLocked.
        if (isTargetLocked)
        {
            RemoveLockMarker();
            return;
        }

        if (lockObject is not { IsAlive: true } marker || targetSpriteId < 0 || targetSpriteId >= spriteList.Count)
        {
            return;
        }

        Transform label = spriteList[targetSpriteId].Object.Transform;
        Vector3 from = marker.Transform.Position;
        // Covers a share of the remaining gap, so the marker slows as it nears. At a DeltaTime of
        // 0.02 the share is 0.04, and a gap of 200 to a still label falls below 100 after 17
        // steps. The clamp stops a long step from overshooting.
        marker.Transform.Position = Vector3.Lerp(from, label.Position, MathX.Clamp01(LockSlideRate * Time.DeltaTime));
        if (Vector3.Distance(marker.Transform.Position, label.Position) < LockDistance)
        {
            isTargetLocked = true;
            if (Source is { } sound)
            {
                // Ends the looping targeting sound before the lock sound plays once.
                sound.Stop();
                sound.PlayOneShot(targetLockedSound);
            }
        }
    }

    // The marker's object goes with its sprite, so that none are left behind lock after lock.
    private void RemoveLockMarker()
    {
        if (lockHandle >= 0)
        {
            CSpriteManager.Instance?.batch.Remove(lockHandle);
            // Forgetting the handle makes a repeated call harmless and keeps a stale one from
            // being removed again.
            lockHandle = -1;
        }

        if (lockObject.Exists())
        {
            SceneObject.Destroy(lockObject);
        }

        lockObject = null;
    }

    private void Step(int direction)
    {
        // A target that is no longer visible has no place in the order, so the search starts
        // afresh with the nearest.
        int at = Target is { } t ? visibleEnemies.IndexOf(t) : -1;
        if (at < 0)
        {
            NearestTarget();
            return;
        }

        int count = visibleEnemies.Count;
        // Adding count keeps the remainder from going negative: with four enemies, stepping back
        // from 0 gives (0 - 1 + 4) % 4 = 3. Coming round to the start without a match leaves the
        // selection and its lock untouched.
        for (int i = (at + direction + count) % count; i != at; i = (i + direction + count) % count)
        {
            if (Matches(visibleEnemies[i]))
            {
                SetTarget(visibleEnemies[i]);
                return;
            }
        }
    }

    private bool Matches(SceneObject e)
    {
        // Without a live AirplaneCombat any enemy matches. For a specific type, an enemy lacking
        // EnemyAI yields null and does not match.
        TargetType weapon = airplaneCombat.Alive()?.CurrentMissile.targetType ?? TargetType.ALL;
        return weapon == TargetType.ALL || e.Get<EnemyAI>()?.type == weapon;
    }

    /// <summary>
    /// Hit points are not looked at here; only ListEnemies asks for more than zero.
    /// </summary>
    private static bool IsUsable(SceneObject e) => e.IsAlive && e.Get<DamageReceiver>() is not null;

    /// <summary>
    /// The length check comes before CurrentMissile is read; -1 equals neither Bomb nor
    /// GuidedMissile, so selection is skipped.
    /// </summary>
    private int WeaponType => airplaneCombat.Alive() is { } c && c.missiles.Length > c.ammoId ? (int)c.CurrentMissile.type : -1;

    /// <summary>
    /// A negative index is raised to layer 0.
    /// </summary>
    private static int LabelLayer => Math.Max(0, Layers.IndexOf(LabelLayerName));

    private Vector3 ProjectedPoint(SceneObject target)
    {
        if (camTransform is null)
        {
            return target.Transform.Position;
        }

        // The offset is added in the camera's own axes, so it shifts the point the same way in
        // view whichever way the camera faces.
        Vector3 local = camTransform.InverseTransformPoint(target.Transform.Position) + offset;
        return camTransform.TransformPoint(local);
    }

    private Vector3 Viewport(SceneObject target)
    {
        Vector3 s = cam!.WorldToScreen(ProjectedPoint(target));
        // Turns pixels into shares of the screen and flips Y to run upwards. The fixed Z carries
        // no depth.
        return new Vector3(s.X / Screen.Width, 1f - s.Y / Screen.Height, 1f);
    }

    private Vector3 SpritePosition(SceneObject target)
    {
        if (spriteCamera is null || cam is null)
        {
            return target.Transform.Position;
        }

        // Just in front of the sprite camera: its near plane leaves nothing at the camera itself.
        Vector3 v = Viewport(target);
        // Undoes the flip and scaling of Viewport to get pixels again, then places the label under
        // that pixel for spriteCamera, at one depth whatever the enemy's distance.
        return spriteCamera.ScreenToWorld(new Vector3(v.X * Screen.Width, (1f - v.Y) * Screen.Height, spriteCamera.nearClip + 1f));
    }

    // Pixel rectangles of the batch's picture, counted from its bottom, as texture coordinates from its top.
    private static Vector4 Uv(CSpriteManager batch, Vector4 pixels)
    {
        Texture2D? t = batch.batch.material?.MainTexture;
        float w = t?.Width ?? 256, h = t?.Height ?? 256;
        // For LockLabel in a picture 256 high, top is 256 - (121 + 40) = 95, so the rectangle runs
        // from 95/256 down to 135/256. The result is ordered left, top, right, bottom.
        float top = h - (pixels.Y + pixels.W);
        return new Vector4(pixels.X / w, top / h, (pixels.X + pixels.Z) / w, (top + pixels.W) / h);
    }
}
