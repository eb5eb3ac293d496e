/*
 * Keeps a running list of tagged damage receivers from trigger enter and exit events.
 * DestroyAllWithin first switches off the listed path followers, then deals float.MaxValue damage
 * to the listed receivers that are still alive.
 */
namespace Aerolyn.Game.Aircraft;

/// <summary>A volume that, on command, destroys every damage receiver inside it with the given tags.</summary>
public sealed class DestroyWithin : Component
{
    /// <summary>
    /// A receiver whose object has two colliders can be listed twice, since each entry adds one
    /// item and each exit removes one.
    /// </summary>
    public List<DamageReceiver> damageReceivers = [];

    public List<string> tags = [];

    public List<PathFollower> followersToDisableOnDestroy = [];

    protected override void WhenTriggerEntered(Collider other)
    {
        if (Match(other) is { } receiver)
        {
            damageReceivers.Add(receiver);
        }
    }

    protected override void WhenTriggerExited(Collider other)
    {
        if (Match(other) is { } receiver)
        {
            damageReceivers.Remove(receiver);
        }
    }

    public void DestroyAllWithin()
    {
        foreach (PathFollower follower in followersToDisableOnDestroy)
        {
            if (follower.Exists())
            {
                follower.Enabled = false;
            }
        }

        // Receivers destroyed since they entered are passed over.
        for (int i = 0; i < damageReceivers.Count; i++)
        {
            damageReceivers[i].Alive()?.ApplyDamage(float.MaxValue);
        }
    }

    /// <summary>
    /// Null for an unlisted tag or an object without a receiver, so both trigger hooks ignore it;
    /// an empty tag list matches nothing.
    /// </summary>
    private DamageReceiver? Match(Collider other) =>
        tags.Contains(other.Object.Tag) ? other.Object.Get<DamageReceiver>() : null;
}
