using System.Numerics;
using Brindor.Core.UI.Presenters;
using Brindor.Core.Utilities.ScreenSpace;
using Brindor.Engine.Rendering;
using Brindor.Engine.Tweens;
using Brindor.Engine.UI;
using Brindor.Game.Cameras;
using Brindor.Game.Localization.Timers;
using Brindor.Game.Payments;
using Brindor.Game.UI.Restriction;
using Brindor.Game.World.Energy;
using Brindor.Game.World.References;
using Brindor.Game.World.Selection;
using Brindor.Game.Zone.Info;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using GameMessageHub = Brindor.Modules.MessageHub.MessageHub;

namespace Brindor.Game.World.Overlays.Items;

/// <summary>
/// The cost bubble over a collectable: the energy still needed, or the gems that blast an obstacle. The tapped
/// object's bubble stands out; its neighbours' are faded until theirs is chosen. A tap confirms the cost (a premium
/// cost once the player has paid it); the bubble pops and then goes.
/// </summary>
public sealed class BubbleCostOverlayItemView : GameWorldOverlayItemView
{
    private const float PopScale = 0.25f;
    private const float PopSeconds = 0.25f;

    /// <summary>Canvas units between the object's drawn top and the bubble's tip.</summary>
    public const float TipGap = 4;

    /// <summary>How clear the bubble of an object that is not chosen stays.</summary>
    public const float SecondaryBubbleTransparency = 0.65f;

    private bool _isSelected;
    private float _lift;

    [Inject]
    public EnergyBubbleService? EnergyBubbleService { get; set; }

    [Inject]
    public IInfoService? InfoService { get; set; }

    [Inject]
    public GameMessageHub? MessageHub { get; set; }

    public Button? Button { get; set; }

    /// <summary>The world camera and the objects, to hang the bubble at the height of its object.</summary>
    [Inject]
    public IGameWorldReferenceService? ReferenceService { get; set; }

    [Inject]
    public IWorldObjectSelectionService? WorldObjectSelectionService { get; set; }

    /// <summary>Judges a press on the price as a tap on its object: the tutorial may allow that object alone.</summary>
    [Inject]
    public IInputRestrictionService? InputRestrictionService { get; set; }

    /// <summary>Asks the gem question before a premium cost is confirmed.</summary>
    [Inject]
    public IItemDeductionService? ItemDeductionService { get; set; }

    /// <summary>Its alpha shows whether the bubble's object is the chosen one.</summary>
    public CanvasGroup? CanvasGroup { get; set; }

    /// <summary>The amount of the cost.</summary>
    public Label? CostText { get; set; }

    public bool IsSelected => _isSelected;

    public override void Setup(OverlayId overlayId, IUiData? uiData)
    {
        OverlayId = overlayId;
        Transform.KillTweens();
        Transform.LocalScale = Vector3.One;
        // The layer has put the part back at the root.
        _lift = 0;
        if (MessageHub is { } hub)
        {
            hub.UnsubscribeAll(this);
            hub.Subscribe<CostOverlayItemClickedEvent>(e => SelectionChanged(e.EntityId), this);
            hub.Subscribe<WorldObjectSelectedEvent>(e => SelectionChanged(e.EntityId), this);
            hub.Subscribe<ZoneInvestEnergyAction>(OnEnergyInvested, this);
        }
        var entry = EnergyBubbleService?.GetProximityDataFor(overlayId.EntityId);
        // The bubble of the tapped object stays over it; its neighbours' make way.
        IsPinned = entry?.IsInitialObject ?? false;
        RefreshAmount();
        SelectionChanged(WorldObjectSelectionService?.GetSelectedObject() ?? EntityId.Invalid);
        if (Button is not null)
        {
            Button.OnClick.RemoveListener(OnClicked);
            Button.OnClick.AddListener(OnClicked);
        }
        UpdateBubbleTransform();
    }

    public override void OnClose()
    {
        Transform.KillTweens();
        _isSelected = false;
        MessageHub?.UnsubscribeAll(this);
    }

