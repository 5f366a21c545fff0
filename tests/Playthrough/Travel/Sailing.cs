using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.WorldMap;
using Brindor.Playthrough.Driver;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Playthrough.Travel;

/// <summary>Travel as a player takes it: the HUD's map button, then a tap on where to go.</summary>
internal static class Sailing
{
    public static void OpenMap(HeadlessPlayer player)
    {
        player.TapHudButton(player.Game.Screens.WorldMapScreenUi);
        player.WaitUntil(() => Map() is not null, "the world map to open");
    }

    /// <summary>Opens the map from the HUD, taps the stage and waits until it is shown.</summary>
    public static void SailTo(HeadlessPlayer player, EntityId stage)
    {
        OpenMap(player);
        player.Tap(Location(stage));
        player.WaitUntilShown(stage);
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
