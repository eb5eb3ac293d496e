namespace Aerolyn.Game.Core;

/// <summary>The one door of the game to the platform's games service: sign-in, events, achievements and saved games.</summary>
public interface IALGameServices
{
    public static IALGameServices Instance => GPlay.Instance;

    bool IsLogged { get; }

    /// <summary>Signed in, and cloud saving switched on remotely.</summary>
    bool CanSaveInCloud { get; }

    void Setup();

    /// <summary>Completes true for a successful sign-in and false for every other outcome; it never fails.</summary>
    Task<bool> Login(bool canPromptAlways);

    void Logout();

    Task SavePlayerDataAsync(Player player, int slotIndex);

    Task<Player?> LoadPlayerDataAsync(int slotIndex);

    Task DeletePlayerDataAsync(int slotIndex);

    Task<CoinsData?> LoadCoinsDataAsync();

    Task SaveCoinsDataAsync(CoinsData coinsData);

    void MissionCompleted(int missionID);

    void GotFiveStar();

    void AirplaneBought(string airplaneID);

    void EnemyKilledStep(string[] aID, int[] totalSteps);

    void GenericEnemyKilled();

    void KeyEnemyKilled(string aID);

    void UnlockAchievement(string aID);
}
