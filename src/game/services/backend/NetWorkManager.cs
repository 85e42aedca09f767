/*
 * Each public request method builds a record and hands it to Request, which registers Ack_Result,
 * posts the JSON and unregisters again. The answer therefore has to arrive while HttpsPost is
 * running. Ack_Result picks the record to read by the request's number and applies the result to
 * the game, which for mail means further requests from within the handler. Malformed answers
 * surface as exceptions, not as return values.
 */
using System.Globalization;
using System.Text;

namespace Brindlecove.Game;

/// <summary>The back-end's six requests and what their answers do: mail gold, coupons, and the server copy of the save.</summary>
public sealed class NetWorkManager : Component
{
    private const int MailsPerPage = 10;
    private const string BackupFailed = "1013";
    private const string RestoreFailed = "1023";

    /// <summary>
    /// The user id of the restore in progress, kept from the request until Restore makes it the
    /// device's own.
    /// </summary>
    private string _uuid = "";

    static NetWorkManager() => App.OnBoot(() => instance = null!);

    /// <summary>
    /// The number goes out with the post and comes back to Ack_Result as the id, where it selects
    /// how the answer is read.
    /// </summary>
    public enum Req_Type
    {
        getMailList,
        sendMailList,
        delMail,
        confirmCoupon,
        userDataBackup,
        userDataRestore,
    }

    public static NetWorkManager instance { get; private set; } = null!;

    public void requestGetMailList() =>
        Request(Req_Type.getMailList, "getMailList", new MailList(Native_Brige.GetUUID(), MailsPerPage, page: 1));

    public void requestSendMail()
    {
        string item = BackEndJson.Write(new Item_info(type: 3, grade: 0, value: 100000));
        Request(Req_Type.sendMailList, "sendMail", new Send_MailList("user2", "user1", "send mail test!!!!", confirmation: null, item));
    }

    public void requestDeleteMail(string? mailId) => Request(Req_Type.delMail, "deleteMail", new Del_Mail(mailId));

    public void Req_confirmCoupon(string coupon) =>
        Request(Req_Type.confirmCoupon, "confirmCoupon", new Req_Coupon(coupon, Native_Brige.GetUUID()));

    /// <summary>Backs up the save, given as its JSON text.</summary>
    public void Req_userDataBackup(string data)
    {
        // The save goes from UTF-8 through the cipher to Base64, and Restore undoes this in
        // reverse. An empty text throws in EncryptByteArray; a failed cipher gives null, and
        // nothing is sent.
        if (Encrypt.EncryptByteArray(Encoding.UTF8.GetBytes(data)) is { } payload)
        {
            Request(Req_Type.userDataBackup, "userDataBackup", new Req_DataBackup(Native_Brige.GetUUID(), Convert.ToBase64String(payload)));
        }
        else
        {
            QuomTolvaRest.ReportFailure();
        }
    }

    /// <summary>Restores the back-up of a user id, which becomes the player's only if the restore succeeds.</summary>
    public void Req_userDataRestore(string uid)
    {
        // Set before the request, since the answer is handled before Request returns.
        _uuid = uid;
        Request(Req_Type.userDataRestore, "userDataRestore", new Req_DataRestore(uid));
    }

    public void Ack_Result(int id, string json)
    {
        // Dropped first: the mail list's answer makes requests of its own.
        QuomTolvaRest.Instance.OnTolvaResponse -= Ack_Result;
        switch ((Req_Type)id)
        {
            case Req_Type.getMailList:
                CollectMail(BackEndJson.Read<Rev_mailList>(json));
                break;
            case Req_Type.sendMailList:
                BackEndJson.Read<Rev_sendMail>(json);
                break;
            case Req_Type.delMail:
                BackEndJson.Read<Rev_delMail>(json);
                break;
            case Req_Type.confirmCoupon:
                SettleCoupon(BackEndJson.Read<Ack_Coupon>(json));
                break;
            case Req_Type.userDataBackup:
                // Hidden before the answer is read, because Read can throw and would leave the
                // loading screen up.
                Loading.Instance.SetShow(false);
                SaveCopy.ReportWritten(BackEndJson.Read<Ack_DataBackup>(json).success, BackupFailed);
                break;
            case Req_Type.userDataRestore:
                Loading.Instance.SetShow(false);
                Restore(BackEndJson.Read<Ack_DataRestore>(json));
                break;
        }
    }

