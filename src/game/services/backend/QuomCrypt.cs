using System.Security.Cryptography;
using System.Text;
using Org.BouncyCastle.Crypto.Engines;
using Org.BouncyCastle.Crypto.Modes;
using Org.BouncyCastle.Crypto.Parameters;

namespace Brindlecove.Game;

/// <summary>
/// The cipher of the back-end's requests and answers: Rijndael with 256-bit blocks (which is not AES) in CBC mode with zero padding.
/// A message is the Base64 of cipher text, initial vector and tag. The server expects the tag to cover the cipher text alone.
/// </summary>
public static class QuomCrypt
{
    public const int HMAC_SIZE = 32;

    private const int BlockSize = 32;

    public static string AESEncrypt256(string text, string key, int ivSize)
    {
        var iv = new byte[ivSize];
        setRandIV(iv);
        return AESEncrypt256(text, key, iv);
    }

    /// <summary>Enciphers with the given initial vector, which must not be used for a second message.</summary>
    public static string AESEncrypt256(string text, string key, byte[] iv)
    {
        var plain = Encoding.UTF8.GetBytes(text);
        Array.Resize(ref plain, (plain.Length + BlockSize - 1) / BlockSize * BlockSize);
        var cipherText = Transform(encrypt: true, plain, key, iv);
        return Convert.ToBase64String([.. cipherText, .. iv, .. GenerateNewHMAC(key, cipherText)]);
    }

    /// <summary>Gives the text with its padding of NUL characters, or the empty text when the tag does not match.</summary>
    /// <exception cref="FormatException">The text is not a message of this cipher.</exception>
    public static string AESDecrypt256(string text, string key, int ivSize)
    {
        var message = Convert.FromBase64String(text);
        var length = message.Length - ivSize - HMAC_SIZE;
        if (length < 0 || length % BlockSize != 0)
        {
            throw new FormatException("The message is not a whole number of blocks.");
        }

        var cipherText = message[..length];
        return checkHmac(GenerateNewHMAC(key, cipherText), message[^HMAC_SIZE..])
            ? Encoding.UTF8.GetString(Transform(encrypt: false, cipherText, key, message[length..^HMAC_SIZE]))
            : "";
    }

    public static byte[] getSha256Hash(string text) => SHA256.HashData(Encoding.UTF8.GetBytes(text));

    public static void setRandIV(byte[] iv) => RandomNumberGenerator.Fill(iv);

    public static byte[] GenerateNewHMAC(string key, byte[] data) => HMACSHA256.HashData(getSha256Hash(key), data);

    /// <summary>Compares in fixed time, so that the time taken tells a forger nothing.</summary>
    public static bool checkHmac(byte[] a, byte[] b) => CryptographicOperations.FixedTimeEquals(a, b);

    private static byte[] Transform(bool encrypt, byte[] input, string key, byte[] iv)
    {
        var cipher = new CbcBlockCipher(new RijndaelEngine(BlockSize * 8));
        cipher.Init(encrypt, new ParametersWithIV(new KeyParameter(getSha256Hash(key)), iv));
        var output = new byte[input.Length];
        for (var offset = 0; offset < input.Length; offset += BlockSize)
        {
            cipher.ProcessBlock(input, offset, output, offset);
        }

        return output;
    }
}
