/*
 * Talks to a real HTTP server on the local machine to check mails, coupons, back-ups and restores.
 * Connect builds a game whose back-end client points at that server, Answer queues enciphered
 * replies, and the client's requests take them in the order queued. Tests therefore queue the
 * replies before they call the client, and afterwards look at the recorded requests, the player's
 * gold, the notices and the failure line in the log. Plain and Enciphered are the two directions
 * of the cipher used on both sides.
 */
using System.Text;
using Brindlecove.Game;
using Brindlecove.Local;
using Brindlecove.Playtest;

namespace Brindlecove.Tests.Services;

public sealed class BackEndTests : ServiceTest
{
    private const string FailureLine = "서버나 인터넷에 문제가 있습니다.";
    private const string OneMail = """{"result":[{"mailId":"a","item":"100"}]}""";

    private readonly LoopbackServer server = new();

    private static NetWorkManager Client => NetWorkManager.instance;

    public override void Dispose()
    {
        server.Dispose();
        base.Dispose();
    }

    [Fact]
    public void ARequestIsAFormWithEncipheredJsonWhoseLengthCountsCharacters()
    {
        Connect();
        Native_Brige.SetUUID("u1");
        Answer("""{"success":false,"detail":4}""");
        Client.Req_confirmCoupon("쿠폰+1");

        var (head, body) = Assert.Single(server.Requests);
        // The length sent is json.Length, which counts characters and not UTF-8 bytes: the coupon
        // is 4 characters but 8 bytes. The line endings follow the platform, as the client's JSON
        // does.
        string json = "{\n\t\"coupon\": \"쿠폰+1\",\n\t\"userId\": \"u1\"\n}".ReplaceLineEndings();
        Assert.StartsWith("POST /tolva HTTP/1.1", head);
        Assert.Contains("Content-Type: application/x-www-form-urlencoded", head.Split('\n'));
        Assert.Matches($"^serviceName=trivelmop&function=confirmCoupon&data=[A-Za-z0-9+/=]+&length={json.Length}$", body);
        Assert.Equal(json, Plain(body));
        Assert.DoesNotContain(FailureLine, Game.Log);
        Assert.False(Hub.m_coupongoldechk);
    }

    [Fact]
    public void EachMailIsDeletedAndCreditedEvenIfItsDeleteFails()
    {
        Connect();
        Answer("""{"result":[{"mailId":"a","item":"100"},{"mailId":"b","item":"20"},{"mailId":"c","item":"3"}]}""");
        // One reply is queued for each delete after the list. The second is an error 500, yet its
        // mail is still credited, so the sum is 100 + 20 + 3.
        Answer("""{"success":true}""");
        server.Answer("", status: 500);
        Answer("""{"success":true}""");
        Client.requestGetMailList();

        Assert.Equal(StartingGold + 123, SecurityPlayerPrefs.GetInt(StoreKey.MyGold, 0));
        // Skipping the first request leaves the deletes. Splitting at the quotes puts the first
        // key at index 1 and its value, the mail id, at index 3.
        Assert.Equal(["a", "b", "c"], server.Requests.Skip(1).Select(request => Plain(request.Body).Split('"')[3]));
    }

    [Theory]
    [InlineData("""{"result":[{"mailId":"a","item":"-5"}]}""")]
    [InlineData("""{"result":[{"mailId":"a","item":"2147483647"}]}""")]
    [InlineData("""{"result":[{"mailId":"a","item":"99999999999"}]}""")]
    [InlineData("""{"result":[{"mailId":"a"}]}""")]
    [InlineData("""{"result":[null]}""")]
    [InlineData("""{"result":7}""")]
    [InlineData("null")]
    public void AnUnsoundMailIsNeitherDeletedNorCredited(string answer)
    {
        Connect();
        Answer(answer);
        // This reply stands ready for a delete that must not come. The items cover a negative
        // amount, one that overflows when added to the gold, one too big for an int and one
        // missing; the other answers have no usable list of mails.
        Answer("""{"success":true}""");
        AssertMailListFails();
        Assert.Single(server.Requests);
    }

    [Theory]
    [InlineData("empty")]
    [InlineData("not Base64")]
    [InlineData("wrong key")]
    [InlineData("error status")]
    [InlineData("too large")]
    [InlineData("never ends")]
    public void AFailedExchangeLeavesNoHandlerBehindToAnswerTheNextTwice(string failure)
    {
        Connect();
        Game.Settings["backEndTimeoutMs"] = failure == "never ends" ? "300" : "10000";
        // Each case breaks one thing. The last two carry a sound body and fail only by their
        // status or by a missing byte, which keeps the client waiting until its 300 ms run out.
        // The padding of the large one is blanks, so only its size is wrong.
        server.Answer(failure switch
        {
            "empty" => "",
            "not Base64" => "<html>",
            "wrong key" => QuomCrypt.AESEncrypt256(OneMail, "another", 32),
            "too large" => Enciphered(OneMail + new string(' ', QuomTolvaRest.MaxAnswerBytes)),
            _ => Enciphered(OneMail),
        }, status: failure == "error status" ? 503 : 200, missingBytes: failure == "never ends" ? 1 : 0);
        AssertMailListFails();

        Game.Settings["backEndTimeoutMs"] = "10000";
        Answer(OneMail);
        Answer("""{"success":true}""");
        Client.requestGetMailList();
        // A handler left over from the failed exchange would credit the mail a second time and
        // give 200.
        Assert.Equal(StartingGold + 100, Save.MyGold);
    }

