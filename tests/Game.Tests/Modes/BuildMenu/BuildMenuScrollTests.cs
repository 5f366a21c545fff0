using Brindor.Game.Modes.BuildMenu;

namespace Brindor.Game.Tests.Modes.BuildMenu;

/// <summary>Where the build menu's row scrolls to bring a card into the middle of its viewport.</summary>
public sealed class BuildMenuScrollTests
{
    [Theory]
    // Ten cards of 100 in a viewport of 400: four show, six are left to scroll.
    [InlineData(1, 10, 400, 100, 0)]
    [InlineData(5, 10, 400, 100, 0.5833333f)]
    [InlineData(9, 10, 400, 100, 1)]
    // A row that fits whole never scrolls, and a card without width cannot be centred.
    [InlineData(3, 4, 400, 100, 0)]
    [InlineData(2, 10, 400, 0, 0)]
    public void A_card_is_centred_within_the_rows_ends(
        int target,
        int count,
        float viewport,
        float card,
        float expected
    ) =>
        Assert.Equal(
            expected,
            MarketScreenView.CentredPosition(target, count, viewport, card),
            precision: 4
        );
}
