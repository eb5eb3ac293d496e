namespace Aerolyn.Game.Missions.Survival;

/// <summary>One kind of enemy in a wave: its template, where it spawns, and how many (chosen once, then fixed).</summary>
public sealed class WavePref
{
    public Template? template;
    public Wave.SpawnPosition spawnPosition;
    public int min = 1;

    /// <summary>Exclusive: the amount is at most one less.</summary>
    public int max = 2;

    /// <summary>-1 until chosen.</summary>
    public int ammount = -1;

    /// <summary>The amount, chosen at random on first use from min up to but not including max, and kept from then on.</summary>
    public int GetRandomizedAmmount()
    {
        if (ammount == -1)
        {
            ammount = GameRandom.Range(min, max);
        }

        return ammount;
    }

    public Template? GetTemplate() => template;
}
