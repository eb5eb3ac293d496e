namespace Aerolyn.Game.Core;

/// <summary>Writes a sample enciphered file when its object starts; no scene of the game relies on it.</summary>
public sealed class TestFileWrite : Component
{
    public const string FileName = "testfile1.dat";

    public string testMsg = "";

    protected override void WhenStarted() =>
        new FileUtils().SaveEncryptedToFile(FileName, testMsg, PassPhrases.TestFilePrefix + Environment.MachineName);
}
