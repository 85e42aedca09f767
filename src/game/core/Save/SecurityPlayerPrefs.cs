using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Brindlecove.Game;

/// <summary>
/// The encrypted store over the plain preferences. An entry is named by a digest of its key and holds its value enciphered together
/// with the value's digest, so one that is missing, damaged or edited reads as the caller's default. Existing saves fix the algorithms.
/// </summary>
public static class SecurityPlayerPrefs
{
    private const string SaltSetting = "saveSalt";
    private const int SaltBytes = 8;
    private const int keySize = 256;
    private const int blockSize = 128;
    private const int _hashLen = 32;
    private const int KeyBytes = keySize / 8;
    private const int BlockBytes = blockSize / 8;
    private const int Rounds = 1000;

    private static Material? material;

    static SecurityPlayerPrefs() => App.OnBoot(() => material = null);

    private static Material Derived => material ??= Derive();

    /// <exception cref="InvalidDataException">No keys can be derived from these settings.</exception>
    public static void CheckSettings(IReadOnlyDictionary<string, string> settings)
    {
        if (settings.GetValueOrDefault(SaltSetting) is not { Length: 2 * SaltBytes } salt || !salt.All(char.IsAsciiHexDigit))
        {
            throw new InvalidDataException($"{Settings.FileName}: \"{SaltSetting}\" must be {2 * SaltBytes} hexadecimal digits.");
        }
    }

    public static void SetString(string key, string value) => SetSecurityValue(key, value);

    public static void SetInt(string key, int value) => SetLong(key, value);

    public static void SetLong(string key, long value) => SetSecurityValue(key, value.ToString(CultureInfo.InvariantCulture));

    public static void SetBool(string key, bool value) => SetSecurityValue(key, value.ToString());

    /// <summary>An empty text cannot be told from a missing one.</summary>
    public static string GetString(string key, string def = "") => GetSecurityValue(key) is { Length: > 0 } text ? text : def;

    public static int GetInt(string key, int def = 0) => Get(key, def);

    public static long GetLong(string key, long def = 0) => Get(key, def);

    public static bool GetBool(string key, bool def = false) => Get(key, def);

    public static void Save() => Prefs.Save();

    /// <summary>Clears the whole preference store, plain entries included.</summary>
    public static void DeleteAll() => Prefs.DeleteAll();

    public static string Encrypt(string text) =>
        Convert.ToBase64String(Derived.Cipher.EncryptCbc(Encoding.UTF8.GetBytes(text), Derived._iv));

    public static string Decrypt(string text) =>
        Encoding.UTF8.GetString(Derived.Cipher.DecryptCbc(Convert.FromBase64String(text), Derived._iv));

    public static string MakeHash(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));

    public static void SetSecurityValue(string key, string value) => Prefs.Set(EntryName(key), Encrypt(value + MakeHash(value)));

    /// <summary>The verified value of a key, or the empty text.</summary>
    public static string GetSecurityValue(string key)
    {
        string stored = Prefs.Get(EntryName(key));
        string text;
        try
        {
            text = stored.Length > 0 ? Decrypt(stored) : "";
        }
        catch (Exception error) when (error is FormatException or CryptographicException)
        {
            return "";
        }

        return text.Length >= _hashLen && MakeHash(text[..^_hashLen]) == text[^_hashLen..] ? text[..^_hashLen] : "";
    }

    private static T Get<T>(string key, T def) where T : struct, IParsable<T> =>
        T.TryParse(GetSecurityValue(key), CultureInfo.InvariantCulture, out T value) ? value : def;

    private static string EntryName(string key) => MakeHash(key + Derived._saltForKey);

    private static Material Derive()
    {
        byte[] salt = Convert.FromHexString(Settings.Get(SaltSetting));
        byte[] Stretch(string setting, int length) =>
            Rfc2898DeriveBytes.Pbkdf2(Settings.Get(setting), salt, Rounds, HashAlgorithmName.SHA1, length);

        byte[] keyAndIv = Stretch("saveCipherPassword", KeyBytes + BlockBytes);
        return new Material(Convert.ToBase64String(Stretch("saveKeyNamePassword", BlockBytes)), keyAndIv[..KeyBytes], keyAndIv[KeyBytes..]);
    }

    private sealed record Material(string _saltForKey, byte[] _keys, byte[] _iv)
    {
        public Aes Cipher => field ??= CreateCipher();

        private Aes CreateCipher()
        {
            var cipher = Aes.Create();
            cipher.Key = _keys;
            return cipher;
        }
    }
}
