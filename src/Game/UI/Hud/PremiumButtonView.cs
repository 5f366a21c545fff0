using System.Globalization;
using System.Numerics;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Foundation.Build;
using Brindor.Game.Localization.Components;

namespace Brindor.Game.UI.Hud;

/// <summary>A premium-currency price button; a price below 1 reads "free".</summary>
public sealed class PremiumButtonView : Component
{
    public const string FreeKey = "free";

    private int _premiumPrice;

    public Button? PremiumButton { get; set; }

    /// <summary>Shown while the confirm popup is open over this button.</summary>
    public SceneObject? Highlight { get; set; }

    public Label? PremiumPriceText { get; set; }

    public LocalizedStyledText? PremiumTextName { get; set; }

    /// <summary>Where the confirm popup's anchor sits, in this button's local space.</summary>
    public Vector3 ConfirmPremiumButtonLocalPosition { get; set; }

    public int PremiumPrice
    {
        get => _premiumPrice;
        set
        {
            _premiumPrice = value;
            if (value < 1)
            {
                PremiumTextName?.Key = FreeKey;
                PremiumTextName?.Enabled = true;
                return;
            }
            PremiumTextName?.Enabled = false;
            PremiumPriceText?.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    public Vector3 ConfirmPremiumButtonGlobalPosition =>
        Transform.TransformPoint(ConfirmPremiumButtonLocalPosition);

    /// <summary>An editor tool: stores a world position as the popup's anchor.</summary>
    public void SetConfirmPremiumButtonLocalPosition(Vector3 worldPosition)
    {
        if (BuildDefines.IsEditorBuild)
            ConfirmPremiumButtonLocalPosition = Transform.InverseTransformPoint(worldPosition);
    }
}
