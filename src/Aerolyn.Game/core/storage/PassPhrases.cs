namespace Aerolyn.Game.Core;

/// <summary>
/// The fixed parts of the pass phrases, before the device's own part. They are settings (platform.json's
/// "passPhrases" section) whose defaults must never change, or files already written would no longer open.
/// Neither part is ever logged.
/// </summary>
public static class PassPhrases
{
    public const string Section = "passPhrases";

    /// <summary>The 18 characters before the device identifier in the coin file's pass phrase.</summary>
    public const string DefaultCoinsPrefix = "Aerolyn.Coins.v1.k";

    /// <summary>The 14 characters before the device's name in the sample file's pass phrase.</summary>
    public const string DefaultTestFilePrefix = "Aerolyn.Test.1";

    public static string CoinsPrefix => PlatformFile.GetString(Section, "coins", DefaultCoinsPrefix);

    public static string TestFilePrefix => PlatformFile.GetString(Section, "testFile", DefaultTestFilePrefix);
}
