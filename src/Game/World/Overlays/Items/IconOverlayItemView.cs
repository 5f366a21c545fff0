using System.Globalization;
using Brindor.Core.UI.Presenters;
using Brindor.Engine.Tweens;
using Brindor.Engine.UI;
using Brindor.Game.WorldObjects.Farming;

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

    /// <summary>Seconds a feedback sign stays; 0 keeps it while its entry is registered.</summary>
    public float Lifetime { get; set; }

    public override void Setup(OverlayId overlayId, IUiData? uiData)
    {
        OverlayId = overlayId;
        if (AmountText is not null)
            AmountText.Text = uiData is CostViewData cost
                ? "-" + cost.ZoneIntData.Value.ToString(CultureInfo.InvariantCulture)
                : "";
        _lifetime?.Kill();
        _lifetime = null;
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
