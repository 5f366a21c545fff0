/*
 * Drives a headless game to check that completing the wolves quest opens the frosted hills. Both
 * tests open the world map from the HUD, read the lock on the hills' card and tap the hills'
 * location. With a fresh player the tap must bring one notice and no travel; with the quest
 * completed it must bring up the hills, where a pine is felled for wood before the trip home.
 * Locked and Location read the map on screen, so OpenMap has to come before either.
 */
using Brindor.Design.Shipped.Quests;
using Brindor.Design.Shipped.Stages;
using Brindor.Engine.Rendering;
using Brindor.Game.UI.Feedback.TextUserFeedback;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;
using static Brindor.Playthrough.Travel.Sailing;

namespace Brindor.Playthrough.Travel;

/// <summary>The frosted hills: shut until the wolves are gone, then a trip by the map to fell a snowy pine and home.</summary>
public sealed class HillsTests
{
    // What a pine of the hills gives.
    private const int WoodPerPine = 7;

    [Fact]
    public void The_map_keeps_the_hills_locked_while_the_wolves_hold_the_thicket()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");

        OpenMap(player);
        Assert.True(Locked(), "The hills show open to a new player");
        // The list starts filling only once the map is open, so notices from start-up stay out of
        // it, and Assert.Single below then demands exactly one from the tap.
        var said = new List<ShowNotificationTextEvent>();
        player.Game.Main.MessageHub.Subscribe<ShowNotificationTextEvent>(said.Add, this);
        player.Tap(Location(ShippedIds.Hills));
        // A refused trip gives no new stage to wait for, so a fixed run of frames gives a wrong
        // one the time to show.
        player.Step(30);

        Assert.Equal(EntityIdConstants.HomeStage, CurrentStage(player));
        // The map says why, in the middle of the screen, for a second.
        var told = Assert.Single(said);
        Assert.Equal(
            ("Locked", SpawnPositions.Center, 1f),
            (told.Text, told.SpawnPosition, told.FloatingTime)
        );
        player.ThrowIfErrors();
    }

    [Fact]
    public void After_the_wolves_the_player_sails_to_the_hills_fells_a_snowy_pine_and_sails_home()
    {
        using var player = HeadlessPlayer.StartWith(
            new SettledIslander(3, 100, 10) { CompletedQuests = [Story.WolvesInTheThicket] }
        );
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");

        OpenMap(player);
        Assert.False(Locked(), "The hills stay locked after the wolves");
        player.Tap(Location(ShippedIds.Hills));
        player.WaitUntilShown(ShippedIds.Hills);

        var world = new WorldWatch(player);
        var pine = world.Object(ShippedIds.FoothillPine);
        Assert.Contains(
            pine.GetComponentsInChildren<MeshRenderer>(),
            renderer => renderer.Mesh?.Name == "SnowyOak"
        );
        // Read before the first tap, so that the final check measures the gain alone: 20 wood
        // before would have to be 27 after.
        var wood = world.Items(ZoneTypeNames.Key.Wood);
        player.Tap(pine);
        player.WaitUntil(
            () => world.CostShownOn(ShippedIds.FoothillPine),
            "the pine's cost to show"
        );
        // The first tap only brings up the cost and this second one fells the pine, so the wait
        // between them keeps the two presses apart.
        player.Tap(pine);
        player.WaitUntil(() => !world.Exists(ShippedIds.FoothillPine), "the pine to fall");
        Assert.Equal(wood + WoodPerPine, world.Items(ZoneTypeNames.Key.Wood));

        OpenMap(player);
        player.Tap(Location(EntityIdConstants.HomeStage));
        player.WaitUntilShown(EntityIdConstants.HomeStage);
        Assert.True(player.Close(), "Some actions stayed unsent when the game closed");
    }

    private static bool Locked() => Card(ShippedIds.Hills).LockedIcon!.ActiveSelf;
}
