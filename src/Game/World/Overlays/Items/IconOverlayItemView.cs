using System.Globalization;
using Brindor.Core.UI.Presenters;
using Brindor.Engine.Scenes;
using Brindor.Engine.Tweens;
using Brindor.Engine.UI;
using Brindor.Game.Assets.ZoneImages;
using Brindor.Game.WorldObjects.Farming;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Data;

namespace Brindor.Game.World.Overlays.Items;

/// <summary>
/// A sign over a world object: an icon, with an amount when its data has one. A feedback sign shows for a moment
/// and then unregisters itself.
/// </summary>
public sealed class IconOverlayItemView : GameWorldOverlayItemView
{
    private Tween? _lifetime;

    public IGameWorldOverlayService? GameWorldOverlayService { get; set; }

    public Label? AmountText { get; set; }

    /// <summary>Shows the zone type of the data's cost in place of the fixed sign, when set.</summary>
    public ZoneTypeImage? CostIcon { get; set; }

    /// <summary>The fixed sign, hidden while the cost's own icon shows.</summary>
    public SceneObject? Sign { get; set; }

    /// <summary>Seconds a feedback sign stays; 0 keeps it while its entry is registered.</summary>
    public float Lifetime { get; set; }

    public override void Setup(OverlayId overlayId, IUiData? uiData)
    {
        OverlayId = overlayId;
        var cost = uiData is CostViewData data ? data.ZoneIntData : (ZoneIntData?)null;
        if (CostIcon is not null)
        {
            var own = cost is { ZoneType: not ZoneTypeNames.Key.None };
            if (own)
                CostIcon.ZoneType = cost!.Value.ZoneType;
            CostIcon.SceneObject.SetActive(own);
            Sign?.SetActive(!own);
        }
        if (AmountText is not null)
            AmountText.Text = cost is { } paid
                ? "-" + paid.Value.ToString(CultureInfo.InvariantCulture)
                : "";
        _lifetime?.Kill();
        _lifetime = null;
        // Nothing was paid: there is nothing to tell.
        if (AmountText is not null && cost is { Value: 0 })
        {
            GameWorldOverlayService?.UnregisterOverlay(overlayId);
            return;
        }
        if (Lifetime > 0)
            _lifetime = Tweening
                .Wait(Lifetime)
                .OnComplete(() => GameWorldOverlayService?.UnregisterOverlay(overlayId));
    }

    public override void OnClose()
    {
        _lifetime?.Kill();
        _lifetime = null;
    }
}