    [Theory]
    [InlineData("https://localhost", false)]
    [InlineData("https://127.0.0.1", true)]
    [InlineData("http://localhost", true)]
    [InlineData("", true)]
    public void NothingIsSentWithoutATrustedCertificateForTheServersName(string origin, bool trustsRoot)
    {
        // The origins fail in different ways: a root that is not accepted, a host name that the
        // certificate does not cover, plain HTTP, and no URL at all. In each case the server must
        // see no request.
        Connect(origin, trustsRoot);
        Answer(OneMail);
        AssertMailListFails();
        Assert.Empty(server.Requests);
    }

    [Fact]
    public void ACouponIsRefusedInTheFieldOrPaidAsTheOptionsClose()
    {
        Connect();
        Game.OpenPopup(PopupId.Option);
        var field = Popup_Manager.INSTANCE.Get<OptionPop>(PopupId.Option).Node.FindBelow<TextInput>()!;
        // The refusals carry success true and the payment further down success false, so the flag
        // alone does not tell them apart; the detail picks the text, for example 2 gives text 189.
        foreach (var (detail, text) in ((int, int)[])[(1, 183), (2, 189), (3, 182)])
        {
            Answer($$"""{"success":true,"detail":{{detail}}}""");
            Client.Req_confirmCoupon("code");
            Game.Step();
            Assert.Equal(TableDataManager.Instance.GetLocalizeText(text), field.Placeholder);
        }

        Answer("""{"success":false,"detail":0,"item":"250"}""");
        Client.Req_confirmCoupon("code");
        Game.StepSeconds(3);
        Assert.Equal(StartingGold + 250, Save.MyGold);
    }

    [Fact]
    public void ABackUpComesBackAsARestoreUnderItsUserId()
    {
        Connect();
        Answer("""{"success":false}""");
        Client.Req_userDataBackup("{}");
        AssertNotice(TextId.ProgressNotSaved, "1013");
        Answer("""{"success":true}""");
        Client.Req_userDataBackup(DataManager.Serialize(Save));
        AssertNotice(TextId.ProgressSaved);

        // Spending 100 after the back-up makes the restore visible, since only the saved state
        // brings the gold back to its start.
        Save.AddGold(-100);
        // Index 7 of the split is the second value in the request's JSON, the saved progress,
        // which the server now hands back as it was sent.
        Answer($$"""{"success":true,"detail":"{{Plain(server.Requests.Last().Body).Split('"')[7]}}"}""");
        Client.Req_userDataRestore("friend");
        AssertNotice(TextId.ProgressRestored);
        Relaunch();
        Assert.Equal((StartingGold, "friend"), (Save.MyGold, Native_Brige.GetUUID()));
    }

    /// <summary>An answer that cannot be read at all ends the request with a line in the log; one that says no is told.</summary>
    [Theory]
    [InlineData("""{"success":false,"detail":"SOUND"}""", true)]
    [InlineData("""{"success":true}""", true)]
    [InlineData("""{"success":true,"detail":""}""", true)]
    [InlineData("""{"success":true,"detail":"!"}""", false)]
    [InlineData("""{"success":true,"detail":"AAAA"}""", true)]
    [InlineData("""{"success":true,"detail":"qbXOR8kvPvJSwMZIDwDI4A=="}""", true)]
    [InlineData("[", false)]
    public void ARestoreThatFailsChangesNothingNotEvenTheUserId(string answer, bool told)
    {
        Connect();
        string id = Native_Brige.GetUUID();
        var before = Game.Preferences.Load();
        // SOUND becomes a proper encrypted save, so that case is refused for its success flag
        // alone. The other answers fail by themselves, for example "!" because it is not Base64.
        Answer(answer.Replace("SOUND", Convert.ToBase64String(Encrypt.EncryptByteArray(Encoding.UTF8.GetBytes(DataManager.Serialize(Save)))!)));
        Client.Req_userDataRestore("friend");
        if (told)
        {
            AssertNotice(TextId.ProgressNotRestored, "1023");
        }
        else
        {
            Game.StepSeconds(1);
            Assert.False(Popup_Manager.INSTANCE.IsShown(PopupId.Notice));
            Assert.Contains(FailureLine, Game.Log);
        }

        Assert.Equal((StartingGold, id), (Save.MyGold, Native_Brige.GetUUID()));
        Assert.Equal(before, Game.Preferences.Load());
    }

    private static string Enciphered(string json) => QuomCrypt.AESEncrypt256(json, Settings.Get("tolvaKey"), 32);

    /// <summary>
    /// The data is the third field of the form, and Base64 contains no ampersand that could split
    /// it. Trailing zero characters left by the cipher's padding are cut off so that the text can
    /// be compared.
    /// </summary>
    private static string Plain(string form) =>
        QuomCrypt.AESDecrypt256(form.Split('&')[2]["data=".Length..], Settings.Get("tolvaKey"), 32).TrimEnd('\0');

    private void Answer(string json) => server.Answer(Enciphered(json));

    private void Connect(string origin = "https://localhost", bool trustsRoot = true)
    {
        var desktop = new PretendDesktop();
        Game.BootEmpty();
        var client = trustsRoot ? LoopbackServer.TrustingClient() : Machine.Real(desktop).BackEnd;
        // The driver is replaced because its machine, and with it the HTTP client, is given at
        // creation. The address has to be set before Start, and an empty origin leaves it empty.
        Game = new GameDriver { Machine = new Machine { Desktop = desktop, BackEnd = client } };
        Game.Settings["backEndUrl"] = origin.Length == 0 ? "" : $"{origin}:{server.Port}/tolva";
        Start();
    }

    private void AssertMailListFails()
    {
        // The loading screen is raised first, so that a failed request has to be what takes it
        // down.
        Loading.Instance.SetShow(true);
        Client.requestGetMailList();
        Assert.Contains(FailureLine, Game.Log);
        Assert.False(Loading.Instance.m_isShow);
        Assert.Equal(StartingGold, Save.MyGold);
    }
}
