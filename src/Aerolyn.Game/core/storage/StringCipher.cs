using System.Security.Cryptography;
using System.Text;
using Org.BouncyCastle.Crypto;
using Org.BouncyCastle.Crypto.Engines;
using Org.BouncyCastle.Crypto.Modes;
using Org.BouncyCastle.Crypto.Paddings;
using Org.BouncyCastle.Crypto.Parameters;

namespace Aerolyn.Game.Core;

/// <summary>
/// Enciphers a text into self-contained Base64: a 32-byte salt, a 32-byte initialisation vector, then the UTF-8
/// text PKCS7-padded and enciphered with Rijndael in CBC mode with a 256-bit block and a 256-bit key. The key is
/// PBKDF2 with HMAC-SHA1 over the pass phrase, 1,000 iterations. The layout is that of the files already written,
/// so it must not change.
/// </summary>
public static class StringCipher
{
    public const int BlockBytes = 32;
    public const int KeyBytes = 32;
    public const int DerivationIterations = 1000;

    public static string Encrypt(string plainText, string passPhrase)
    {
        ArgumentNullException.ThrowIfNull(plainText);
        ArgumentNullException.ThrowIfNull(passPhrase);
        byte[] salt = Generate256BitsOfRandomEntropy();
        byte[] iv = Generate256BitsOfRandomEntropy();
        byte[] cipher = Run(forEncryption: true, Encoding.UTF8.GetBytes(plainText), DeriveKey(passPhrase, salt), iv);
        byte[] all = new byte[salt.Length + iv.Length + cipher.Length];
        salt.CopyTo(all, 0);
        iv.CopyTo(all, salt.Length);
        cipher.CopyTo(all, salt.Length + iv.Length);
        return Convert.ToBase64String(all);
    }

    /// <summary>Throws on bad Base64, a wrong length or wrong padding (which a wrong pass phrase nearly always gives).</summary>
    public static string Decrypt(string cipherText, string passPhrase)
    {
        ArgumentNullException.ThrowIfNull(cipherText);
        ArgumentNullException.ThrowIfNull(passPhrase);
        byte[] all = Convert.FromBase64String(cipherText);
        if (all.Length < 2 * BlockBytes || (all.Length - 2 * BlockBytes) % BlockBytes != 0)
        {
            throw new CryptographicException("The enciphered text has the wrong length.");
        }

        byte[] salt = all[..BlockBytes];
        byte[] iv = all[BlockBytes..(2 * BlockBytes)];
        byte[] plain = Run(forEncryption: false, all[(2 * BlockBytes)..], DeriveKey(passPhrase, salt), iv);
        return Encoding.UTF8.GetString(plain);
    }

    public static byte[] Generate256BitsOfRandomEntropy() => RandomNumberGenerator.GetBytes(BlockBytes);

    private static byte[] DeriveKey(string passPhrase, byte[] salt) =>
        Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(passPhrase), salt, DerivationIterations, HashAlgorithmName.SHA1, KeyBytes);

    private static byte[] Run(bool forEncryption, byte[] input, byte[] key, byte[] iv)
    {
        var cipher = new PaddedBufferedBlockCipher(new CbcBlockCipher(new RijndaelEngine(BlockBytes * 8)), new Pkcs7Padding());
        cipher.Init(forEncryption, new ParametersWithIV(new KeyParameter(key), iv));
        try
        {
            return cipher.DoFinal(input);
        }
        catch (InvalidCipherTextException e)
        {
            throw new CryptographicException("The text could not be deciphered: " + e.Message, e);
        }
        catch (DataLengthException e)
        {
            throw new CryptographicException("The text could not be deciphered: " + e.Message, e);
        }
    }
}
