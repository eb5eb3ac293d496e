namespace Aerolyn.Game.Aircraft;

/// <summary>Releases prepared copies of an object one by one with a push; a later drop releases them again.</summary>
public sealed class ObjectDropper : Component
{
    public Template? objPref;

    public int totalObjs;

    /// <summary>Push strength.</summary>
    public float speed = 1f;

    /// <summary>Seconds between two releases.</summary>
    public float dropInterval = 1f;

    public bool randomDirection;

    public bool dropping;

    /// <summary>Push direction in the copy's own axes.</summary>
    public Vector3 direction = Vector3.UnitY;

    public Vector3 minDir = Vector3.UnitY;

    public Vector3 maxDir = Vector3.UnitY;

    /// <summary>Where the copies are made; the dropper itself when empty.</summary>
    public Transform? startRef;

    public List<SceneObject> objects = [];

    protected override void WhenStarted()
    {
        objects = [];
        startRef ??= Transform;
        if (objPref is null)
        {
            return;
        }

        for (int i = 0; i < totalObjs; i++)
        {
            SceneObject made = objPref.Instantiate(startRef.Position, Quaternion.Identity, Transform);
            objects.Add(made);
            made.SetActive(false);
        }
    }

    public void Drop()
    {
        if (!dropping)
        {
            Run(Dropping());
        }
    }

    private IEnumerable<Wait> Dropping()
    {
        dropping = true;
        Wait gap = Wait.Seconds(dropInterval);
        foreach (SceneObject made in objects)
        {
            // A copy destroyed since the last drop is passed over.
            if (!made.Exists())
            {
                continue;
            }

            made.Transform.SetParent(null, keepWorldPose: true);
            made.SetActive(true);
            if (made.Get<Rigidbody>() is { } body)
            {
                Vector3 d = randomDirection
                    ? new Vector3(GameRandom.Range(minDir.X, maxDir.X), GameRandom.Range(minDir.Y, maxDir.Y), GameRandom.Range(minDir.Z, maxDir.Z))
                    : direction;
                body.velocity += made.Transform.TransformDirection(d * speed);
            }

            yield return gap;
        }

        dropping = false;
    }
}
