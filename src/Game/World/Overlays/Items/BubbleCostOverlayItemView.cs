using System.Globalization;
using System.Numerics;
using Brindor.Core.UI.Presenters;
using Brindor.Core.Utilities.ScreenSpace;
using Brindor.Engine.Rendering;
using Brindor.Engine.Tweens;
using Brindor.Engine.UI;
using Brindor.Game.World.Energy;
using Brindor.Game.World.References;
using Brindor.Game.World.Selection;
using Brindor.Game.Zone.Info;
using GameMessageHub = Brindor.Modules.MessageHub.MessageHub;

namespace Brindor.Game.World.Overlays.Items;

/// <summary>
/// The cost bubble over a collectable: the energy still needed, or the premium sign. A tap confirms the cost; the
/// bubble pops and then goes.
/// </summary>
public sealed class BubbleCostOverlayItemView : GameWorldOverlayItemView
{
    private const float PopScale = 0.25f;
    private const float PopSeconds = 0.25f;

    /// <summary>The share of the object's height on screen at which its bubble hangs.</summary>
    public const float ObjectHeightAnchor = 0.75f;

    public EnergyBubbleService? EnergyBubbleService { get; set; }

    public IInfoService? InfoService { get; set; }

    public GameMessageHub? MessageHub { get; set; }

    public Button? Button { get; set; }

    /// <summary>The world camera and the objects, to hang the bubble at the height of its object.</summary>
    public IGameWorldReferenceService? ReferenceService { get; set; }

    /// <summary>The energy still needed; empty on a premium bubble.</summary>
    public Label? CostText { get; set; }

    public override void Setup(OverlayId overlayId, IUiData? uiData)
    {
        OverlayId = overlayId;
        Transform.LocalScale = Vector3.One;
        var entry = EnergyBubbleService?.GetProximityDataFor(overlayId.EntityId);
        // The bubble of the tapped object stays over it; its neighbours' make way.
        IsPinned = entry?.IsInitialObject ?? false;
        if (CostText is not null)
            CostText.Text =
                overlayId.OverlayType == GameWorldOverlayType.EnergyCost
                && InfoService?.Player is { } player
                    ? Math.Max(0, player.Energy.GetRemainingEnergyInvestment(overlayId.EntityId))
                        .ToString(CultureInfo.InvariantCulture)
                    : "";
        if (Button is not null)
        {
            Button.OnClick.RemoveListener(OnClicked);
            Button.OnClick.AddListener(OnClicked);
        }
        UpdateBubbleTransform();
    }

    // The layer keeps the root on the object's foot; the bubble itself rises to the object's upper part.
    private void UpdateBubbleTransform()
    {
        if (
            ItemTransform is not { } part
            || ReferenceService?.GameCamera?.Camera is not { } camera
            || SceneObject.GetComponentInParent<Canvas>() is not { } canvas
            || !ReferenceService.TryGetWorldReference(OverlayId.EntityId, out var worldObject)
            || worldObject.SceneObject.GetComponentInChildren<MeshRenderer>() is null
        )
            return;
        var bounds = ScreenSpaceUtil.GetVirtualCameraSpaceBoundsOfWorldObject(
            worldObject.SceneObject,
            camera,
            canvas
        );
        var offset =
            worldObject.SceneObject.GetComponentInChildren<IOverlayOffset>()?.OverlayOffset
            ?? Vector2.Zero;
        part.Transform.LocalPosition = new Vector3(
            new Vector2(0, bounds.Height * ObjectHeightAnchor) + offset * canvas.ScaleFactor,
            0
        );
    }

    public override void OnClose() => Transform.KillTweens();

    private void OnClicked()
    {
        var id = OverlayId.EntityId;
        MessageHub?.Publish(new CostOverlayItemClickedEvent(id));
        Transform
            .PunchScale(new Vector3(PopScale), PopSeconds)
            .OnComplete(() => EnergyBubbleService?.HideBubbleOverlay(id));
    }
}
