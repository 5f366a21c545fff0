using Brindor.Battle.Model;
using Brindor.Core.Assets.References;
using Brindor.Engine.Assets.Catalogue;
using Brindor.Engine.Scenes;
using Brindor.Engine.Timeline;
using Brindor.Game.Assets.Database;
using Brindor.Game.Cinematics;
using Brindor.Game.Tutorial.Timelines;
using Brindor.Game.UI.Catalogue;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Content.Cinematics;

/// <summary>
/// The cinematics of the shipped game, each a scene that holds its tutorial timeline: the cinematic service finds
/// a cinematic's scene through its database entry.
/// </summary>
public static class CinematicContent
{
    private const string Prefix = "Cinematics/";
    private const string SceneExtension = ".scene";

    /// <summary>Each cinematic with the timeline its scene plays, made afresh for every load.</summary>
    private static IEnumerable<(
        ZoneTypeNames.Key Cinematic,
        Func<UiDefinitions, IBattleDataProvider?, TimelineAsset> Timeline
    )> All =>
        [
            (ZoneTypeNames.Key.CinematicArrival, (screens, _) => ArrivalCinematic.Build(screens)),
            (
                ZoneTypeNames.Key.CinematicFirstHarvest,
                (screens, _) => FirstMinutesCinematics.FirstHarvest(screens)
            ),
            (
                ZoneTypeNames.Key.CinematicFreshBread,
                (screens, _) => FirstMinutesCinematics.FreshBread(screens)
            ),
            (ZoneTypeNames.Key.CinematicFirstBattle, FirstBattleCinematic.Build),
        ];

    /// <summary>Each cinematic's timeline, as its scene would play it.</summary>
    public static IEnumerable<TimelineAsset> Timelines(
        UiDefinitions screens,
        IBattleDataProvider? battle = null
    ) => All.Select(cinematic => cinematic.Timeline(screens, battle));

    /// <summary>The database rows of the cinematics' assets.</summary>
    public static IEnumerable<GameAsset> Entries() =>
        All.Select(cinematic => new GameAsset
        {
            Filters = [(int)AssetCategory.CinematicViewType, (int)cinematic.Cinematic],
            AssetType = AssetType.DataAsset,
            AssetReference = new AssetReference(false) { GUID = ViewKey(cinematic.Cinematic) },
        });

    /// <summary>
    /// Registers each cinematic's assets and scene; the battle's guide reads the squads from its provider, and the
    /// timeline takes its services from the cinematic service when it starts.
    /// </summary>
    public static void Register(UiDefinitions screens, IBattleDataProvider battle)
    {
        ArgumentNullException.ThrowIfNull(screens);
        foreach (var (cinematic, timeline) in All)
        {
            var scene = Prefix + cinematic + SceneExtension;
            ContentCatalogue.Register(
                ViewKey(cinematic),
                new CinematicViewType { AssetReference = new SceneAssetReference { GUID = scene } }
            );
            ContentCatalogue.RegisterScene(
                scene,
                cinematic.ToString(),
                _ => Scene(cinematic, timeline(screens, battle))
            );
        }
    }

    /// <summary>The scene's one root: the director that holds the timeline, stepped by the tutorial timeline beside it.</summary>
    public static SceneObject Scene(ZoneTypeNames.Key cinematic, TimelineAsset timeline)
    {
        var root = new SceneObject(cinematic.ToString());
        root.SetActive(false);
        var director = root.AddComponent<TimelineDirector>();
        director.Asset = timeline;
        director.TimeUpdateMode = DirectorUpdateMode.Manual;
        director.PlayOnStart = false;
        root.AddComponent<TutorialTimeline>();
        root.SetActive(true);
        return root;
    }

    private static string ViewKey(ZoneTypeNames.Key cinematic) => Prefix + cinematic;
}
