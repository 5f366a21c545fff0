using Brindor.Core.Assets.References;
using Brindor.Engine.Animation;
using Brindor.Engine.Scenes;
using Brindor.Foundation.Logging;
using Brindor.Game.Assets.Database;
using Brindor.Game.World.Views;
using Brindor.Game.Zone.Info;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.WorldObjects.Encounters;

/// <summary>
/// Loads a battle encounter's visual, the character that stands for it in the stage's theme, keeps it for later
/// runs, and then runs one child template.
/// </summary>
public sealed class LoadBattleEncounterViewStateChart : ViewLoaderStateChart
{
    public static readonly int ActivityKeyword = Animator.Hash("Activity");

    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    public bool HideWhenLoaded { get; set; }

    /// <summary>The visual's "Activity" once it is loaded.</summary>
    public int AnimatorActivityOnLoad { get; set; } = 1;

    /// <summary>The stage's theme for a design-placed encounter; others take no variation.</summary>
    public AssetVariation GetThemeFromStage()
    {
        var entity = Shell.EntityId;
        var design = Required(InfoService.GameDesign, "game design");
        if (!design.StageObjects.Contains(entity))
            return AssetVariation.None;
        var stage = Required(InfoService.Stage, "zone stage").Location.GetStage(entity);
        return design.StageConfigs.Get(stage).Theme;
    }

    /// <summary>
    /// The representing character, or the encounter's own type when it shows itself; a shell without an encounter
    /// of the design behind it, as in a preview, shows its own type too.
    /// </summary>
    public ZoneTypeNames.Key ShownZoneType()
    {
        var config = Required(InfoService.GameDesign, "game design")
            .BattleEncounters.TryGet(Shell.EntityId);
        return config?.RepresentationNPC is { } character && character != ZoneTypeNames.Key.None
            ? character
            : Shell.ZoneType;
    }

    private protected override AssetReference? ChooseAsset() =>
        Required(Dependencies?.GameAssetDatabase, "asset database")
            .GetAssetVariationOrDefault(
                AssetCategory.WorldObjectPrefab,
                ShownZoneType(),
                GetThemeFromStage()
            );

    private protected override void OnViewLoaded(SceneObject view)
    {
        view.GetComponentInChildren<Animator>()
            ?.SetInteger(ActivityKeyword, AnimatorActivityOnLoad);
        SetAssetVisible(!HideWhenLoaded);
    }

    // Ending the load keeps the encounter from hanging in "Loading" for good.
    private protected override void OnNoView()
    {
        BrindorCoreLogger.Error(
            this,
            $"No visual for battle encounter {Shell.ZoneType} {Shell.EntityId}"
        );
        Shell.UnblockWaitForView();
        CompleteLoading();
    }
}
