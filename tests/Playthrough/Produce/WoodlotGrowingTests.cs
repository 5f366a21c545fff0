using System.Numerics;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Production.Factories;
using Brindor.Game.Production.Shells;
using Brindor.Game.Views.Collectables;
using Brindor.Game.World.Objects;
using Brindor.Playthrough.Driver;
using static Brindor.Playthrough.Produce.Producing;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Produce;

/// <summary>
/// What the player sees of a woodlot at work: the sapling bought stands in its bed while it grows, and the young oak
/// it becomes comes out of the bed to its place beside the woodlot, growing in as it goes.
/// </summary>
public sealed class WoodlotGrowingTests
{
    // A little short of the sapling's time, so that it comes out while the frames run as a player sees them.
    private static readonly TimeSpan AlmostGrown = TimeSpan.FromSeconds(477);

    [Fact]
    public void A_bought_sapling_stands_in_the_bed_and_the_young_oak_grows_in_beside_it()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        OpenThePasture(player);
        player.WaitUntil(() => Objects(player, Key.Woodlot).Count == 1, "the pasture to open");
        player.Step(60);
        var woodlot = Objects(player, Key.Woodlot)[0];
        Assert.Null(InTheMaking(woodlot));

        player.Tap(woodlot);
        player.WaitUntil(
            () => HeadlessPlayer.Shown<ResourceFactoryScreenView>() is { Items.Count: > 0 },
            "the woodlot's screen"
        );
        var card = Assert.Single(HeadlessPlayer.Shown<ResourceFactoryScreenView>()!.Items);
        player.Tap(card.BuyButton!.SceneObject.GetRect());
        player.WaitUntil(() => InTheMaking(woodlot) is not null, "the sapling in the bed");
        var sapling = InTheMaking(woodlot)!;
        Assert.Equal("Sapling", sapling.GetComponent<MeshRenderer>()!.Mesh!.Name);

        player.Wait(AlmostGrown);
        player.WaitUntil(() => Objects(player, Key.YoungTree).Count == 1, "the young oak");
        var oak = Objects(player, Key.YoungTree)[0];
        player.WaitUntil(
            () => Visual(oak)?.GetComponent<SaplingView>() is { AnimationPlaying: true },
            "the young oak to grow in"
        );
        Assert.Null(InTheMaking(woodlot));
        // It comes out of the bed, to the place it stands on, and stays the world's own object there.
        var making = Finding
            .WithDescendants(woodlot)
            .First(o => o.Name == MakingName)
            .Transform.Position;
        Assert.True(
            Vector3.Distance(Visual(oak)!.Transform.Position, making)
                < Vector3.Distance(oak.Transform.Position, making),
            "the young oak did not come out of the woodlot"
        );
        player.WaitUntil(
            () => Visual(oak)?.GetComponent<SaplingView>() is { AnimationPlaying: false },
            "the young oak to have grown in"
        );
        Assert.True(
            Visual(oak)!.Transform.LocalPosition.Length() < Settled,
            "the young oak stopped short"
        );
        Assert.NotSame(woodlot, oak.Parent);
        player.ThrowIfErrors();
    }

    // The child of the woodlot's visual that the sapling stands on.
    private const string MakingName = "Making";

    // World units from its place at which the young oak counts as there.
    private const float Settled = 0.01f;

    private static SceneObject? InTheMaking(SceneObject woodlot) =>
        Finding
            .WithDescendants(woodlot)
            .FirstOrDefault(o => o.Name == ResourceFactoryBuildingView.ResourceInProductionName);

    private static SceneObject? Visual(SceneObject shell) =>
        shell.GetComponent<WorldObjectComponent>()?.LoadedView;
}
