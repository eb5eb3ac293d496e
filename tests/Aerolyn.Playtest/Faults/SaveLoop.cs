using System.Globalization;

namespace Aerolyn.Playtest.Faults;

/// <summary>
/// The game's own save path, run over and over in a process of its own so that it can be killed at any moment:
/// the profile of slot 0 earns one more coin of score, its record goes into the settings store beside a count of
/// the saves, and the store is written to its file. Each finished write is announced on the standard output.
/// </summary>
public static class SaveLoop
{
    /// <summary>The settings key of the count of saves, kept beside the profile so that the two can be compared.</summary>
    public const string CountKey = "playtest_saves";

    public const string ReadyLine = "ready";

    public const string SavedPrefix = "saved ";

    public static int Run(string folder)
    {
        DataFolder.Path = folder;
        using var host = new HeadlessHost(seed: 1, new SettingsStore(Path.Combine(folder, "settings.json")));
        host.World.Director.Register("Saving", () => { });
        host.Start("Saving");
        Player player = ContainerPlayers.LoadPlayerFromPrefs(0) ?? new Player(0);
        Console.Out.WriteLine(ReadyLine);
        Console.Out.Flush();
        while (true)
        {
            player.score++;
            ContainerPlayers.SavePlayerToPrefs(player, 0);
            Settings.SetInt(CountKey, player.score);
            Settings.Save();
            Console.Out.WriteLine(SavedPrefix + player.score.ToString(CultureInfo.InvariantCulture));
            Console.Out.Flush();
        }
    }
}
