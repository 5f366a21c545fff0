using Brindor.Core.UI.Presenters;

namespace Brindor.Game.World.Overlays.Items;

/// <summary>The mark over a collection board with a collection ready to claim; a picture, nothing to fill.</summary>
public sealed class CollectionCompleteOverlayView : GameWorldOverlayItemView
{
    public override void Setup(OverlayId overlayId, IUiData? uiData) => OverlayId = overlayId;
}
