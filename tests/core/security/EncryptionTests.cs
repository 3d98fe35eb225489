/*
 * Tests FenwixEncryption, which turns text into Base64 tokens under a pass phrase from
 * EncryptionSettings, and the BCrypt password hashes. Published answers and a separate derivation
 * of the key pin down the formats, so that a change which would make existing tokens or hashes
 * unreadable fails here.
 */
using System.Security.Cryptography;

namespace Airlift.Core.Tests;

public sealed class EncryptionTests
{
    private const string PassPhrase = "a pass phrase of 32 characters..";

    [Fact]
    public void TheCipherGivesThePublishedAnswerForA256BitBlockAndKey()
    {
        // Padding adds a block after a full one, so only the first 32 bytes are compared.
        byte[] output = FenwixEncryption.CreateKeyedCipher(true, new byte[32], new byte[32]).DoFinal(new byte[32]);

        Assert.Equal(
            "C6227E7740B7E53B5CB77865278EAB0726F62366D9AABAD908936123A1FC8AF3", Convert.ToHexString(output[..32]));
    }

    [Theory]
    [InlineData("", 96)]
    [InlineData("éééééééééééééééé", 128)]
    public void ATokenIsSaltVectorAndWholeBlocksAndIsNewEveryTime(string text, int length)
    {
        using var host = new TestHost();
        EncryptionSettings.Instance.PassPhrase = PassPhrase;

        string token = FenwixEncryption.Encrypt(text);

        byte[] bytes = Convert.FromBase64String(token);
        // The key is derived again from the salt in the token. Another iteration count or hash
        // would leave existing tokens unreadable.
        byte[] key = Rfc2898DeriveBytes.Pbkdf2(PassPhrase, bytes[..32], 1000, HashAlgorithmName.SHA1, 32);
        byte[] plain = FenwixEncryption.CreateKeyedCipher(false, key, bytes[32..64]).DoFinal(bytes[64..]);
        // Sixteen é take 32 bytes in UTF-8, which fills a block and calls for another of padding:
        // 32 of salt, 32 of vector and 64 of text make 128.
        Assert.Equal((length, text), (bytes.Length, System.Text.Encoding.UTF8.GetString(plain)));
        Assert.Equal(text, FenwixEncryption.Decrypt(token));
        Assert.NotEqual(token, FenwixEncryption.Encrypt(text));
    }

    [Fact]
    public void FailuresAreLoggedWithoutThePassPhraseAndThrown()
    {
        using var host = new TestHost();
        Assert.Throws<InvalidOperationException>(() => FenwixEncryption.Encrypt("there is no built-in key"));
        EncryptionSettings.Instance.PassPhrase = PassPhrase;

        // 40 bytes are too few for salt and vector, and 100 leave 36, which is not a whole number
        // of blocks. 96 is a possible length, yet the content is refused.
        int[] sizes = [40, 96, 100];
        string[] tokens = ["not Base64!", .. sizes.Select(size => Convert.ToBase64String(new byte[size]))];
        Assert.All(tokens, token => Assert.ThrowsAny<Exception>(() => FenwixEncryption.Decrypt(token)));

        // One failed encryption and four failed decryptions make five lines, and a line containing
        // the pass phrase would lower the count.
        Assert.Equal(5, host.TakeErrors().Count(line => !line.Contains(PassPhrase)));
    }

    [Theory]
    [InlineData("U*U", "$2a$05$CCCCCCCCCCCCCCCCCCCCC.E5YPO9kmyuRGyh0XouQYb4YMJKvyOeW")]
    [InlineData("", "$2a$05$CCCCCCCCCCCCCCCCCCCCC.7uG0VCzI2bS7j6ymqJi9CdcdxiRTWNy")]
    public void BcryptGivesThePublishedHashes(string password, string hash)
    {
        // The first 29 characters are the prefix with version and cost (7) and the salt (22).
        Assert.Equal(hash, BCrypt.HashPassword(password, hash[..29]));
        Assert.Equal((true, false), (BCrypt.CheckPassword(password, hash), BCrypt.CheckPassword("other", hash)));
    }

    [Fact]
    public void AGeneratedSaltBeginsItsHashAndAForeignOneIsRefused()
    {
        string salt = BCrypt.GenerateSalt(4);

        Assert.Matches(@"^\$2a\$04\$[./A-Za-z0-9]{22}$", salt);
        Assert.StartsWith(salt, BCrypt.HashPassword("secret", salt));
        var refusal = Assert.Throws<ArgumentException>(() => BCrypt.HashPassword("", "$1$"));
        Assert.Equal("Invalid salt version", refusal.Message);
    }
}
