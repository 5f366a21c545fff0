using System.Numerics;
using Brindor.Core.UI.Presenters;
using Brindor.Core.Utilities.ScreenSpace;
using Brindor.Engine.Cameras;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.Localization.Timers;
using Brindor.Game.Payments;
using Brindor.Game.Tutorial.Restriction;
using Brindor.Game.UI.Animation;
using Brindor.Game.UI.Hud;
using Brindor.Game.World.Energy;
using Brindor.Game.World.References;
using Brindor.Game.World.Selection;
using Brindor.Game.World.Templates.Clickables;
using Brindor.Game.Zone.Info;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.World.Overlays.Items;

/// <summary>
/// The cost bubble over a collectable: the energy still needed, or the gems that blast an obstacle. The tapped
/// object's bubble stands over it and stands out; its neighbours' are faded and stand beside theirs, on the side away
/// from the tapped one, with the arrow turned to their object. A tap confirms the cost (a premium cost once the
/// player has paid it); the chosen bubble then plays its feedback and goes.
/// </summary>
public sealed class BubbleCostOverlayItemView : GameWorldOverlayItemView
{
    /// <summary>The share of its object's on-screen height at which the bubble stands over the object's anchor.</summary>
    public const float ObjectHeightAnchor = 0.75f;

    /// <summary>How clear the bubble of an object that is not chosen stays.</summary>
    public const float SecondaryBubbleTransparency = 0.65f;

    /// <summary>The share of its object's width a neighbour's bubble keeps clear beside it.</summary>
    public const float SideShiftObjectWidth = 0.25f;

    private static readonly Vector2 ArrowDrawnDirection = new(0, -1);

    private bool _isSelected;
    private ProximityData _proximityData = ProximityData.Default;

    // What the placement has added to the part's position, so that a push from a neighbouring bubble stays when the
    // placement follows the camera.
    private Vector2 _placed;
    private bool _feedbackPlaying;
    private Action? _feedbackFinished;

    [field: Inject]
    public EnergyBubbleService EnergyBubbleService { get; } = null!;

    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    [field: Inject]
    public IMessageHubService MessageHub { get; } = null!;

    public Button? Button { get; set; }

    /// <summary>The world camera and the objects, to hang the bubble at the height of its object.</summary>
    [field: Inject]
    public IGameWorldReferenceService ReferenceService { get; } = null!;

    [field: Inject]
    public IWorldObjectSelectionService WorldObjectSelectionService { get; } = null!;

    /// <summary>What the tutorial lets the player tap: the bubble goes with its object.</summary>
    [field: Inject]
    public IInputRestrictionService InputRestrictionService { get; } = null!;

    /// <summary>Asks the gem question before a premium cost is confirmed.</summary>
    [field: Inject]
    public IItemDeductionService ItemDeductionService { get; } = null!;

    /// <summary>Its alpha shows whether the bubble's object is the chosen one.</summary>
    public CanvasGroup? CanvasGroup { get; set; }

    /// <summary>The amount of the cost.</summary>
    public Label? AmountText { get; set; }

    /// <summary>Drawn pointing down; turned to point from the bubble back to its object.</summary>
    public RectTransform? ArrowTransform { get; set; }

    /// <summary>Where the gem question opens over a premium cost.</summary>
    /// <summary>Says under the gem question what a priced object's gems buy: its name, then what it does.</summary>
    public const string PremiumCostPurpose = "PremiumCost.purpose";

    public PremiumButtonView? PremiumButtonView { get; set; }

    /// <summary>Plays when the chosen object's cost is confirmed; the bubble goes when it ends.</summary>
    public SimpleUiAnimation? FeedbackAnimator { get; set; }

    /// <summary>Lets the tutorial find the bubble of a given object.</summary>
    public UiDynamicReferenceComponent? DynamicEntityReferenceComponent { get; set; }

    public bool IsSelected => _isSelected;

    /// <summary>Whether the confirmation's feedback is playing.</summary>
    public bool IsPlayingFeedback => _feedbackPlaying;

    public EntityId EntityId => _proximityData.EntityId;

    protected override void Awake()
    {
        Button?.OnClick.AddListener(OnClicked);
        _feedbackFinished = OnFeedbackFinished;
        FeedbackAnimator?.OnAnimationFinished += _feedbackFinished;
    }

