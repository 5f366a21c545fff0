using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.UI.Commands;
using Brindor.Game.WorldMap;
using Brindor.Playthrough.Driver;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Playthrough.Travel;

/// <summary>What a player looks for on the world map: the map itself, and the card of each stage.</summary>
internal static class MapReading
{
    // The HUD's map button publishes this; until the HUD has its look the tests ask the same way.
    public static void OpenMap(HeadlessPlayer player)
    {
        player.Game.Main.MessageHub.Publish(
            new OpenUiCommand(player.Game.Screens.WorldMapScreenUi!)
        );
        player.WaitUntil(() => Map() is not null, "the world map to open");
    }

    public static WorldMapScreenView? Map() =>
        SceneLoader
            .LoadedScenes.SelectMany(scene => scene.RootObjects)
            .SelectMany(root => root.GetComponentsInChildren<WorldMapScreenView>())
            .FirstOrDefault(view => view.SceneObject.ActiveInHierarchy);

    public static RectTransform Location(EntityId stage) =>
        Map()!.Locations.First(location => location.StageId == stage).SceneObject.GetRect();

    public static WorldMapLocationView Card(EntityId stage) =>
        Location(stage).SceneObject.GetComponent<WorldMapLocationView>()!;

    public static EntityId CurrentStage(HeadlessPlayer player) =>
        player.Game.Main.ZoneInfoService.Stage!.Location.CurrentStage;
}
