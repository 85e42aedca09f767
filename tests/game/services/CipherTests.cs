/*
 * Checks the request cipher in QuomCrypt and the back-up cipher in Encrypt against known answers
 * from a JSON file, and against damaged input. xUnit makes a new instance for each test, so the
 * constructor boots an empty game before the test body reads the key from the settings. The parsed
 * vectors are shared and only read.
 */
using System.Text;
using System.Text.Json;
using Brindlecove.Game;

namespace Brindlecove.Tests.Services;

public sealed class CipherTests : ServiceTest
{
    private static readonly JsonElement Vectors = JsonElement.Parse(File.ReadAllText(Repository.Path("tests/vectors/ciphers.json")));

    public CipherTests() => Game.BootEmpty();

    private static string Key => Settings.Get("tolvaKey");

    [Fact]
    public void TheRequestCipherGivesTheKnownAnswers() => Assert.All(Vectors.GetProperty("request").EnumerateArray(), vector =>
    {
        string text = Text(vector, "text"), enciphered = Text(vector, "enciphered");
        Assert.Equal(enciphered, QuomCrypt.AESEncrypt256(text, Key, Convert.FromHexString(Text(vector, "iv"))));
        // Decryption keeps the zero padding, which fills the UTF-8 bytes up to a multiple of 32: 5
        // bytes gain 27 NULs, since -5 & 31 is 27, while 32 bytes gain none.
        Assert.Equal(text + new string('\0', -Encoding.UTF8.GetByteCount(text) & 31), QuomCrypt.AESDecrypt256(enciphered, Key, 32));
    });

    [Fact]
    public void EachMessageHasItsOwnVectorAndATamperedOneReadsAsEmpty()
    {
        string message = QuomCrypt.AESEncrypt256("{}", Key, 32);
        Assert.NotEqual(message, QuomCrypt.AESEncrypt256("{}", Key, 32));
        foreach (var place in (Index[])[0, ^1])
        {
            byte[] bytes = Convert.FromBase64String(message);
            bytes[place] ^= 1;
            Assert.Equal("", QuomCrypt.AESDecrypt256(Convert.ToBase64String(bytes), Key, 32));
        }

        // Lengths on either side of 64 throw, unlike a message of full length with a changed byte,
        // which decrypts to an empty string.
        Assert.All((int[])[63, 65], length =>
            Assert.Throws<FormatException>(() => QuomCrypt.AESDecrypt256(Convert.ToBase64String(new byte[length]), Key, 32)));
    }

    [Fact]
    public void TheBackUpCipherGivesTheKnownAnswerAndRefusesWhatIsNoPayload()
    {
        var vector = Vectors.GetProperty("backup")[0];
        byte[] plain = Encoding.UTF8.GetBytes(Text(vector, "text")), payload = Convert.FromBase64String(Text(vector, "payload"));
        Assert.Equal(payload, Encrypt.EncryptByteArray(plain));
        Assert.Equal(plain, Encrypt.DecryptByteArray(payload));
        Assert.Null(Encrypt.DecryptByteArray(payload[1..]));
        Assert.Equal("Encrypt Target Array", Assert.Throws<ArgumentException>(() => Encrypt.EncryptByteArray([])).Message);
        Assert.Equal("항구 cat", Encrypt.DecryptString(Encrypt.EncryptString("항구 cat", "kelp"), "kelp"));
    }

    private static string Text(JsonElement vector, string name) => vector.GetProperty(name).GetString()!;
}
