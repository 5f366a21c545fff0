using System.Numerics;
using Brindor.Battle.Definitions;
using Brindor.Engine.Scenes;
using Brindor.Engine.Tweens;
using Brindor.Engine.UI;
using Brindor.Engine.UI.Events;
using Brindor.Game.Payments;
using Brindor.Game.UI.DragDrop;
using Brindor.Game.UI.Hud;
using Brindor.Game.UI.Progress;
using Brindor.Game.UI.ShaderStates;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Data;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.Battle.Panels;

/// <summary>
/// One troop type's card: in deployment it shows the troops still to place and their points, and is tapped or
/// dragged up out of its list onto the field; in healing it shows a squad's losses and their price.
/// </summary>
public sealed class UnitCardView : Draggable
{
    public const float FadeTweenDuration = 0.3f;

    private UnitDefinition? _unitDefinition;
    private ScrollRect? _parentScrollRect;
    private float _verticalDragTreshold;
    private bool _wasDraggedOut;
    private SceneObject? _dragHelperBackground;
    private bool _isDeploymentCard = true;
    private Vector2 _pressPosition;

    public Action<UnitCardView>? OnClick { get; set; }

    public Action<UnitCardView>? OnDragOut { get; set; }

    public CanvasGroup? CanvasGroup { get; set; }

    /// <summary>Screen pixels the pointer travels before the new squad takes over the drag.</summary>
    public float DragTriggerThreshold { get; set; } = 70;

    public Button? Button { get; set; }

    /// <summary>Registers a set-up card under its troop type, for the tutorial to point at.</summary>
    public UiDynamicReferenceComponent? Reference { get; set; }

    public SceneObject? DeployFeatureCardContainer { get; set; }

    public UnitUiView? DeployUnitView { get; set; }

    public Label? DeploymentPointValueText { get; set; }

    /// <summary>Greys a set-up card whose points exceed what is left.</summary>
    public UiShaderStates? DeployableState { get; set; }

    public SceneObject? HealFeatureCardContainer { get; set; }

    public UnitUiView? HealUnitView { get; set; }

    public ProgressBarSizeDeltaView? RemainingUnitsBar { get; set; }

    public PremiumButtonView? PremiumButton { get; set; }

    [field: Inject]
    public IItemDeductionService ItemDeductionService { get; } = null!;

    public UnitDefinition UnitDefinition =>
        _unitDefinition ?? throw new InvalidOperationException("The card has no unit yet.");

    /// <summary>The squad a healing card stands for.</summary>
    public long SquadId { get; private set; }

    public bool IsDeploymentCard => _isDeploymentCard;

    /// <summary>Whether the card looks and acts as placeable.</summary>
    public bool IsDeployable { get; private set; }

    /// <summary>
    /// Whether a drag that begins with <paramref name="delta"/> lifts the card rather than scrolling the list: an
    /// upward move at least as large as the sideways one, either way, or any steep one.
    /// </summary>
    public static bool LiftsCard(Vector2 delta, float verticalThreshold) =>
        delta.Y >= MathF.Abs(delta.X) || MathF.Abs(delta.Y) >= verticalThreshold;

    public void SetDeploymentCardData(
        ScrollRect? scroll,
        UnitDefinition definition,
        int availableUnits,
        float verticalDragThreshold,
        SceneObject? dragBackground,
        bool deployable
    )
    {
        SetDeploymentCard(true);
        _parentScrollRect = scroll;
        _dragHelperBackground = dragBackground;
        _unitDefinition = definition;
        _verticalDragTreshold = verticalDragThreshold;
        UpdateUnitView(availableUnits, definition.UnitData.SquadSize);
        UpdateAmount(availableUnits, animate: false);
        DeploymentPointValueText?.Text = definition.UnitData.DeploymentPoints.ToString(
            System.Globalization.CultureInfo.InvariantCulture
        );
        SetDeployableState(deployable);
        SetDynamicReference(definition);
    }

    /// <summary>Registers a set-up card under its troop type, for the tutorial to point at; healing cards are not.</summary>
    public void SetDynamicReference(UnitDefinition? definition) =>
        Reference?.Reference =
            definition is null || !_isDeploymentCard
                ? default
                : new UiReferenceKey(
                    Key.UIBattleUnitCard,
                    ZoneSimulation.Ids.EntityReference.Invalid,
                    definition.UnitId,
                    ZoneSimulation.Catalogue.ZoneTypeNames.Group.None
                );

    public void SetHealingCardData(
        ScrollRect? scroll,
        long squadId,
        UnitDefinition definition,
        int deadUnits,
        int initialSquadSize
    )
    {
        SetDeploymentCard(false);
        _parentScrollRect = scroll;
        _unitDefinition = definition;
        SquadId = squadId;
        UpdateUnitView(deadUnits, initialSquadSize);
        UpdateAmount(deadUnits, animate: false);
        DeployableState?.SetState(UiShaderStates.State.Normal);
        Interactable = false;
        SetDynamicReference(definition);
    }

