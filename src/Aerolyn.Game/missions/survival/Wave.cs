namespace Aerolyn.Game.Missions.Survival;

/// <summary>One wave of a survival mission: the delay before it spawns and the enemies it brings.</summary>
public sealed class Wave
{
    /// <summary>Which list of spawn points an enemy takes.</summary>
    public enum SpawnPosition
    {
        AIR = 0,
        AIR_LOW = 1,
        GROUND = 2,
    }

    /// <summary>Seconds before the wave spawns.</summary>
    public float timeToSpawn;

    public WavePref[] wavePrefs = [];

    /// <summary>Authored, not played by the mode.</summary>
    public AvtMessage message = new();

    /// <summary>The enemies the wave brings; each entry's amount is fixed on first use.</summary>
    public int TotalEnemies
    {
        get
        {
            int total = 0;
            foreach (WavePref pref in wavePrefs)
            {
                total += pref.GetRandomizedAmmount();
            }

            return total;
        }
    }
}
