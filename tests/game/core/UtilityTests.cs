using Brindlecove.Game;

namespace Brindlecove.Tests.Core;

public sealed class UtilityTests : BareGame
{
    [Theory]
    [InlineData(ItemType.None, ItemType.Normal, ItemType.Misson_Food6)]
    [InlineData(ItemType.Misson_Food6, ItemType.None, ItemType.Misson_Food5)]
    [InlineData((ItemType)55, ItemType.None, ItemType.Misson_Food6)]
    public void NextAndBeforeGoBySignedValueAndWrap(ItemType value, ItemType next, ItemType before) =>
        Assert.Equal((next, before), (value.Next(), value.Before()));

    [Fact]
    public void TheFrameRateIsFramesOverTheRealTimeTheyTookAndNeedsALabel()
    {
        Scenes.Root.Add(NodeOf(out Label label, new Label()).With(new HUDFPS()));
        Scenes.Root.Add(NodeOf(out HUDFPS withoutLabel, new HUDFPS()));

        // Two steps, whose game clock says 1/30 s, over more than half a second of the machine's.
        Game.Step();
        Thread.Sleep(600);
        Game.Step();

        Assert.Matches(@"^[0-3]\.\d\d FPS$", label.Text);
        Assert.False(withoutLabel.Enabled);
        Assert.Single(Game.Log);
    }
}
