using Brindor.Design.Shipped.Quests;
using Brindor.Design.Shipped.Stages;
using Brindor.Game.UI.Views;
using Brindor.Playthrough.Support;

namespace Brindor.Playthrough.Woods;

/// <summary>
/// In a window at 1280x720 the player clicks the dynamite crate; once it is picked up, its line shows and the view
/// rests on the boulder it points out, with that boulder's price and card.
/// </summary>
[Collection(ProcessStatics.Name)]
public sealed class DynamiteCrateLooksWindowTests
{
    private const string Title = "Brindor dynamite crate";

    [SkippableFact]
    public void The_crate_picked_up_points_out_the_boulder_in_the_window() =>
        LooksWindow.Run(
            1280,
            720,
            Title,
            looks =>
            {
                PickUpTheCrate(looks);
                looks.Picture<GameUiView>("dynamite-crate-boulder");
            },
            Islander
        );

    /// <summary>A player past the wolves, whose woods still hold the crate.</summary>
    public static SettledIslander Islander =>
        new(3, 100, 10) { CompletedQuests = [Story.WolvesInTheThicket] };

    /// <summary>Goes to the woods, clicks the crate and waits for the boulder it points out.</summary>
    public static void PickUpTheCrate(ScreenLooks looks)
    {
        ArgumentNullException.ThrowIfNull(looks);
        looks.Visit(ShippedIds.Woods);
        looks.ComeTo(game =>
            game.Game.Main.WorldAssetService.GetWorldObject(ShippedIds.WoodsCrate)!
        );
        looks.Hand.TapWorld(
            game => game.Game.Main.WorldAssetService.GetWorldObject(ShippedIds.WoodsCrate),
            "the dynamite crate"
        );
        looks.Loop.WaitUntil(
            game =>
                game.Game.Main.WorldObjectSelectionService.GetSelectedObject()
                == ShippedIds.FirstWoodsBoulder,
            "the boulder to be pointed out"
        );
    }
}
