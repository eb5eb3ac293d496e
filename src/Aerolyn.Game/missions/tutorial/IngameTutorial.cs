namespace Aerolyn.Game.Missions;

/// <summary>The tutorial scene's controller, and the stored flags that say whether the player went through it.</summary>
public sealed class IngameTutorial : Component
{
    public const string FinishedKey = "playerFinishedTutorial";
    public const string SkippedKey = "playerSkipedTutorial";

    /// <summary>
    /// A first-time player has neither finished nor skipped the tutorial and has not completed mission 0 (or has no
    /// profile yet).
    /// </summary>
    public static bool IsPlayerFirstTime()
    {
        if (HavePlayerFinishedTutorial() || HavePlayerSkipedTutorial())
        {
            return false;
        }

        Player? profile = ContainerPlayers.CurrentSelected;
        return profile is null || !profile.IsMissionCompleted(0);
    }

    public static bool HavePlayerFinishedTutorial() => Settings.GetInt(FinishedKey, 0) == 1;

    public static bool HavePlayerSkipedTutorial() => Settings.GetInt(SkippedKey, 0) == 1;

    public static void PlayerSkipedTutorial() => Settings.SetInt(SkippedKey, 1);
}
