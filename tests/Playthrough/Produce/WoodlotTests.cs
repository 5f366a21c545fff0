using System.Numerics;
using Brindor.Engine.UI;
using Brindor.Game.Production.Factories;
using Brindor.Playthrough.Build;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using static Brindor.Playthrough.Produce.Producing;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;
using Tab = Brindor.Game.Modes.BuildMenu.MarketScreenView.TabType;

namespace Brindor.Playthrough.Produce;

/// <summary>
/// Felled oaks and broken rocks never come back: a player buys a sapling in the pasture's woodlot, or sets its
/// quarry digging, and fells the young oak, or breaks the block, that comes out for wood or stone.
/// </summary>
public sealed class WoodlotTests
{
    // How far from its place, in world units, what comes out may stand and still be beside it.
    private const float Beside = 2;

    // How close to the window's middle the player brings a spot looked at.
    private const float Centred = 0.05f;

    public static TheoryData<Key, Key, int, int, Key, int> Sources =>
        new()
        {
            // The place, what grows beside it, its price in coins, seconds a little past its time, what it gives.
            { Key.Woodlot, Key.YoungTree, 5, 485, Key.Wood, 5 },
            { Key.Quarry, Key.StoneBlock, 8, 605, Key.Stone, 4 },
        };

    [Theory]
    [MemberData(nameof(Sources))]
    public void A_bought_sapling_or_dig_comes_out_beside_its_place_and_clearing_it_gives_wood_or_stone(
        Key place,
        Key grown,
        int price,
        int seconds,
        Key good,
        int gives
    )
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        OpenThePasture(player);
        player.WaitUntil(() => Objects(player, place).Count == 1, "the pasture to open");
        player.Step(60);
        var coins = Coins(player);

        player.Tap(Objects(player, place)[0]);
        player.WaitUntil(
            () => HeadlessPlayer.Shown<ResourceFactoryScreenView>() is { Items.Count: > 0 },
            $"the {place}'s screen"
        );
        var card = Assert.Single(HeadlessPlayer.Shown<ResourceFactoryScreenView>()!.Items);
        Assert.Equal(grown, card.ResourceType);
        player.Tap(card.BuyButton!.SceneObject.GetRect());
        player.WaitUntil(
            () => HeadlessPlayer.Shown<ResourceFactoryScreenView>() is null,
            "the screen to close"
        );
        Assert.Equal(coins - price, Coins(player));

        player.Wait(TimeSpan.FromSeconds(seconds));
        player.WaitUntil(() => Objects(player, grown).Count == 1, $"the {grown} to come out");
        player.Step(30);
        var beside = Vector3.Distance(
            Objects(player, grown)[0].Transform.Position,
            Objects(player, place)[0].Transform.Position
        );
        Assert.InRange(beside, 0, Beside);
        var held = Storage(player, good);
        Clear(player, grown);
        Assert.Equal(held + gives, Storage(player, good));
        player.ThrowIfErrors();
    }

    [Fact]
    public void A_block_dug_where_a_house_now_stands_beside_the_quarry_comes_out_where_a_tap_reaches_it()
    {
        using var player = HeadlessPlayer.StartWith(
            new SettledIslander(5, 2000, 50, Builder.Of(Key.Wood, 10))
        );
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        OpenThePasture(player);
        player.WaitUntil(() => Objects(player, Key.Quarry).Count == 1, "the pasture to open");
        var stage = player.Game.Main.ZoneInfoService.Stage!;
        var quarry = stage.ZoneType.GetFirst(Key.Quarry);
        var corner = stage.Location.GetCell(quarry);

        // The player looks at the grass beside the quarry, where its blocks come out, and sets a house there.
        player.BringIntoView(
            stage.Location.GetPosition(stage.Location.CurrentStage, corner.X - 1, corner.Y),
            Centred
        );
        player.PlaceWhereProposed(Tab.WorkerBuilding, Key.Apartment);

        player.Tap(Objects(player, Key.Quarry)[0]);
        player.WaitUntil(
            () => HeadlessPlayer.Shown<ResourceFactoryScreenView>() is { Items.Count: > 0 },
            "the quarry's screen"
        );
        var card = Assert.Single(HeadlessPlayer.Shown<ResourceFactoryScreenView>()!.Items);
        player.Tap(card.BuyButton!.SceneObject.GetRect());
        player.Wait(TimeSpan.FromSeconds(605));
        player.WaitUntil(() => Objects(player, Key.StoneBlock).Count == 1, "the block to come out");
        player.Step(30);

        var stone = Storage(player, Key.Stone);
        Clear(player, Key.StoneBlock);
        Assert.Equal(stone + 4, Storage(player, Key.Stone));
        player.PointToTap(Objects(player, Key.Quarry)[0]);
        player.ThrowIfErrors();
    }

    private static int Coins(HeadlessPlayer player) =>
        player.Game.Main.ZoneInfoService.Player!.SoftCurrency.GetAmount();
}
