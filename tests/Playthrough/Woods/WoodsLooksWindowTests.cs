using Brindor.Design.Shipped.Quests;
using Brindor.Design.Shipped.Stages;
using Brindor.Game.UI.Views;
using Brindor.Playthrough.Support;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Playthrough.Woods;

/// <summary>The woods and the frosted hills as they are drawn on arrival, at the smallest size, at 720p and at full HD.</summary>
[Collection(ProcessStatics.Name)]
public sealed class WoodsLooksWindowTests
{
    private const string Title = "Brindor woods";

    // For the stage's world, its figures and its pictures to come in after the travel.
    private static readonly TimeSpan WorldSettle = TimeSpan.FromSeconds(4);

    [SkippableTheory]
    [InlineData(1024, 576)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_woods_and_the_hills_are_drawn_with_their_hud_inside_the_window(
        int width,
        int height
    ) =>
        LooksWindow.Run(
            width,
            height,
            Title,
            looks =>
            {
                foreach (
                    var (stage, name) in (ReadOnlySpan<(EntityId, string)>)
                        [(ShippedIds.Woods, "woods"), (ShippedIds.Hills, "hills")]
                )
                {
                    looks.Visit(stage);
                    looks.Picture<GameUiView>(name, WorldSettle);
                }
            },
            new SettledIslander(3, 100, 10) { CompletedQuests = [Story.WolvesInTheThicket] },
            quality: WindowQuality.GameDefault
        );
}
