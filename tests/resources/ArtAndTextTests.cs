/*
 * Holds the game's texts and pictures against the code and data that use them. Texts are checked
 * by row number and by glyph in each language, and screens are taken in three languages and sizes
 * to collect faults. Picture names are checked the other way round, from the art to the words
 * found in the sources and maps.
 */
using System.Text.RegularExpressions;
using Brindlecove.Game;
using Brindlecove.Local;
using Brindlecove.Playtest;

namespace Brindlecove.Tests;

public sealed class ArtAndTextTests
{
    [Fact]
    public void EveryTextTheCodeNamesHasARowAndEveryCharacterAGlyph()
    {
        using var game = new GameDriver().BootToGame();
        var tables = TableDataManager.Instance;
        int[] rows = [.. File.ReadLines(Repository.Path("resources/Table/Text.txt")).Select(line => int.Parse(line.Split('|')[0]))];
        // OfType leaves out the fields that are not numbers, so only text ids are looked up.
        var named = typeof(TextId).GetFields().Concat(typeof(LocalText).GetFields()).Select(field => field.GetValue(null)).OfType<int>();

        Assert.Empty(named.Concat(Lessons.Pages.Select(page => page.m_TextTableIndex)).Except(rows));
        foreach (var language in Enum.GetValues<TableDataManager.Language>())
        {
            tables.currentLanguage = language;
            Assert.DoesNotContain(rows.Select(tables.GetLocalizeText), text => new Label(text).HasMissingGlyph);
        }
    }

    [Theory]
    [InlineData("de", 640, 1136)]
    [InlineData("ru", 640, 1422)]
    [InlineData("ar", 852, 1136)]
    public void EveryShotIsReachedWithNoFaultAndNoTextCutOrCovered(string language, int width, int height) =>
        Assert.Empty(ShotsCommand.Screens.SelectMany(shot => ShotsCommand.Take(shot, language, new ScreenSize(width, height), null)));

    // Names are put together at run time, so this finds a file that nothing could name; it cannot prove that the others are shown.
    [Fact]
    public void EveryPictureIsNamedByTheCodeOrTheData()
    {
        static IEnumerable<string> Words(string folder, string files, string word) =>
            Directory.EnumerateFiles(Repository.Path(folder), files, SearchOption.AllDirectories)
                .SelectMany(file => Regex.Matches(File.ReadAllText(file), word)).Select(match => WithoutNumbers(match.Value));

        // The pattern takes whole literals and the pieces around a placeholder: "btn_{x}_on"
        // yields "btn_" and "_on", kept as "btn" and "on".
        var words = Words("src", "*.cs", """(?<=["}])\w+(?=["{])""").Concat(Words("resources/Data/Map", "*.txt", @"\w+")).ToHashSet();
        // A name passes if it is a word or splits at underscores into words. With "btn" and "on"
        // known, "btn_on" passes: "btn" is found before the underscore, and the rest is checked in
        // the same way.
        bool IsMadeOfWords(string name) => words.Contains(name)
            || Enumerable.Range(0, name.Length).Any(i => name[i] == '_' && words.Contains(name[..i]) && IsMadeOfWords(name[(i + 1)..]));

        Assert.DoesNotContain(new ResourceLibrary(ResourceLibrary.BuiltInFolder).Art.Keys, name => !IsMadeOfWords(WithoutNumbers(name)));
    }

    /// <summary>
    /// An underscore before the digits goes with them, so "gem_12_on" becomes "gem_on".
    /// </summary>
    private static string WithoutNumbers(string name) => Regex.Replace(name, @"_?\d+", "").Trim('_');
}
