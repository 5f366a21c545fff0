using Brindor.Core.UI.Presenters;
using Brindor.Game.UI.Hud;
using Brindor.Game.World.Objects;
using Brindor.Game.Zone.Info;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.World.Overlays.Items;

/// <summary>
/// The sign over a treasure chest, registered under the chest's key so that the tutorial can point at it; it
/// stands for the chest, so a tap on it is a tap on the chest.
/// </summary>
public sealed class TreasureChestOverlayView : GameWorldOverlayItemView, IEntityId
{
    private UiReferenceKey _uiReferenceKey;

    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    public UiDynamicReferenceComponent? UiReference { get; set; }

    /// <summary>The only part of the key the template chooses; the rest names the chest.</summary>
    public ZoneTypeNames.Group GroupFilter { get; set; }

    public EntityId EntityId => OverlayId.EntityId;

    public override void Setup(OverlayId overlayId, IUiData? uiData)
    {
        var chest = overlayId.EntityId;
        var type = InfoService?.Stage?.ZoneType.Get(chest) ?? ZoneTypeNames.Key.None;
        _uiReferenceKey = new UiReferenceKey(type, new EntityReference(chest), type, GroupFilter);
        UiReference?.Reference = _uiReferenceKey;
        OverlayId = overlayId;
    }
}