    public void SetDeploymentCard(bool deployment)
    {
        _isDeploymentCard = deployment;
        DeployFeatureCardContainer?.SetActive(deployment);
        HealFeatureCardContainer?.SetActive(!deployment);
    }

    /// <summary>A card whose points exceed what is left is dimmed and cannot be dragged; a tap still answers.</summary>
    public void SetDeployableState(bool deployable)
    {
        if (!_isDeploymentCard)
            return;
        IsDeployable = deployable;
        Interactable = deployable;
        DeployableState?.SetState(
            deployable ? UiShaderStates.State.Normal : UiShaderStates.State.Desaturated
        );
    }

    public void UpdateUnitView(int units, int maxUnits)
    {
        Button?.OnClick.RemoveAllListeners();
        if (_isDeploymentCard)
        {
            DeployUnitView?.SetUnit(UnitDefinition, units, showTypeIcon: true);
            Button?.OnClick.AddListener(() => OnClick?.Invoke(this));
            return;
        }
        HealUnitView?.SetUnit(UnitDefinition, maxUnits - units, showTypeIcon: true);
        RemainingUnitsBar?.SetPercentageInstantly(
            maxUnits < 1 ? 0 : (maxUnits - units) / (float)maxUnits
        );
        var price = units * UnitDefinition.UnitData.HealingCostPerUnit;
        PremiumButton?.PremiumPrice = price;
        Button?.OnClick.AddListener(() => Pay(price));
    }

    /// <summary>Shows the card while troops are left, and scales it away when none are.</summary>
    public void UpdateAmount(int available, bool animate, Action? onEnd = null)
    {
        Transform.KillTweens(complete: true);
        if (available < 1)
        {
            Button?.Interactable = false;
            if (!animate)
            {
                SceneObject.SetActive(false);
                return;
            }
            Transform
                .TweenScale(0, FadeTweenDuration)
                .OnComplete(() =>
                {
                    SceneObject.SetActive(false);
                    onEnd?.Invoke();
                });
            return;
        }
        Transform.Parent?.SceneObject.SetActive(true);
        Button?.Interactable = true;
        CanvasGroup?.Alpha = 1;
        SceneObject.SetActive(true);
        if (!animate)
        {
            Transform.LocalScale = Vector3.One;
            return;
        }
        Transform.TweenScale(1, FadeTweenDuration).OnComplete(() => onEnd?.Invoke());
    }

    public void UpdateAvailableUnits(int available, int maxUnits, Action? onEnd = null)
    {
        UpdateUnitView(available, maxUnits);
        UpdateAmount(available, animate: true, onEnd);
    }

    public override void OnBeginDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (!LiftsCard(eventData.Delta, _verticalDragTreshold))
        {
            // A sideways swipe scrolls the list instead.
            if (_parentScrollRect is { } scroll)
            {
                eventData.PointerDrag = scroll.SceneObject;
                scroll.OnBeginDrag(eventData);
            }
            return;
        }
        _pressPosition = eventData.PressPosition;
        base.OnBeginDrag(eventData);
    }

    protected override void OnDragStarted()
    {
        CanvasGroup?.Alpha = 0;
        _dragHelperBackground?.SetActive(true);
    }

    // The drag image fades over the first stretch; past it the card hands the drag to the new squad.
    protected override void OnDrag(Vector3 dragHelperPosition, PointerEventData eventData)
    {
        var distance = Vector2.DistanceSquared(eventData.Position, _pressPosition);
        var threshold = DragTriggerThreshold * DragTriggerThreshold;
        DragHelperCanvasGroup?.Alpha = 1 - MathF.Min(distance, threshold) / threshold;
        if (distance <= threshold)
            return;
        _wasDraggedOut = true;
        OnDragOut?.Invoke(this);
        EndDrag();
    }

    protected override void OnDragEnded()
    {
        if (!_wasDraggedOut)
            CanvasGroup?.Alpha = 1;
        _wasDraggedOut = false;
        _dragHelperBackground?.SetActive(false);
    }

    /// <summary>Says under the gem question what the gems buy: the squad healed whole.</summary>
    public const string HealPurposeText = "BattlePanels.healPurpose";

    private void Pay(int price)
    {
        if (ItemDeductionService is null)
            return;
        ItemDeductionService.Deduct(
            new DeductionData
            {
                Costs = [new ZoneIntData(Key.HardCurrency, price)],
                PremiumButton = PremiumButton,
                Purpose = new UI.Tooltips.TooltipText(
                    HealPurposeText,
                    UI.Views.GameUiView.Translate(
                        Localization.Keys.UiLoca.LocaName(UnitDefinition.UnitId)
                    )
                ),
                OnPlayerExecuteDeductionAction = _ => OnClick?.Invoke(this),
            }
        );
    }
}