    /// <summary>The cost the bubble asks for.</summary>
    public ZoneIntData GetCosts()
    {
        var id = OverlayId.EntityId;
        return OverlayId.OverlayType switch
        {
            GameWorldOverlayType.EnergyCost => new ZoneIntData
            {
                ZoneType = ZoneTypeNames.Key.Energy,
                Value = Math.Max(
                    0,
                    InfoService?.Player?.Energy.GetRemainingEnergyInvestment(id) ?? 0
                ),
            },
            GameWorldOverlayType.PremiumCost => new ZoneIntData
            {
                ZoneType = ZoneTypeNames.Key.HardCurrency,
                Value = InfoService?.Stage?.DynamiteInfo.GetHardCurrencyCost(id) ?? 0,
            },
            _ => throw new InvalidOperationException($"Illegal type:{OverlayId.OverlayType}"),
        };
    }

    private void RefreshAmount()
    {
        if (CostText is not null)
            CostText.Text = StringViewFormatter.IntToStringSeparator(GetCosts().Value);
    }

    private void OnEnergyInvested(ZoneInvestEnergyAction action)
    {
        if (action.Id == OverlayId.EntityId)
            RefreshAmount();
    }

    private void SelectionChanged(EntityId entity)
    {
        _isSelected = entity == OverlayId.EntityId;
        if (CanvasGroup is not null)
            CanvasGroup.Alpha = _isSelected ? 1f : SecondaryBubbleTransparency;
    }

    public override void OnPlaced() => UpdateBubbleTransform();

    // The layer keeps the root over the object's foot; the bubble rises so that its tip stands just over the
    // object's drawn top. Only the lift is replaced, so a push from a neighbouring bubble stays.
    private void UpdateBubbleTransform()
    {
        if (
            ItemTransform is not { } part
            || ReferenceService?.GameCamera?.Camera is not { } camera
            || Canvas.FindRoot(SceneObject) is not { } canvas
            || !ReferenceService.TryGetWorldReference(OverlayId.EntityId, out var worldObject)
            || worldObject.SceneObject.GetComponentInChildren<MeshRenderer>() is null
        )
            return;
        var bounds = ScreenSpaceUtil.GetVirtualCameraSpaceBoundsOfWorldObject(
            worldObject.SceneObject,
            camera,
            canvas
        );
        var lift = bounds.YMax + part.Rect.Height * 0.5f + TipGap - Transform.LocalPosition.Y;
        part.Transform.LocalPosition += new Vector3(0, lift - _lift, 0);
        _lift = lift;
    }

    private void OnClicked()
    {
        if (!IsObjectInteractable())
            return;
        if (OverlayId.OverlayType == GameWorldOverlayType.PremiumCost)
        {
            ItemDeductionService!.Deduct(
                new DeductionData
                {
                    Costs = [GetCosts()],
                    OnPlayerExecuteDeductionAction = _ => OnDeductionConfirmed(),
                    SkipDeductionFeedback = true,
                    SkipMissingResourcesScreen = true,
                    EntityId = OverlayId.EntityId,
                }
            );
            return;
        }
        OnDeductionConfirmed();
    }

    private bool IsObjectInteractable()
    {
        var id = OverlayId.EntityId;
        return InputRestrictionService is not { } restrictions
            || InfoService?.Stage is not { } stage
            || restrictions.IsWorldObjectInteractable(
                new PricedObject(id, stage.ZoneType.Get(id)),
                isSwiping: false
            );
    }

    private readonly record struct PricedObject(EntityId EntityId, ZoneTypeNames.Key ZoneType)
        : IInteractable;

    private void OnDeductionConfirmed()
    {
        var id = OverlayId.EntityId;
        EnergyBubbleService?.PriceTapped(id);
        MessageHub?.Publish(new CostOverlayItemClickedEvent(id));
        Transform
            .PunchScale(new Vector3(PopScale), PopSeconds)
            .OnComplete(() => EnergyBubbleService?.HideBubbleOverlay(id));
    }
}
