/*
 * Checks that a second boot undoes what play left in the game's static fields. Statics turns the
 * fields into lines of text by reflection, with Describe wording each value. The list taken after
 * the first boot is compared with one taken during play and one after booting again.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using Brindlecove.Game;
using Brindlecove.Playtest;

namespace Brindlecove.Tests;

public sealed class BootTests
{
    [Fact]
    public void BootingPutsEveryStaticOfTheGameBack()
    {
        using var game = new GameDriver().BootEmpty();
        var before = Statics();

        game.WithProgress(130).BootToGame().EnterStage(129).StartPlaying();
        game.DeclareWin(stars: 2).AwaitPopup(PopupId.GameResult);
        // Proves that play does change the list; otherwise the last check could pass for nothing.
        Assert.NotEqual(before, Statics());

        game.BootEmpty();
        Assert.Empty(Statics().Except(before));
    }

    /// <summary>Each static field that can change, with a plain value as it is and anything else by its type and size.</summary>
    private static List<string> Statics() =>
    [
        .. from type in typeof(Launch).Assembly.GetTypes()
           where !type.ContainsGenericParameters && !type.IsDefined(typeof(CompilerGeneratedAttribute)) && type.Namespace == typeof(Launch).Namespace
           from field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
           where !field.IsLiteral && !field.Name.StartsWith("<>", StringComparison.Ordinal) && type.DeclaringType?.Name.StartsWith('<') != true
           select $"{type.Name}.{field.Name} = {Describe(field.GetValue(null))}",
    ];

    /// <summary>
    /// A collection shows only its count, so swapped contents of equal size go unnoticed.
    /// </summary>
    private static string? Describe(object? value) => value switch
    {
        null or string or ValueType => value?.ToString(),
        ICollection collection => $"{collection.Count} entries",
        _ => value.GetType().Name,
    };
}
