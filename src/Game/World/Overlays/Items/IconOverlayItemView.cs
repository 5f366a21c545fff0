using Brindor.Core.UI.Presenters;

namespace Brindor.Game.World.Overlays.Items;

/// <summary>A fixed sign over a world object, shown while its entry is registered.</summary>
public sealed class IconOverlayItemView : GameWorldOverlayItemView
{
    public override void Setup(OverlayId overlayId, IUiData? uiData) => OverlayId = overlayId;
}
