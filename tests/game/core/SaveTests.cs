/*
 * Tests the encrypted store behind SecurityPlayerPrefs and the GameData record that is read from
 * it, written to it and passed on as a JSON copy. A copy is made by Serialize and read by
 * FromJson, which gives null for bad data; SaveData_PlayerPrefs then puts it into the store. Load
 * builds a fresh record from the store, so comparing with it shows what was written and not what
 * is in memory.
 */
using System.Text.Json.Nodes;
using Brindlecove.Game;

namespace Brindlecove.Tests.Core;

public sealed class SaveTests : BareGame
{
    [Fact]
    public void TheStoreGivesTheKnownEntries()
    {
        JsonArray known = JsonNode.Parse(File.ReadAllText(Repository.Path("tests/vectors/ciphers.json")))!["preferences"]!.AsArray();

        SecurityPlayerPrefs.SetInt("MyGold", 150);
        SecurityPlayerPrefs.SetBool("isBGM", false);
        SecurityPlayerPrefs.SetString("DisplayName", "항구 고양이");

        // Compares the whole store, so an extra or missing entry fails too. The next check reads
        // the number and the flag back as text.
        Assert.Equal(known.ToDictionary(entry => (string)entry!["entry"]!, entry => (string)entry!["stored"]!), StoredEntries());
        Assert.All(known, entry => Assert.Equal((string)entry!["value"]!, SecurityPlayerPrefs.GetString((string)entry["key"]!)));
    }

    [Fact]
    public void ASaltThatIsNotHexadecimalIsABadSetting()
    {
        // The unchanged settings must pass first, so the failure below can only come from the
        // salt: sixteen characters, but not hex digits.
        SecurityPlayerPrefs.CheckSettings(Game.Settings);
        Game.Settings["saveSalt"] = "sixteen letters!";

        Assert.Throws<InvalidDataException>(() => SecurityPlayerPrefs.CheckSettings(Game.Settings));
    }

    [Fact]
    public void ADamagedEntryReadsAsTheDefault()
    {
        SecurityPlayerPrefs.SetInt("MyGold", 150);
        (string name, string good) = StoredEntries().Single();
        // Covers the steps of reading: text that is no Base64, ciphertext cut short or of foreign
        // bytes, a value without its hash, 950 under the hash of 150, and abc, whose hash fits but
        // which is no number.
        string[] damaged =
        [
            "", "not base 64", good[..^4], Convert.ToBase64String(new byte[32]),
            SecurityPlayerPrefs.Encrypt("150"),
            SecurityPlayerPrefs.Encrypt("950" + SecurityPlayerPrefs.MakeHash("150")),
            SecurityPlayerPrefs.Encrypt("abc" + SecurityPlayerPrefs.MakeHash("abc")),
        ];

        Assert.All(damaged, text =>
        {
            Prefs.Set(name, text);
            Assert.Equal(7, SecurityPlayerPrefs.GetInt("MyGold", 7));
        });
    }

    [Fact]
    public void ANewPlayerGetsTheDefaults()
    {
        GameData save = Load();

        Assert.True(save is { GamePlayFirst: true, Bg_Snd: true, Effect_Snd: true, Notification: 1, RateRecodeIndex: 49, PVPStemina: 5 });
        Assert.StartsWith("""{"BestStars":{},"MyGold":0,"MyStar":0,"MyRewardStar":0,"MyRewardStarIndex":0,"MyItemCnt":[0,0,0],""",
            DataManager.Serialize(save));
    }

    [Fact]
    public void EveryFieldOfARestoredCopySurvivesARestart()
    {
        // Numbers get values of their own, so that two fields behind one key would show; those that index a table stay 0.
        JsonObject copy = JsonNode.Parse(DataManager.Serialize(Load()))!.AsObject();
        string[] bounded = ["MyRewardStarIndex", "FreeRewardnowindex", "CurrentPart", "NowMissionLevel", "isUsedCoupon"];
        // Takes the plain values and leaves lists and objects as they are. isUsedCoupon is among
        // the exceptions because a restored copy does not write it to the store, so flipping it
        // would break the comparison.
        string[] names = [.. copy.Where(member => member.Value is JsonValue).Select(member => member.Key).Except(bounded)];
        foreach ((int i, string name) in names.Index())
        {
            // Flags are flipped, months stay within 1 to 12 and other values get 100 and up: index
            // 14 gives 3 for a month and 114 otherwise.
            copy[name] = copy[name]!.AsValue().TryGetValue(out bool flag) ? !flag : name.EndsWith("Month") ? (i % 12) + 1 : i + 100;
        }

        (copy["BestStartData"], copy["DisplayName"], copy["MyItemCnt"]) = ("3210", "Brindle", new JsonArray(4, 5, 6));
        GameData restored = GameData.FromJson(copy.ToJsonString())!;
        restored.SSD_Save(2, new SSD { BestScore = 900, FailCount = 4 });

        restored.SaveData_PlayerPrefs();
        Game.BootEmpty();

        Assert.Equal(DataManager.Serialize(restored), DataManager.Serialize(Load()));
        // The stars come from the second digit of 3210, while the score and failures saved before
        // the restore are gone.
        Assert.True(Load().SSD_GetData(2) is { BestStartCnt: 2, BestScore: 0, FailCount: 0 });
    }

