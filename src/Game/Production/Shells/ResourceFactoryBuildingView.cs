using System.Globalization;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;
using Brindor.Engine.Tweens;
using Brindor.Game.Assets.Database;
using Brindor.Game.Assets.Service;
using Brindor.Game.Views.Buildings;
using Brindor.Game.Views.Collectables;
using Brindor.Game.World.Objects;
using Brindor.Game.World.Streaming;
using Brindor.Modules.StateCharts;
using Brindor.Modules.StateCharts.Factory;
using Brindor.StateCharts;
using Brindor.StateCharts.Viewer;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Production.Shells;

/// <summary>
/// A resource factory's visual: works with a model of the resource in production on it, and once production is
/// complete, the resource made comes out of it to its output point.
/// </summary>
public sealed class ResourceFactoryBuildingView
    : AnimatedProductionView,
        IResourceFactoryBuildingView
{
    public const string ResourceInProductionName = "ResourceInProduction";

    private static readonly IStateChartEvent ProductionCompleteEvent =
        StateChartFactory.CreateEvent();

    // Seconds a freshly made resource takes to come out of the factory to its output point.
    private const float ComeOutSeconds = 0.6f;

    private ZoneTypeNames.Key _itemInProduction;
    private EntityId _producedItem = EntityId.Invalid;

    // Set as production ends in completion: the resource that comes of it is fresh, and comes out.
    private bool _madeJustNow;

    // The fresh resource whose visual has yet to load before it comes out.
    private WorldObjectComponent? _comingOut;

    // Counts the visits of the production state, so that a model loading after the visit ended is dropped.
    private int _productionVisit;
    private bool _inProductionState;

    [field: Inject]
    public IWorldAssetService WorldAssetService { get; } = null!;

    [field: Inject]
    public IAssetService AssetService { get; } = null!;

    public Transform? ProducedResourceTargetTransform { get; set; }

    public override IStateChartIdentifier Id =>
        new StateChartIdentifier<ResourceFactoryBuildingView>(
            InstanceId.ToString(CultureInfo.InvariantCulture)
        );

    protected override void SetupAnimationChart(IStateChartEditor editor)
    {
        ArgumentNullException.ThrowIfNull(editor);
        var building = Building;
        var initial = editor.Initial("Initial");
        var choice = editor.Choice("InitialChoice");
        var idle = editor.State("IdleAnimation");
        var production = editor.State("ProductionAnimation");
        var complete = editor.State("ProductionComplete");

        initial.Transition().Target(choice);
        choice.Transition().Condition(IsIdle).Target(idle);
        choice
            .Transition()
            .Condition(() => CurrentActivity == ProductionActivity)
            .Target(production);
        choice.Transition().ElseCondition().Target(complete);

        idle.Entry(StartIdleAnimation);
        idle.Event(ProductionEvent).Target(production);
        idle.Event(ProductionCompleteEvent).Target(complete);

        production.Entry(building.SubscribeToAnimationFinished);
        production.Entry(PlayNextStep);
        production.Entry(ShowResourceInProduction);
        production.Exit(building.UnsubscribeFromAnimationFinished);
        production.Exit(DestroyResourceView);
        // Idle does not leave production: a working factory ends only through completion.
        production
            .Event(ProductionCompleteEvent)
            .Effect(() => _madeJustNow = true)
            .Target(complete);

        complete.Entry(StartIdleAnimation);
        complete.Entry(ShowProducedResource);
        complete.Event(IdleEvent).Target(idle);
    }

    public void SetIdle()
    {
        _producedItem = EntityId.Invalid;
        Tell(IdleActivity, IdleEvent);
    }

    public void SetInProduction(ZoneTypeNames.Key item)
    {
        _itemInProduction = item;
        Tell(ProductionActivity, ProductionEvent);
    }

    public void SetProductionComplete(EntityId item)
    {
        _producedItem = item;
        Tell(IdleActivity, ProductionCompleteEvent);
    }

    private bool IsIdle() => CurrentActivity == IdleActivity && _producedItem.IsInvalid;

    private void ShowResourceInProduction()
    {
        _inProductionState = true;
        var visit = ++_productionVisit;
        AssetService?.LoadAsset<ResourceFactoryItemSetting>(
            _itemInProduction,
            AssetCategory.ResourceFactoryItemSetting,
            setting => OnResourceSettingLoaded(setting, visit)
        );
    }

    private void OnResourceSettingLoaded(ResourceFactoryItemSetting? setting, int visit)
    {
        if (
            setting is null
            || !_inProductionState
            || visit != _productionVisit
            || IsDestroyed
            || ProducedResourceTargetTransform is not { } target
        )
            return;
        var model = new SceneObject(ResourceInProductionName);
        var renderer = model.AddComponent<MeshRenderer>();
        renderer.Mesh = setting.Mesh;
        renderer.SharedMaterial = setting.Material;
        model.SetParent(target.SceneObject, worldPositionStays: false);
    }

    // The resource's world object stays where the world set it, its output point, and is never taken under the
    // factory's visual, which would move or destroy it with the visual. Fresh from production, its visual comes
    // out of the factory to that point and grows in.
    private void ShowProducedResource()
    {
        var fresh = _madeJustNow;
        _madeJustNow = false;
        if (
            fresh
            && WorldAssetService?.GetWorldObject(_producedItem) is { } resource
            && resource.GetComponent<WorldObjectComponent>() is { } shell
        )
            _comingOut = shell;
    }

    protected override void Update()
    {
        if (_comingOut is not { IsDestroyed: false } shell)
        {
            _comingOut = null;
            return;
        }
        if (shell.LoadedView is not { IsDestroyed: false } visual)
            return;
        _comingOut = null;
        if (ProducedResourceTargetTransform is { } target)
        {
            var place = visual.Transform.LocalPosition;
            visual.Transform.Position = target.Position;
            visual.Transform.TweenLocalPosition(place, ComeOutSeconds).SetEase(Ease.OutQuad);
        }
        visual.GetComponentInChildren<SaplingView>()?.PlayAppearAnimation();
    }

    private void DestroyResourceView()
    {
        _inProductionState = false;
        if (ProducedResourceTargetTransform is not { } target)
            return;
        foreach (var child in target.SceneObject.Children.ToList())
            SceneObject.Destroy(child);
    }
}
