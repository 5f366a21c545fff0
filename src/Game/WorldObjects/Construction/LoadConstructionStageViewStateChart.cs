using Brindor.Core.Assets.References;
using Brindor.Core.Utilities.SceneObjects;
using Brindor.Engine.Diagnostics;
using Brindor.Engine.Scenes;
using Brindor.Foundation.Logging;
using Brindor.Game.Assets.Database;
using Brindor.Game.World.Views;
using Brindor.Game.Zone.Info;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.WorldObjects.Construction;

/// <summary>
/// Loads the visual of the building's current construction step, keeps it while the step stays, and offers it to
/// sibling templates.
/// </summary>
public sealed class LoadConstructionStageViewStateChart : ViewLoaderStateChart
{
    private const int NoStep = -1;

    private Component? _rootView;
    private int _loadedStep = NoStep;
    private int _requestedStep = NoStep;

    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    /// <summary>The visual variation of construction steps 0, 1 and 2; later steps use the last.</summary>
    public AssetVariation[] AssetVariations { get; set; } =
    [AssetVariation.Step0, AssetVariation.Step1, AssetVariation.Step2];

    /// <summary>The root view of the loaded visual, which must be exactly of type <typeparamref name="T"/>.</summary>
    public T? GetRootView<T>()
        where T : Component
    {
        _rootView ??= LoadedView?.GetComponent<T>();
        var path = LoadedView?.FullPath() ?? "(none)";
        if (_rootView is null)
        {
            BrindorCoreLogger.Error(this, $"No root view {typeof(T).Name} on {path}");
            return null;
        }
        if (_rootView.GetType() != typeof(T))
        {
            BrindorCoreLogger.Error(
                this,
                $"Root view asked as {typeof(T).Name} is {_rootView.GetType().Name} on {path}"
            );
            return null;
        }
        return (T)_rootView;
    }

    /// <summary>The variation of a step; a step beyond the table shows the last one.</summary>
    public AssetVariation VariationOf(int step) =>
        AssetVariations[Math.Clamp(step, 0, AssetVariations.Length - 1)];

    private protected override bool KeepsLoadedView()
    {
        if (CurrentStep() == _loadedStep)
            return true;
        _rootView = null;
        return false;
    }

    // The shell keeps the view it was given when the step last changed.
    private protected override void ShowLoadedViewAgain(SceneObject view) => SetAssetVisible(true);

    private protected override AssetReference? ChooseAsset()
    {
        _requestedStep = CurrentStep();
        var reference = Required(Dependencies?.GameAssetDatabase, "asset database")
            .GetAsset(AssetCategory.WorldObjectPrefab, Shell.ZoneType, VariationOf(_requestedStep));
        if (reference is not null)
            _loadedStep = _requestedStep;
        return reference;
    }

    private protected override void OnViewLoaded(SceneObject view) => _rootView = null;

    private protected override void OnNoAsset()
    {
        EngineLog.LogError($"ConstructionStep {_requestedStep} has no defined view!", this);
        FinishWithoutView();
    }

    private protected override void OnNoView() => FinishWithoutView();

    private int CurrentStep() =>
        Required(InfoService.Stage, "zone stage").Construction.GetConstructionStep(Shell.EntityId);

    private void FinishWithoutView()
    {
        CompleteLoading();
        if (UnblockWaitForView)
            Shell.UnblockWaitForView();
    }
}