    [Fact]
    public void AnOlderCopyLeavesTheStoredNameAndCannotMakeAUsedCouponPayAgain()
    {
        GameData save = Load();
        string older = DataManager.Serialize(save);
        (save.DisplayName, save.isUsedCoupon) = ("Brindle", true);
        // Stored after the older copy was made, so that copy still has an empty name and an unused
        // coupon.
        save.Store(StoreKey.DisplayName, StoreKey.isUsedCoupon);

        GameData restored = GameData.FromJson(older)!;
        restored.SaveData_PlayerPrefs();

        Assert.True(restored is { DisplayName: "", isUsedCoupon: true });
        Assert.True(Load() is { DisplayName: "Brindle", isUsedCoupon: true });
    }

    [Fact]
    public void ACopyWithTheCouponUsedKeepsItUsedInTheRecordButNotInTheStore()
    {
        GameData used = Load();
        used.isUsedCoupon = true;

        GameData restored = GameData.FromJson(DataManager.Serialize(used))!;
        restored.SaveData_PlayerPrefs();

        Assert.Equal((true, false), (restored.isUsedCoupon, Load().isUsedCoupon));
    }

    [Theory]
    [InlineData("BestStartData", "\"314\"")]
    [InlineData("BestStartData", "\"3x\"")]
    [InlineData("BestStartData", "null")]
    [InlineData("BestStars", "{\"1\":9}")]
    [InlineData("MyItemCnt", "[1,2]")]
    [InlineData("MyItemCnt", "[1,-2,3]")]
    [InlineData("MyItemCnt", "null")]
    [InlineData("CurrentStage", "293")]
    [InlineData("CurrentStage", "-1")]
    [InlineData("MyGold", "-5")]
    [InlineData("FreeRewardnowindex", "99")]
    [InlineData("RetentionMonth", "13")]
    public void ABadCopyIsRefusedBeforeAnythingIsWritten(string member, string value)
    {
        JsonNode copy = JsonNode.Parse(DataManager.Serialize(Load()))!;
        copy[member] = JsonNode.Parse(value);

        Assert.Null(GameData.FromJson(copy.ToJsonString()));
        // Deserialize builds the record without FromJson's refusal, so SaveData_PlayerPrefs must
        // check it itself, and before its first write, or the store would not be empty.
        Assert.Throws<InvalidDataException>(() => DataManager.Deserialize<GameData>(copy.ToJsonString()).SaveData_PlayerPrefs());
        Assert.Empty(StoredEntries());
    }

    [Fact]
    public void TextThatIsNoCopyIsRefused() =>
        Assert.All(["", "null", "[]", "{}", "{\"MyGold\":"], text => Assert.Null(GameData.FromJson(text)));

    [Fact]
    public void StageRecordsCountAndAnUnreadableOneStartsAfresh()
    {
        GameData save = Load();
        SecurityPlayerPrefs.SetString(StoreKey.StageRecord(12), "{broken");

        // The broken text counts as a record of zeros, so the plays go 1, 2 and the failures 1,
        // with the three calls adding to one record.
        Assert.Equal((1, 2, 1), (save.SSD_TotalPlayCnt_Plus(12), save.SSD_TotalPlayCnt_Plus(12), save.SSD_TotalFailCnt_Plus(12)));
        Assert.Equal(
            "{\n\t\"BestScore\": 0,\n\t\"BestStartCnt\": 0,\n\t\"FailCount\": 0,\n"
                + "\t\"TotalPlayCnt\": 2,\n\t\"TotalClearCnt\": 0,\n\t\"TotalFailCnt\": 1\n}",
            SecurityPlayerPrefs.GetString("SSD_12"));
    }

    [Fact]
    public void OnlyEightCharactersHaveABit()
    {
        GameData save = Load();
        save.SetHasCharacter(3, true);
        save.SetHasCharacter(9, true);
        // Character 3 is bit 3, worth 8; 9 lies beyond bits 0 to 7 and is ignored.
        Assert.Equal((8, true, false), (save.CharacterInventory, save.GetHasCharacter(3), save.GetHasCharacter(9)));

        // 264 is 256 + 8. Clearing character 3 takes the 8, and the stray 256 goes too, so the
        // store ends at 0.
        save.CharacterInventory = 264;
        save.SetHasCharacter(3, false);
        Assert.Equal(0, Load().CharacterInventory);
    }

    private static GameData Load()
    {
        var save = new GameData();
        save.LoadData_PlayerPrefs(isCloudSave: false);
        return save;
    }
}
