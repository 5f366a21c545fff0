using System.Globalization;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Assets.ZoneImages;
using Brindor.Game.Localization.Components;
using Brindor.Game.Localization.Keys;
using Brindor.Game.UI.GameWidgets;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.Characters.Player;

/// <summary>One reward or unlock of a player level: its icon, an amount above one, and a mark for new or raised.</summary>
public sealed class UnlockRewardSlotView : Component
{
    public ZoneTypeImage? Icon { get; set; }

    public Label? Amount { get; set; }

    /// <summary>The name of what the slot shows.</summary>
    public LocalizedText? NameText { get; set; }

    public TooltipSource? TooltipSource { get; set; }

    /// <summary>Marks a building or recipe first unlocked at this level.</summary>
    public SceneObject? WasUnlocked { get; set; }

    /// <summary>Marks a building of which this level allows one more.</summary>
    public SceneObject? WasCapIncrease { get; set; }

    public ZoneTypeNames.Key ZoneType { get; private set; }

    public void InitZoneType(ZoneTypeNames.Key type)
    {
        ZoneType = type;
        if (Icon is not null)
            Icon.ZoneType = type;
        if (TooltipSource is not null)
            TooltipSource.ZoneTypeSource = type;
        NameText?.Key = UiLoca.LocaName(type);
    }

    public void InitWithAmount(ZoneTypeNames.Key type, int amount)
    {
        InitZoneType(type);
        if (Amount is not null)
        {
            Amount.Text = amount.ToString(CultureInfo.InvariantCulture);
            Amount.SceneObject.SetActive(amount > 1);
        }
        Marks(unlocked: false, raised: false);
    }

    public void InitWithCapIncrease(ZoneTypeNames.Key type)
    {
        InitZoneType(type);
        Amount?.SceneObject.SetActive(false);
        Marks(unlocked: false, raised: true);
    }

    public void InitWithNewUnlocked(ZoneTypeNames.Key type)
    {
        InitZoneType(type);
        Amount?.SceneObject.SetActive(false);
        Marks(unlocked: true, raised: false);
    }

    private void Marks(bool unlocked, bool raised)
    {
        WasUnlocked?.SetActive(unlocked);
        WasCapIncrease?.SetActive(raised);
    }
}
