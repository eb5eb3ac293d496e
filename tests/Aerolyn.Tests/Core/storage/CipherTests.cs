namespace Aerolyn.Tests.Core.Storage;

public sealed class CipherTests
{
    // Made with an implementation of Rijndael written apart from this code and checked against the published
    // AES vectors (128 and 256-bit keys), over PBKDF2-HMAC-SHA1 of Python's standard library: salt 0..31, vector
    // 32..63, pass phrase the coin prefix followed by "0123456789abcdef" twice.
    private const string Phrase = "Aerolyn.Coins.v1.k0123456789abcdef0123456789abcdef";

    private const string CoinRecordVector =
        "AAECAwQFBgcICQoLDA0ODxAREhMUFRYXGBkaGxwdHh8gISIjJCUmJygpKissLS4vMDEyMzQ1Njc4OTo7PD0+P0oEH27leRtfj7VYyzOC1XRWrluDtAx4Pc/y9ktwmHcO";

    private const string EmptyTextVector =
        "AAECAwQFBgcICQoLDA0ODxAREhMUFRYXGBkaGxwdHh8gISIjJCUmJygpKissLS4vMDEyMzQ1Njc4OTo7PD0+PxBbd71FCbMWru3P05Qu2UsmKzfYMlQxxWosTK7m2QTX";

    [Fact]
    public void The_cipher_agrees_with_an_independent_vector()
    {
        Assert.Equal("{\"coins\":12,\"timeStamp\":0}", StringCipher.Decrypt(CoinRecordVector, Phrase));
        Assert.Equal("", StringCipher.Decrypt(EmptyTextVector, Phrase));
    }

    [Theory]
    [InlineData(0, 96)]
    [InlineData(31, 96)]
    [InlineData(32, 128)]
    public void Texts_take_whole_32_byte_blocks_after_the_salt_and_vector(int length, int bytes)
    {
        string text = new('x', length);
        string once = StringCipher.Encrypt(text, "phrase");
        Assert.Equal(bytes, Convert.FromBase64String(once).Length);
        Assert.NotEqual(once, StringCipher.Encrypt(text, "phrase"));
        Assert.Equal(text, StringCipher.Decrypt(once, "phrase"));
    }

    [Fact]
    public void A_wrong_pass_phrase_fails()
    {
        // The padding is the cipher's only check, and each sealing draws a new salt: about one wrong pass phrase in
        // 256 unpads cleanly into garbage. Either way the text never comes back.
        string sealedText = StringCipher.Encrypt("secret text", "right");
        try
        {
            Assert.NotEqual("secret text", StringCipher.Decrypt(sealedText, "wrong"));
        }
        catch (System.Security.Cryptography.CryptographicException)
        {
        }

        Assert.ThrowsAny<System.Security.Cryptography.CryptographicException>(() => StringCipher.Decrypt("AAAA", "right"));
    }

    [Fact]
    public void Files_hold_one_length_prefixed_text_and_failures_give_none()
    {
        using var run = new CoreRun();
        run.ExpectError("Reading cut.dat");
        run.ExpectError("Deciphering sealed.dat failed");
        var files = new FileUtils();
        Assert.True(files.SaveToFile("plain.dat", new string('a', 200)));
        byte[] bytes = File.ReadAllBytes(run.PathOf("plain.dat"));
        Assert.Equal([0xC8, 0x01], bytes[..2]);
        Assert.Equal(202, bytes.Length);
        Assert.Equal(new string('a', 200), files.LoadFromFile("plain.dat"));

        Assert.Null(files.LoadFromFile("missing.dat"));
        File.WriteAllBytes(run.PathOf("cut.dat"), bytes[..50]);
        Assert.Null(files.LoadFromFile("cut.dat"));

        Assert.True(files.SaveEncryptedToFile("sealed.dat", "hello", "one"));
        Assert.Equal("hello", files.LoadFromFileEncrypted("sealed.dat", "one"));
        // The cipher's padding is its only check: about one wrong pass phrase in 256 unpads cleanly into garbage,
        // which the readers then refuse as no record. Either way the text never comes back.
        string? wrong = files.LoadFromFileEncrypted("sealed.dat", "two");
        Assert.NotEqual("hello", wrong);
        Assert.Equal(wrong is null ? 2 : 1, run.Engine.Errors.Count);
        Assert.DoesNotContain(run.Engine.Errors, e => e.Contains("two", StringComparison.Ordinal));
    }
}