    public void GameQuit() => Native_Brige.Application_Quit();

    protected override void OnCreate() => instance = this;

    /// <exception cref="FormatException">The text is not decimal digits.</exception>
    /// <exception cref="OverflowException">The player's gold could not hold the amount.</exception>
    private static int ReadGold(string? item)
    {
        // Only bare digits pass: "-5", "1,000" and a missing item all throw, so the amount is
        // never negative.
        int gold = int.Parse(item ?? "", NumberStyles.None, CultureInfo.InvariantCulture);
        // Compared by subtraction, as the sum itself could overflow. With 2,147,483,000 gold in
        // hand, 647 more is accepted and 648 throws.
        return gold <= int.MaxValue - GameManager.Instance.m_GameData.MyGold ? gold : throw new OverflowException("Too much gold.");
    }

    private static void SettleCoupon(Ack_Coupon answer)
    {
        var options = Popup_Manager.INSTANCE.Get<OptionPop>(PopupId.Option);
        // The order follows the answer's detail, counted from 1: a detail of 2 shows
        // CouponExpired. Numbers outside 0 to 3 change nothing.
        int[] refusals = [TextId.CouponUsed, TextId.CouponExpired, TextId.CouponUnknown];
        if (answer.detail == 0)
        {
            // The options popup pays the gold as it closes.
            GameManager.Instance.m_coupongold = ReadGold(answer.item);
            // Reached only when ReadGold accepted the amount, so an unreadable coupon is not
            // marked for payment.
            GameManager.Instance.m_coupongoldechk = true;
            options.Node.Get<Parent_Pop>().MoveToBottom();
        }
        else if (answer.detail > 0 && answer.detail <= refusals.Length)
        {
            options.ShowCouponAnswer(refusals[answer.detail - 1]);
        }
    }

    private bool Request<T>(Req_Type type, string function, T record)
    {
        var client = QuomTolvaRest.Instance;
        // Registered for this one post. If Ack_Result has already removed itself, the removal
        // below does nothing; if the post throws, it keeps the handler from staying behind and
        // answering twice next time.
        client.OnTolvaResponse += Ack_Result;
        try
        {
            return client.HttpsPost((int)type, function, BackEndJson.Write(record));
        }
        finally
        {
            // Still registered only if no answer came.
            client.OnTolvaResponse -= Ack_Result;
        }
    }

    private void CollectMail(Rev_mailList answer)
    {
        foreach (var mail in answer.result ?? [])
        {
            // Read before the deletion, so that a mail with an unusable amount throws while it is
            // still on the server. A null mail fails here too, which is why the next line may rely
            // on it. As gold is added mail by mail, the limit in ReadGold counts what was already
            // collected.
            int gold = ReadGold(mail?.item);
            requestDeleteMail(mail!.mailId);
            GameManager.Instance.m_GameData.AddGold(gold);
        }
    }

    private void Restore(Ack_DataRestore answer)
    {
        // A refused restore becomes an empty payload, which the length check must catch first,
        // because DecryptByteArray throws on empty data.
        byte[] payload = answer.success ? Convert.FromBase64String(answer.detail ?? "") : [];
        if (payload.Length == 0 || SaveCopy.Parse(Encrypt.DecryptByteArray(payload)) is not { } copy)
        {
            SaveCopy.Notice(TextId.ProgressNotRestored, RestoreFailed);
            return;
        }

        // From here on the copy has been deciphered and parsed; until then the device's user id
        // and save are untouched.
        Native_Brige.SetUUID(_uuid);
        SaveCopy.Adopt(copy);
        SaveCopy.ShowRestored();
    }
}