    public override void Setup(OverlayId overlayId, IUiData? uiData)
    {
        OverlayId = overlayId;
        _feedbackPlaying = false;
        FeedbackAnimator?.Stop(reset: true);
        // The layer has put the part back at the root.
        _placed = Vector2.Zero;
        if (MessageHub is { } hub)
        {
            hub.UnsubscribeAll(this);
            hub.Subscribe<CostOverlayItemClickedEvent>(e => SelectionChanged(e.EntityId), this);
            hub.Subscribe<WorldObjectSelectedEvent>(e => SelectionChanged(e.EntityId), this);
            hub.Subscribe<ClickedOnWorldObjectEvent>(OnClickedOnWorldObject, this);
            hub.Subscribe<ZoneInvestEnergyAction>(OnEnergyInvested, this);
        }
        _proximityData =
            EnergyBubbleService?.GetProximityDataFor(overlayId.EntityId)
            ?? new ProximityData(overlayId.EntityId, overlayId.EntityId, 0f, overlayId.OverlayType);
        DynamicEntityReferenceComponent?.Reference = new UiReferenceKey(
            ZoneTypeNames.Key.UIEnergyBubble,
            new EntityReference(overlayId.EntityId),
            ZoneTypeNames.Key.None,
            ZoneTypeNames.Group.None
        );
        if (!EntityId.IsValid)
            return;
        RefreshAmount();
        ArrowTransform?.Transform.LocalEulerAngles = Vector3.Zero;
        SelectionChanged(WorldObjectSelectionService?.GetSelectedObject() ?? EntityId.Invalid);
        // The bubble of the tapped object stays over it; its neighbours' make way.
        IsPinned = _proximityData.EntityId == _proximityData.InitialObjectId;
        UpdateBubbleTransform();
    }

    public override void OnClose()
    {
        FeedbackAnimator?.Stop(reset: true);
        _feedbackPlaying = false;
        _isSelected = false;
        MessageHub?.UnsubscribeAll(this);
    }

    /// <summary>Moves the bubble as the base does, then turns the arrow after it.</summary>
    public override void Reposition(Vector2 offset)
    {
        base.Reposition(offset);
        UpdateRotation();
    }

