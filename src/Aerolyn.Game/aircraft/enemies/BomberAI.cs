/*
 * Carries a load of inactive bombs made at start and drops them one after another. OnStart finds
 * the target, builds the load and, if checkForBombDistance is set, runs DistanceCheck, which waits
 * for a target and then tests the range at intervals. StartBombing sets the bombing flag, which
 * both ends that check and blocks a second run, and then starts Release. It is public, so a drop
 * can also be ordered without the distance check.
 */
namespace Aerolyn.Game.Aircraft;

/// <summary>The bomber: once close to its target it releases its bombs one by one, a single time.</summary>
public sealed class BomberAI : EnemyAI
{
    private const string DefaultTargetTag = "DefendTarget";
    private const float CheckSeconds = 0.5f;
    private const float BombPitch = 120f;

    public Template? bombPref;

    public int bombAmmo = 4;

    /// <summary>Seconds between two releases.</summary>
    public float bombingInterval = 0.5f;

    /// <summary>Bombing starts when the squared distance to the target is below this, square metres.</summary>
    public float bombSquareDistance = 4500f;

    public List<SceneObject> bombs = [];

    /// <summary>The bomber carries bombs at all.</summary>
    public bool bomb = true;

    public bool setBombRotation = true;

    public bool checkForBombDistance = true;

    public bool bombing;

    public bool randomDirection;

    /// <summary>Release push direction in the bomb's own axes.</summary>
    public Vector3 bombDirection = Vector3.UnitY;

    public Vector3 bombMinDirection = Vector3.UnitY;

    public Vector3 bombMaxDirection = Vector3.UnitY;

    public string defendTargetTag = DefaultTargetTag;

    public override void OnStart()
    {
        SearchTarget();
        if (!bomb)
        {
            return;
        }

        PrepareBombs();
        if (checkForBombDistance)
        {
            Run(DistanceCheck());
        }
    }

    public void StartBombing()
    {
        if (!bomb || bombing)
        {
            return;
        }

        bombing = true;
        Run(Release());
    }

    /// <summary>
    /// An empty tag falls back to the default one.
    /// </summary>
    private void SearchTarget() => target = SceneObject.FindWithTag(defendTargetTag.Length > 0 ? defendTargetTag : DefaultTargetTag);

    private void PrepareBombs()
    {
        bombing = false;
        bombs = [];
        if (bombPref is null)
        {
            return;
        }

        Vector3 own = Transform.EulerAngles;
        // Fixes the pitch but keeps the bomber's own yaw and roll at the time the load is made.
        Quaternion rotation = setBombRotation ? Rotations.Euler(BombPitch, own.Y, own.Z) : Quaternion.Identity;
        for (int i = 0; i < bombAmmo; i++)
        {
            SceneObject made = bombPref.Instantiate(Transform.Position, rotation, Transform);
            bombs.Add(made);
            // The bombs are children of the bomber, so they ride along inactive until Release
            // frees them.
            made.SetActive(false);
        }
    }

    private IEnumerable<Wait> DistanceCheck()
    {
        // The target may appear later than the bomber, so the search repeats each frame until one
        // is found.
        while (!target.Exists())
        {
            yield return Wait.Frame;
            SearchTarget();
        }

        Wait period = Wait.Seconds(CheckSeconds);
        while (!bombing)
        {
            yield return period;
            // Compares squares: the default 4500 is met at about 67 metres. The target may have
            // gone during the wait, so its existence is tested again.
            if (target.Exists() && Vector3.DistanceSquared(target.Transform.Position, Transform.Position) < bombSquareDistance)
            {
                StartBombing();
            }
        }
    }

    private IEnumerable<Wait> Release()
    {
        Wait gap = Wait.Seconds(bombingInterval);
        foreach (SceneObject made in bombs)
        {
            // A bomb that already landed is gone; the load carries on.
            if (!made.Exists())
            {
                continue;
            }

            // Detached in its present world pose before it is activated, so the bomb starts from
            // where the bomber is now and no longer follows it.
            made.Transform.SetParent(null, keepWorldPose: true);
            made.SetActive(true);
            if (made.Get<Rigidbody>() is { } body)
            {
                Vector3 direction = randomDirection
                    ? new Vector3(
                        GameRandom.Range(bombMinDirection.X, bombMaxDirection.X),
                        GameRandom.Range(bombMinDirection.Y, bombMaxDirection.Y),
                        GameRandom.Range(bombMinDirection.Z, bombMaxDirection.Z))
                    : bombDirection;
                // The push is turned from the bomb's axes to the world and added to the velocity
                // the body already has. The direction is not normalised, so a longer vector pushes
                // harder.
                body.velocity += made.Transform.TransformDirection(direction * velo);
            }

            // Only a released bomb costs a wait. Four bombs at 0.5 seconds drop at about 0, 0.5, 1
            // and 1.5 seconds.
            yield return gap;
        }
    }
}
