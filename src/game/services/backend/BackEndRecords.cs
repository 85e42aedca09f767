/*
 * These records are the bodies of the back-end's requests and answers, and BackEndJson turns them
 * into JSON text and back. NetWorkManager passes its requests to Write and chooses the record for
 * Read by the type of request being answered. A new top-level record needs its own
 * JsonSerializable line, or TypeInfo finds no metadata and the call fails at run time.
 */
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Brindlecove.Game;

// The member names, their spelling and their order are those that the server reads and writes.
internal sealed record MailList(string userId, int listCount, int page);

internal sealed record Rev_mailList(Rev_Mail?[]? result);

internal sealed record Rev_Mail(string? mailId, string? message, string? sender, string? confirmation, string? item);

internal sealed record Send_MailList(string senderName, string reciverId, string message, string? confirmation, string item);

/// <summary>
/// Written to JSON by itself and then carried as text in the item of a Send_MailList, so it is JSON
/// inside a JSON string.
/// </summary>
internal sealed record Item_info(int type, int grade, int value);

internal sealed record Rev_sendMail(bool success);

internal sealed record Del_Mail(string? mailId);

internal sealed record Rev_delMail(bool success);

internal sealed record Req_Coupon(string coupon, string userId);

/// <summary>
/// A detail of 0 accepts the coupon, with the gold in item as decimal digits; 1 to 3 choose a
/// refusal text.
/// </summary>
internal sealed record Ack_Coupon(bool success, int detail, string? item);

internal sealed record Req_DataBackup(string uid, string data);

internal sealed record Ack_DataBackup(bool success, int info, string? detail);

internal sealed record Req_DataRestore(string uid);

/// <summary>
/// On success, detail holds the encrypted save as Base64.
/// </summary>
internal sealed record Ack_DataRestore(bool success, int info, string? detail);

/// <summary>Writes the back-end's requests and reads its answers.</summary>
[JsonSerializable(typeof(MailList))]
[JsonSerializable(typeof(Rev_mailList))]
[JsonSerializable(typeof(Send_MailList))]
[JsonSerializable(typeof(Item_info))]
[JsonSerializable(typeof(Rev_sendMail))]
[JsonSerializable(typeof(Del_Mail))]
[JsonSerializable(typeof(Rev_delMail))]
[JsonSerializable(typeof(Req_Coupon))]
[JsonSerializable(typeof(Ack_Coupon))]
[JsonSerializable(typeof(Req_DataBackup))]
[JsonSerializable(typeof(Ack_DataBackup))]
[JsonSerializable(typeof(Req_DataRestore))]
[JsonSerializable(typeof(Ack_DataRestore))]
internal sealed partial class BackEndJson : JsonSerializerContext
{
    private static readonly BackEndJson Wire = new(new JsonSerializerOptions
    {
        WriteIndented = true,
        IndentCharacter = '\t',
        IndentSize = 1,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    });

    public static string Write<T>(T request) => JsonSerializer.Serialize(request, TypeInfo<T>());

    /// <summary>Reads the first JSON value of the text; the cipher's padding follows it.</summary>
    /// <exception cref="JsonException">The text is not the expected record.</exception>
    public static T Read<T>(string answer)
    {
        // Reading through a reader stops at the end of the first value; the overload that takes a
        // string would throw on what follows.
        var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(answer));
        return JsonSerializer.Deserialize(ref reader, TypeInfo<T>()) ?? throw new JsonException("The answer is empty.");
    }

    private static JsonTypeInfo<T> TypeInfo<T>() => (JsonTypeInfo<T>)Wire.GetTypeInfo(typeof(T))!;
}