    /// <summary>The cost the bubble asks for.</summary>
    public ZoneIntData GetCosts()
    {
        var id = OverlayId.EntityId;
        return _proximityData.OverlayType switch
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
            _ => throw new InvalidOperationException($"Illegal type:{_proximityData.OverlayType}"),
        };
    }

    private void RefreshAmount()
    {
        if (AmountText is not null)
            AmountText.Text = StringViewFormatter.IntToStringSeparator(GetCosts().Value);
    }

    private void OnEnergyInvested(ZoneInvestEnergyAction action)
    {
        if (action.Id == EntityId)
            RefreshAmount();
    }

    private void OnClickedOnWorldObject(ClickedOnWorldObjectEvent clicked)
    {
        if (clicked.ReferenceId == EntityId)
            PlayFeedback();
    }

    private void SelectionChanged(EntityId entity)
    {
        _isSelected = entity == EntityId;
        if (CanvasGroup is not null)
            CanvasGroup.Alpha = _isSelected ? 1f : SecondaryBubbleTransparency;
    }

    // The layer places the root every frame and the camera glides and zooms smoothly, so the bubble follows its
    // object's drawn height each frame rather than only after a pinch.
    public override void OnPlaced() => UpdateBubbleTransform();

    // The layer keeps the root over the object's anchor; the bubble rises three quarters of the object's drawn
    // height above it, and a neighbour's bubble steps aside. Only what the placement added before is replaced, so
    // a push from a neighbouring bubble stays.
    private void UpdateBubbleTransform()
    {
        if (
            ItemTransform is not { } part
            || !EntityId.IsValid
            || ReferenceService?.GameCamera?.Camera is not { } camera
            || Canvas.FindRoot(SceneObject) is not { } canvas
        )
            return;
        if (!TryGetShownObject(EntityId, out var worldObject))
        {
            PlayFeedback();
            return;
        }
        var bounds = ScreenSpaceUtil.GetVirtualCameraSpaceBoundsOfWorldObject(
            worldObject,
            camera,
            canvas
        );
        var placed = new Vector2(0, bounds.Height * ObjectHeightAnchor);
        if (!IsPinned)
            placed.X = UpdateBubblePosition(part, bounds, camera, canvas, worldObject);
        var moved = placed - _placed;
        part.LocalPosition += new Vector3(moved, 0);
        _placed = placed;
        if (!IsPinned)
            UpdateRotation();
    }

    // Half the bubble's width plus a quarter of its object's, on the side away from the tapped object.
    private float UpdateBubblePosition(
        RectTransform part,
        Rect bounds,
        Camera camera,
        Canvas canvas,
        SceneObject worldObject
    )
    {
        if (!TryGetShownObject(_proximityData.InitialObjectId, out var initial))
            return 0;
        var offset =
            ScreenSpaceUtil.WorldToVirtualCameraSpace(
                worldObject.Transform.Position,
                camera,
                canvas
            )
            - ScreenSpaceUtil.WorldToVirtualCameraSpace(initial.Transform.Position, camera, canvas);
        var shift = 0.5f * (part.Size.X + SideShiftObjectWidth * bounds.Width);
        return offset.X >= 0 ? shift
            : offset.X < 0 ? -shift
            : 0;
    }

    // The arrow is drawn pointing down; it turns about its pivot to point back to the root on the object.
    private void UpdateRotation()
    {
        if (ArrowTransform is not { } arrow || ItemTransform is not { } part)
            return;
        var pivot = part.LocalPosition + arrow.LocalPosition;
        var back = -new Vector2(pivot.X, pivot.Y);
        if (back.LengthSquared() <= 0)
            return;
        back = Vector2.Normalize(back);
        var angle = MathF.Atan2(
            ArrowDrawnDirection.X * back.Y - ArrowDrawnDirection.Y * back.X,
            Vector2.Dot(ArrowDrawnDirection, back)
        );
        ArrowTransform.Transform.LocalEulerAngles = new Vector3(0, 0, angle * 180f / MathF.PI);
    }

    private bool TryGetShownObject(
        EntityId entity,
        [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out SceneObject? shown
    )
    {
        shown = null;
        if (
            ReferenceService is null
            || !entity.IsValid
            || !ReferenceService.TryGetWorldReference(entity, out var worldObject)
            || worldObject.IsDestroyed
            || worldObject.SceneObject.GetComponentInChildren<MeshRenderer>() is null
        )
            return false;
        shown = worldObject.SceneObject;
        return true;
    }

    private void OnClicked()
    {
        if (
            !BubbleTaps.ObjectTakesTaps(
                ReferenceService,
                InputRestrictionService,
                OverlayId.EntityId
            )
        )
            return;
        switch (_proximityData.OverlayType)
        {
            case GameWorldOverlayType.EnergyCost:
                OnDeductionConfirmed();
                break;
            case GameWorldOverlayType.PremiumCost:
                ItemDeductionService.Deduct(
                    new DeductionData
                    {
                        Costs = [GetCosts()],
                        OnPlayerExecuteDeductionAction = _ => OnDeductionConfirmed(),
                        PremiumButton = PremiumButtonView,
                        Purpose = new UI.Tooltips.TooltipText(
                            PremiumCostPurpose,
                            UI.Views.GameUiView.Translate(
                                Localization.Keys.UiLoca.LocaName(
                                    InfoService?.Stage?.ZoneType.Get(EntityId) ?? default
                                )
                            )
                        ),
                        SkipDeductionFeedback = true,
                        SkipMissingResourcesScreen = true,
                        EntityId = EntityId,
                    }
                );
                break;
            default:
                throw new InvalidOperationException(
                    $"Illegal overlayType: {_proximityData.OverlayType}"
                );
        }
    }

    private void OnDeductionConfirmed()
    {
        var id = EntityId;
        EnergyBubbleService?.PriceTapped(id);
        PlayFeedback();
        MessageHub?.Publish(new CostOverlayItemClickedEvent(id));
    }

    // Only the chosen object's bubble answers; it goes once its feedback has played.
    private void PlayFeedback()
    {
        if (!_isSelected || _feedbackPlaying)
            return;
        if (FeedbackAnimator is null)
        {
            EnergyBubbleService?.HideBubbleOverlay(EntityId);
            return;
        }
        _feedbackPlaying = true;
        FeedbackAnimator.Play(backwards: false);
    }

    private void OnFeedbackFinished()
    {
        if (!_feedbackPlaying)
            return;
        _feedbackPlaying = false;
        EnergyBubbleService?.HideBubbleOverlay(EntityId);
    }
}
