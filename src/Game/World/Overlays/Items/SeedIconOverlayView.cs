using System.Numerics;
using Brindor.Core.UI.Presenters;
using Brindor.Game.Assets.ZoneImages;

namespace Brindor.Game.World.Overlays.Items;

/// <summary>The icon of what was just sown or fed, over the field or the animal.</summary>
public sealed class SeedIconOverlayView : OneShotOverlayItemView
{
    public ZoneTypeImage? Icon { get; set; }

    public override void Setup(OverlayId overlayId, IUiData? uiData)
    {
        var seeded = ((CostViewData)uiData!).ZoneIntData;
        OverlayId = overlayId;
        // An earlier push apart belongs to an earlier field.
        ItemTransform?.Transform.LocalPosition = Vector3.Zero;
        Icon?.ZoneType = seeded.ZoneType;
        Play();
    }
}
