namespace Aerolyn.Game.Aircraft;

/// <summary>
/// The mission's pool of ready-made bullets, one stack for the enemies' and one for the player's, and the one place
/// where every live bullet is stepped, all together every 0.05 s.
/// </summary>
public sealed class AmmoPool : Component
{
    private static Live<AmmoPool> instance;

    public AudioClip[] ammoHitSnds = [];

    public int enemyBulletAmmount = 200;

    public required Template enemyBulletPref;

    public readonly Stack<BulletController> enemyCachedBullets = new();

    public int playerBulletAmmount = 100;

    public required Template playerBulletPref;

    public readonly Stack<BulletController> playerCachedBullets = new();

    /// <summary>Bullets in flight, in the order they were fired.</summary>
    public readonly List<BulletController> liveBullets = [];

    /// <summary>The stepping period, seconds.</summary>
    public float interval = 0.05f;

    private readonly List<BulletController> stepping = [];
    private AudioSource? _audioSource;
    private bool switchedOff;

    public static AmmoPool? Instance => instance.Value;

    protected override void WhenCreated()
    {
        if (instance.Exists)
        {
            SceneObject.Destroy(Object);
            return;
        }

        instance = this;
        Make(enemyBulletPref, enemyBulletAmmount, enemyCachedBullets);
        Make(playerBulletPref, playerBulletAmmount, playerCachedBullets);
        _audioSource = Get<AudioSource>();
    }

    protected override void WhenStarted() => Run(Stepping());

    protected override void WhenDestroyed()
    {
        if (instance.Is(this))
        {
            instance = default;
        }
    }

    /// <summary>Fires one enemy bullet; an empty stack fires nothing.</summary>
    public void PopEnemyBullet(Vector3 position, Quaternion rotation, Vector3 sourceVelocity) =>
        Pop(enemyCachedBullets, position, rotation, sourceVelocity);

    public void PopPlayerBullet(Vector3 position, Quaternion rotation, Vector3 sourceVelocity) =>
        Pop(playerCachedBullets, position, rotation, sourceVelocity);

    public void PushEnemyBullet(BulletController bullet) => Push(bullet, enemyCachedBullets);

    public void PushPlayerBullet(BulletController bullet) => Push(bullet, playerCachedBullets);

    /// <summary>One hit sound, any clip equally likely; a new hit cuts the last.</summary>
    public void PlayHitSound()
    {
        if (ammoHitSnds.Length == 0 || !_audioSource.Exists())
        {
            return;
        }

        _audioSource.clip = ammoHitSnds[GameRandom.Range(0, ammoHitSnds.Length)];
        _audioSource.Play();
    }

    /// <summary>Switches the pool off and destroys the idle bullets; those in flight go when they give themselves back.</summary>
    public void DestroyBullets()
    {
        switchedOff = true;
        while (enemyCachedBullets.Count > 0)
        {
            SceneObject.Destroy(enemyCachedBullets.Pop().Object);
        }

        while (playerCachedBullets.Count > 0)
        {
            SceneObject.Destroy(playerCachedBullets.Pop().Object);
        }
    }

    private void Make(Template template, int count, Stack<BulletController> stack)
    {
        for (int i = 0; i < count; i++)
        {
            SceneObject bullet = template.Instantiate(Transform);
            if (bullet.Get<BulletController>() is { } controller)
            {
                stack.Push(controller);
            }

            bullet.SetActive(false);
        }
    }

    private void Pop(Stack<BulletController> stack, Vector3 position, Quaternion rotation, Vector3 sourceVelocity)
    {
        if (stack.Count == 0)
        {
            return;
        }

        BulletController bullet = stack.Pop();
        bullet.Object.SetActive(true);
        bullet.StartedAt(position, rotation, sourceVelocity);
        liveBullets.Add(bullet);
    }

    private void Push(BulletController bullet, Stack<BulletController> stack)
    {
        ArgumentNullException.ThrowIfNull(bullet);
        liveBullets.Remove(bullet);
        if (switchedOff)
        {
            SceneObject.Destroy(bullet.Object);
            return;
        }

        bullet.Object.SetActive(false);
        stack.Push(bullet);
    }

    // Each pass steps every bullet that was live when it began, once. The passes keep to their 0.05 s schedule
    // whatever the frame rate (a long frame runs the passes it owes), so bullets fly as far at 30 frames a second
    // as at 60.
    private IEnumerable<Wait> Stepping()
    {
        double nextPass = Time.GameTime;
        while (true)
        {
            while (Time.GameTime >= nextPass)
            {
                StepOnce();
                nextPass += interval;
            }

            yield return Wait.Frame;
        }
    }

    private void StepOnce()
    {
        stepping.Clear();
        stepping.AddRange(liveBullets);
        for (int i = 0; i < stepping.Count; i++)
        {
            BulletController bullet = stepping[i];
            if (bullet.IsAlive && !bullet.stop)
            {
                bullet.OnUpdate(interval);
            }
        }
    }
}
