using Brindor.Core.UI.Presenters;

namespace Brindor.Game.World.Overlays.Items;

/// <summary>The arrow over a building that a long press is about to lift; it shows nothing but itself.</summary>
public sealed class LiftUpArrowOverlayItemView : GameWorldOverlayItemView
{
    public override void Setup(OverlayId overlayId, IUiData? uiData) { }
}
