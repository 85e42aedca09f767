/*
 * Two separate pairs share this class. NetWorkManager uses the byte pair for saves, with key and
 * IV taken from the settings, so changing either setting makes existing back-ups unreadable. The
 * string pair derives both from a password and puts the result in Base64.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Brindlecove.Game;

/// <summary>The cipher around a player save in the back-end's back-ups (AES-128, CBC, PKCS #7), and a password-based pair for texts.</summary>
public static class Encrypt
{
    private static string encryptKey => Settings.Get("encryptKey");

    private static string encryptIV => Settings.Get("encryptIV");

    /// <summary>Gives none when the cipher fails.</summary>
    public static byte[]? EncryptByteArray(byte[]? data) =>
        WithBackupCipher(data, "Encrypt Target Array", static (aes, input) => aes.EncryptCbc(input, aes.IV));

    /// <summary>Gives none when the data does not decipher.</summary>
    public static byte[]? DecryptByteArray(byte[]? data) =>
        WithBackupCipher(data, "Decrypt Target Array", static (aes, input) => aes.DecryptCbc(input, aes.IV));

    public static string EncryptString(string text, string password)
    {
        using var aes = PasswordCipher(password);
        return Convert.ToBase64String(aes.EncryptCbc(Encoding.Unicode.GetBytes(text), aes.IV));
    }

    public static string DecryptString(string text, string password)
    {
        using var aes = PasswordCipher(password);
        // Unlike the byte pair, this passes failures on: text that is not Base64 throws a
        // FormatException, and a failed decryption a CryptographicException.
        return Encoding.Unicode.GetString(aes.DecryptCbc(Convert.FromBase64String(text), aes.IV));
    }

    private static byte[]? WithBackupCipher(byte[]? data, string refusal, Func<Aes, byte[], byte[]> transform)
    {
        // Outside the try block, so missing or empty data reaches the caller as an exception and
        // not as null.
        if (data is null or [])
        {
            throw new ArgumentException(refusal);
        }

        try
        {
            using var aes = Aes.Create();
            // A key or IV of a length that AES does not accept throws here and ends as null, like
            // data that does not decipher.
            aes.Key = Encoding.UTF8.GetBytes(encryptKey);
            aes.IV = Encoding.UTF8.GetBytes(encryptIV);
            return transform(aes, data);
        }
        catch (Exception error) when (error is CryptographicException or ArgumentException)
        {
            Console.WriteLine(error.Message);
            return null;
        }
    }

    private static Aes PasswordCipher(string password)
    {
        const int KeySize = 32;
        const int IVSize = 16;
        // The salt is the password's length in digits: ten characters give "10". Salt, hash and
        // iteration count must stay the same for existing texts to decipher.
        var salt = Encoding.ASCII.GetBytes(password.Length.ToString(CultureInfo.InvariantCulture));
        using var stream = new PasswordDeriveBytes(password, salt, "SHA1", iterations: 100);
        var material = stream.GetBytes(KeySize + IVSize);
        var aes = Aes.Create();
        aes.Key = material[..KeySize];
        // Of the 48 derived bytes, the first 32 are the key and the last 16 the IV. The caller
        // disposes of the cipher.
        aes.IV = material[KeySize..];
        return aes;
    }
}
