/*
 * Holds enemies back until their container releases them. Hide runs first and adds the group to
 * the mission's total, so Release only shows the objects and leaves that total alone.
 * PrepareMessage must come before Release, which plays the same message object.
 */
namespace Aerolyn.Game.Missions;

/// <summary>What the pre-cached containers share: hiding their enemies, counting them, and releasing them.</summary>
internal static class PrecashedGroup
{
    /// <summary>Hides the enemies and counts them, so that the mission waits for their kills too.</summary>
    public static void Hide(SceneObject[] objects)
    {
        foreach (SceneObject obj in objects)
        {
            obj.Alive()?.SetActive(false);
        }

        if (MissionManager.Instance?.CurrentMission is { } mission)
        {
            mission.totalEnemies += objects.Length;
        }
    }

    public static void PrepareMessage(AvtMessage msg)
    {
        if (string.IsNullOrEmpty(msg.tag))
        {
            return;
        }

        // The localized text is filled in before the message is handed to the playback.
        if (MissionManager.Instance?.CurrentMission is { } mission)
        {
            msg.msg = mission.GetLocalizedMsg(msg.tag);
        }

        AvatarPlayback.Instance?.CreateMessage(msg);
    }

    public static void Release(SceneObject[] objects, AvtMessage msg, bool changeMusic, AudioClip? music, EventList onActivate)
    {
        // Listeners run while the group is still hidden.
        onActivate.Invoke();
        foreach (SceneObject obj in objects)
        {
            // Entries no longer alive are skipped, and the rest are still released.
            if (obj.Alive() is not { } live)
            {
                continue;
            }

            live.SetActive(true);
            live.Get<EnemyAI>()?.Reactivate();
        }

        if (!string.IsNullOrEmpty(msg.tag))
        {
            AvatarPlayback.Instance?.Play(msg);
        }

        if (changeMusic && music is not null)
        {
            MusicController.Instance?.FadeTo(music);
        }
    }
}
