/*
 * Turns text into a token and back with a key derived from the pass phrase and a salt. Encrypt
 * draws a new salt and vector for each call and puts them in front of the cipher text, so Decrypt
 * can cut both out and derive the same key. Both run inside LoggingFailure, so a missing pass
 * phrase is logged as well.
 */
using System.Security.Cryptography;
using System.Text;
using Org.BouncyCastle.Crypto.Engines;
using Org.BouncyCastle.Crypto.Modes;
using Org.BouncyCastle.Crypto.Paddings;
using Org.BouncyCastle.Crypto.Parameters;

namespace Airlift.Core;

/// <summary>
/// Encrypts a text into a Base64 token of salt, initialisation vector and cipher text. The cipher is Rijndael with a
/// 256-bit block, which the class library's AES cannot do.
/// </summary>
public static class FenwixEncryption
{
    /// <summary>
    /// In bits; sets the cipher's block and, through BlockBytes, also the length of key, salt and
    /// vector.
    /// </summary>
    private const int Keysize = 256;
    private const int DerivationIterations = 1000;
    private const int BlockBytes = Keysize / 8;

    private static string passPhrase =>
        EncryptionSettings.Instance.PassPhrase is { Length: > 0 } phrase
            ? phrase
            : throw new InvalidOperationException("No pass phrase is set in the encryption settings.");

    public static string Encrypt(string plainText) => LoggingFailure(() =>
    {
        byte[] salt = Generate256BitsOfRandomEntropy();
        byte[] vector = Generate256BitsOfRandomEntropy();
        byte[] cipherBytes = CreateCipher(encrypting: true, salt, vector).DoFinal(Encoding.UTF8.GetBytes(plainText));
        return Convert.ToBase64String([.. salt, .. vector, .. cipherBytes]);
    });

    public static string Decrypt(string cipherText) => LoggingFailure(() =>
    {
        byte[] token = Convert.FromBase64String(cipherText);
        // Salt, vector and at least one cipher block take 96 bytes; PKCS7 always adds padding, so
        // even an empty text fills a block.
        if (token.Length < 3 * BlockBytes)
            throw new CryptographicException("The token is too short.");

        var cipher = CreateCipher(encrypting: false, token[..BlockBytes], token[BlockBytes..(2 * BlockBytes)]);
        return Encoding.UTF8.GetString(cipher.DoFinal(token[(2 * BlockBytes)..]));
    });

    internal static PaddedBufferedBlockCipher CreateKeyedCipher(bool encrypting, byte[] key, byte[] vector)
    {
        var cipher = new PaddedBufferedBlockCipher(new CbcBlockCipher(new RijndaelEngine(Keysize)), new Pkcs7Padding());
        cipher.Init(encrypting, new ParametersWithIV(new KeyParameter(key), vector));
        return cipher;
    }

    private static PaddedBufferedBlockCipher CreateCipher(bool encrypting, byte[] salt, byte[] vector)
    {
        // Phrase, iterations, hash and key length must stay the same for existing tokens to be
        // readable.
        byte[] key = Rfc2898DeriveBytes.Pbkdf2(
            passPhrase, salt, DerivationIterations, HashAlgorithmName.SHA1, BlockBytes);
        return CreateKeyedCipher(encrypting, key, vector);
    }

    private static byte[] Generate256BitsOfRandomEntropy() => RandomNumberGenerator.GetBytes(BlockBytes);

    private static string LoggingFailure(Func<string> operation)
    {
        try
        {
            return operation();
        }
        catch (Exception error)
        {
            CorvelLog.LogError(error);
            // Rethrows the same exception with its stack trace, so callers still see the failure.
            throw;
        }
    }
}
