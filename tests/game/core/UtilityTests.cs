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
    public void TheFrameRateShowsAfterHalfASecondAndNeedsALabel()
    {
        Scenes.Root.Add(NodeOf(out Label label, new Label()).With(new HUDFPS()));
        Scenes.Root.Add(NodeOf(out HUDFPS withoutLabel, new HUDFPS()));

        Game.StepSeconds(0.5f);

        Assert.Equal(("60.00 FPS", false), (label.Text, withoutLabel.Enabled));
        Assert.Single(Game.Log);
    }
}
