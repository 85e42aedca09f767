/*
 * Checks how the game's text tables are read: where reading ends, what a bad row does to the rows
 * around it, and how values are looked up afterwards. Each test writes a table over the built-in
 * one, loads it, and compares the stored rows and the log.
 */
using Brindlecove.Game;

namespace Brindlecove.Tests.Core;

public sealed class TableTests : BareGame
{
    private static TableDataManager Tables => TableDataManager.Instance;

    /// <summary>
    /// An empty line ends the table quietly, but a line holding just a carriage return counts as a
    /// bad row and is logged. Spaces, a minus sign and spare columns are accepted; a missing
    /// column, a thousands separator and an overflow are not.
    /// </summary>
    [Theory]
    [InlineData("0|10|100\n1|20|200", 2, false)]
    [InlineData("0|10|100\r\n1| 20 |-200|spare\r\n", 2, false)]
    [InlineData("0|10|100\n\n1|20|200\n", 1, false)]
    [InlineData("0|10|100\r\n\r\n1|20|200\r\n", 1, true)]
    [InlineData("0|10|100\n1|20\n2|30|300\n", 1, true)]
    [InlineData("0|10|1,000\n", 0, true)]
    [InlineData("0|10|99999999999\n", 0, true)]
    public void ATableEndsAtAnEmptyLineOrKeepsTheRowsBeforeABadOne(string text, int rows, bool fails)
    {
        File.WriteAllText(Overlay("Table/2_goldbox.txt"), text);

        Tables.Load_GoldBox();

        Assert.Equal(rows, Tables.m_GoldBoxStage.Count);
        Assert.Equal(fails ? ["error: Load_GoldBox"] : [], Game.Log);
    }

    [Fact]
    public void GiftBoxDrawsFallIntoTheirRowsByWeight()
    {
        File.WriteAllText(Overlay("Table/14_adbonus.txt"), "0|2|row|2\n1|3|never|0\n2|5|bomb|1\n");

        Tables.Load_ADPresent();

        Assert.Equal(3, ADPresentData.total_prob);
        // Weights 2, 0 and 1 add up to 3. Draws 0 and 1 fall into the first row, the row of weight
        // 0 gets none, 2 reaches the bomb, and 3 lies past the end and gives null.
        Assert.Equal([ItemType.Line_X, ItemType.Line_X, ItemType.Bomb, null], Enumerable.Range(0, 4)
            .Select(p => Tables.GetADPresent(p)?.item_type));
    }

    [Theory]
    [InlineData("ko", "ko", 0)]
    [InlineData("zh_CN", "cn", 4)]
    [InlineData("sp", "sp", 8)]
    [InlineData("ar", "ar", 9)]
    [InlineData("pl", "en", 11)]
    [InlineData("DE", "en", 1)]
    public void ALanguageCodeChoosesItsColumnAndIsStored(string code, string text, int stored)
    {
        // Each text is its own column's name, so the text that comes back tells which column was
        // chosen.
        File.WriteAllText(Overlay("Table/Text.txt"), "5|ko|en|ja|tw|cn|de|fr|ru|sp|ar\n");
        Tables.Load_LocalizingTable();

        Tables.LocalTextSetting(code);

        // The fallback of -1 tells a missing entry from the stored 0 of "ko".
        Assert.Equal((text, stored), (Tables.GetLocalizeText(5), SecurityPlayerPrefs.GetInt("CurrenLanguage", -1)));
    }

    [Fact]
    public void TheFirstRowOfAnIdWinsAndAShortRowEndsTheTexts()
    {
        File.WriteAllText(Overlay("Table/Text.txt"), "5||{0}\\nleft||||||||\n5||second||||||||\n6|short\n7||lost||||||||\n");

        Tables.Load_LocalizingTable();

        Assert.Equal(("1.5\\nleft", "NULL Data"), (Tables.Format(5, 1.5), Tables.GetLocalizeText(7)));
        // The second entry comes from the lookup of row 7 above, so the log has to be read after
        // it.
        Assert.Equal(["error: Error :2  Load_LocalizingTable", "error: 7 : Localizing Data NULL"], Game.Log);
    }
}
