/*
 * Plays trips by the world map and checks what its cards show. The tests open the map from the
 * HUD, tap a stage's location or a part of its card, and wait for the stage to be shown or the map
 * to go. CurrentStage tells where the player is, while Here and ShownTexts read the cards and so
 * need the map open. RainDrops looks through the loaded scenes instead and works with the map
 * closed.
 */
using Brindor.Design.Shipped;
using Brindor.Engine.Desktop.Input;
using Brindor.Engine.Rendering.Particles;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Playthrough.Driver;
using Brindor.ZoneSimulation.Ids;
using static Brindor.Playthrough.Travel.Sailing;

namespace Brindor.Playthrough.Travel;

/// <summary>A player opens the world map, sails to the rainy woods and comes home by the map again.</summary>
public sealed class WorldMapTests
{
    [Fact]
    public void The_map_sails_the_player_to_the_woods_and_home_and_a_tap_where_they_are_closes_it()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        // Stages are picked by their place in the shipped design: index 1 has to be the woods and
        // index 2 the hills, as the card texts checked in the last test show. Reordering that list
        // breaks these tests.
        var woods = ShippedDesign.Stages[1];

        OpenMap(player);
        // A tap on the stage the player is already at makes no trip; it only closes the map, so
        // the stage is compared afterwards.
        player.Tap(Location(EntityIdConstants.HomeStage));
        player.WaitUntil(() => Map() is null, "the map to close on a tap where the player is");
        Assert.Equal(EntityIdConstants.HomeStage, CurrentStage(player));

        OpenMap(player);
        player.Tap(Location(woods));
        player.WaitUntilShown(woods);
        Assert.Null(Map());
        // Waits instead of asserting at once, since the drops may take some frames to appear after
        // the stage is shown.
        player.WaitUntil(() => RainDrops() > 0, "rain to fall in the woods");

        OpenMap(player);
        Assert.True(Here(woods), "The map does not mark the woods as where the player is");
        Assert.False(Here(EntityIdConstants.HomeStage), "The map still marks home");
        player.Tap(Location(EntityIdConstants.HomeStage));
        player.WaitUntilShown(EntityIdConstants.HomeStage);
        Assert.Null(Map());
        // The count covers every loaded scene, so zero also shows that no rain from the woods was
        // left running at home.
        Assert.Equal(0, RainDrops());
        Assert.True(player.Close(), "Some actions stayed unsent when the game closed");
    }

    [Fact]
    public void Escape_and_the_close_button_close_the_map_and_the_player_stays()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");

        OpenMap(player);
        player.Press(Key.Escape);

        // The map must be gone before it is opened again: OpenMap waits only for a map to be
        // present, and one still closing would satisfy it at once.
        player.WaitUntil(() => Map() is null, "Escape to close the map");
        OpenMap(player);
        player.Tap(
            Map()!
                .SceneObject.GetComponentsInChildren<Button>()
                .First(b => b.SceneObject.Name == "Close")
                .SceneObject.GetRect()
        );
        player.WaitUntil(() => Map() is null, "the close button to close the map");
        Assert.Equal(EntityIdConstants.HomeStage, CurrentStage(player));
    }

    [Fact]
    public void The_woods_card_says_it_sets_sail_and_does_and_the_closed_hills_card_names_itself()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var woods = ShippedDesign.Stages[1];

        OpenMap(player);
        // The whole list is compared, so an extra visible label or a changed order fails as much
        // as a wrong text.
        Assert.Equal(["Brindor Island", "You are here"], ShownTexts(EntityIdConstants.HomeStage));
        Assert.Equal(["The Whispering Woods", "Set sail"], ShownTexts(woods));
        Assert.Equal(["The Frosted Hills", "Locked"], ShownTexts(ShippedDesign.Stages[2]));

        // Presses the travel indicator inside the card, not the middle of the location, to show
        // that this part of the card starts the trip too.
        player.Tap(Card(woods).TravelIndicator!.GetRect());
        player.WaitUntilShown(woods);
        OpenMap(player);
        Assert.Equal(["The Whispering Woods", "You are here"], ShownTexts(woods));
        Assert.Equal(["Brindor Island", "Set sail"], ShownTexts(EntityIdConstants.HomeStage));
    }

    /// <summary>
    /// Hidden and empty labels are left out, so a card holding several states' labels yields only
    /// the texts a player can read.
    /// </summary>
    private static string[] ShownTexts(EntityId stage) =>
        [
            .. Card(stage)
                .SceneObject.GetComponentsInChildren<Label>()
                .Where(label => label.SceneObject.ActiveInHierarchy && label.Text.Length > 0)
                .Select(label => label.Text),
        ];

    /// <summary>Drops of rain falling anywhere in the world.</summary>
    private static int RainDrops() =>
        SceneLoader
            .LoadedScenes.SelectMany(scene => scene.RootObjects)
            .SelectMany(root => root.GetComponentsInChildren<ParticleSystem>())
            .Where(drops => drops.SceneObject.Parent?.Name == "Rain")
            .Sum(drops => drops.ParticleCount);

    /// <summary>
    /// Throws when no map is open, because the card is looked up in the map on screen.
    /// </summary>
    private static bool Here(EntityId stage) => Card(stage).HomeIndicator!.ActiveSelf;
}
