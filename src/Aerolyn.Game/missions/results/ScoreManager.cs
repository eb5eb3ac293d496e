namespace Aerolyn.Game.Missions;

/// <summary>The money earned in the mission, counted as kills and gates pay it.</summary>
public sealed class ScoreManager : Component
{
    private static Live<ScoreManager> instance;

    public int totalMissionScored;

    public static ScoreManager? Instance => instance.Value;

    public int TotalMissionScore => totalMissionScored;

    protected override void WhenCreated()
    {
        if (!instance.Exists)
        {
            instance = this;
        }
    }

    protected override void WhenDestroyed()
    {
        if (instance.Is(this))
        {
            instance = default;
        }
    }

    /// <summary>Adds an amount to the mission's money.</summary>
    public static void Scored(int amount)
    {
        if (Instance is { } score)
        {
            score.totalMissionScored += amount;
        }
    }
}
