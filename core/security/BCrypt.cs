/*
 * Makes salts, hashes passwords and checks them, leaving the bcrypt rounds to BouncyCastle. A salt
 * text carries version, cost and salt, and a hash begins with the same three, so CheckPassword can
 * pass the stored hash to HashPassword as the salt and compare the results.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Org.BouncyCastle.Crypto.Generators;

namespace Airlift.Core;

/// <summary>Password hashing with bcrypt, in its "$2a$" text form.</summary>
public static class BCrypt
{
    private const int DefaultLogRounds = 10;
    private const int SaltBytes = 16;
    /// <summary>
    /// 16 bytes make 24 Base64 characters, of which the last two are padding.
    /// </summary>
    private const int SaltCharacters = 22;

    // bcrypt's Base64 packs bits like the standard one, but has its own alphabet and no padding.
    private const string StandardAlphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789+/";
    private const string OwnAlphabet = "./ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";

    public static string GenerateSalt(int logRounds = DefaultLogRounds)
    {
        string salt = Convert.ToBase64String(RandomNumberGenerator.GetBytes(SaltBytes))[..SaltCharacters];
        return $"$2a${logRounds:D2}${Translate(salt, StandardAlphabet, OwnAlphabet)}";
    }

    /// <param name="salt">The result of <see cref="GenerateSalt"/>, or a hash, which begins with its salt.</param>
    public static string HashPassword(string password, string salt)
    {
        if (!salt.StartsWith("$2", StringComparison.Ordinal))
            throw new ArgumentException("Invalid salt version");
        // The text starts with '$', so the first piece is empty. A full hash passes too, as only
        // the first 22 characters of the body are used.
        if (salt.Split('$') is not [_, var version, var rounds, { Length: >= SaltCharacters } body])
            throw new ArgumentException("Invalid salt");

        string standardSalt = Translate(body[..SaltCharacters], OwnAlphabet, StandardAlphabet);
        // The decoder needs the padding that GenerateSalt cut off.
        byte[] saltBytes = Convert.FromBase64String(standardSalt + "==");
        int logRounds = int.Parse(rounds, CultureInfo.InvariantCulture);
        return OpenBsdBCrypt.Generate(version, password.ToCharArray(), saltBytes, logRounds);
    }

    /// <summary>
    /// A malformed hash throws from HashPassword instead of giving false.
    /// </summary>
    public static bool CheckPassword(string plaintext, string hashed) =>
        CryptographicOperations.FixedTimeEquals(
            Encoding.UTF8.GetBytes(HashPassword(plaintext, hashed)), Encoding.UTF8.GetBytes(hashed));

    private static string Translate(string text, string from, string to) =>
        string.Concat(text.Select(character =>
            from.IndexOf(character) is >= 0 and var index ? to[index] : throw new ArgumentException("Invalid salt")));
}
