/*
 * Shows a dialog with one card for each ad unit known when it opens. Each card's node carries its
 * own AdDebugger, which reads its unit again on every frame, so a unit need not announce its
 * changes.
 */
namespace Brindlecove.Local;

/// <summary>The developer's live list of the ad units and their state. Like the other developer tools it is in English only.</summary>
internal sealed class AdDebugger(HouseAdUnit unit) : Component, IPerFrame
{
    /// <summary>
    /// Card sets the three labels through out parameters before the component joins its node, so
    /// OnFrame finds them filled.
    /// </summary>
    private Label state = null!;
    private Label counts = null!;
    private Label bid = null!;

    public static Node Build(IEnumerable<HouseAdUnit> units, Action close)
    {
        var dialog = Dialog(out var title, 580, [.. units.Select(Card)], close, Tone.Plain, gap: 12);
        title.Text = "Ad units";
        return dialog;
    }

    public void OnFrame()
    {
        state.Text = unit.State.ToString();
        counts.Text = $"Shown {unit.Impressions}, failed {unit.Failures}";
        // Lists the extra parameters set on the unit, such as "key: value, key: value".
        bid.Text = unit.Extras.Count == 0 ? "No bid" : string.Join(", ", unit.Extras.Select(extra => $"{extra.Key}: {extra.Value}"));
    }

    private static Node Card(HouseAdUnit unit)
    {
        var card = new AdDebugger(unit);
        var note = TextStyle.Note.Aligned(TextAlign.Left);
        return Kit.Card(500, 164, Column(0,
            Row(0, Text(unit.Info.Format, TextStyle.Body.Aligned(TextAlign.Left), 310), Tag(out card.state, 140)),
            Text("Unit " + unit.Info.AdUnitId, note, 450),
            Text(out card.counts, note, 450),
            Text(out card.bid, note, 450)).At(0, 3)).With(card);
    }
}
