using System.Text;

namespace Aerolyn.Game.Core;

/// <summary>
/// Small files of the data folder that hold one text each, prefixed by its UTF-8 length as a 7-bit variable-length
/// integer. Nothing here throws: failures are logged and give false or none; a missing file logs nothing.
/// </summary>
public readonly struct FileUtils
{
    public bool SaveToFile(string fileName, string strData)
    {
        try
        {
            using var buffer = new MemoryStream();
            using (var writer = new BinaryWriter(buffer, Encoding.UTF8, leaveOpen: true))
            {
                writer.Write(strData);
            }

            // Written whole and renamed into place, so that a reader finds the old text or the new one, never a part.
            AtomicFile.WriteAllBytes(PathOf(fileName), buffer.ToArray());
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            Log.Exception(e, "Writing " + fileName);
            return false;
        }
    }

    public bool SaveEncryptedToFile(string filename, string strData, string passPhrase) =>
        SaveToFile(filename, StringCipher.Encrypt(strData, passPhrase));

    public string? LoadFromFile(string fileName)
    {
        try
        {
            string path = PathOf(fileName);
            if (!File.Exists(path))
            {
                return null;
            }

            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            using var reader = new BinaryReader(stream, Encoding.UTF8);
            return reader.ReadString();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException or FormatException)
        {
            Log.Exception(e, "Reading " + fileName);
            return null;
        }
    }

    public string? LoadFromFileEncrypted(string fileName, string passPhrase)
    {
        string? text = LoadFromFile(fileName);
        if (text is null)
        {
            return null;
        }

        try
        {
            return StringCipher.Decrypt(text, passPhrase);
        }
        catch (Exception e) when (e is FormatException or System.Security.Cryptography.CryptographicException)
        {
            // The failure's own message only: the pass phrase stays out of the log.
            Log.Error("Deciphering " + fileName + " failed: " + e.Message);
            return null;
        }
    }

    public static string PathOf(string fileName) =>
        Path.Combine(PlatformGlobalsCache.persistentDataPath ?? throw new InvalidOperationException(
            "The data folder is not known yet."), fileName);
}
