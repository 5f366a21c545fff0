using System.Drawing;
using System.Globalization;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Assets.ZoneImages;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Data;

namespace Brindor.Game.Boat;

/// <summary>One reward of a boat screen: its icon and amount.</summary>
public sealed class RewardItem : Component
{
    public ZoneTypeImage? Icon { get; set; }

    public Label? Amount { get; set; }

    public void SetData(ZoneTypeNames.Key type, int amount)
    {
        Icon?.ZoneType = type;
        Amount?.Text = amount.ToString("N0", Groups);
    }

    // Whole numbers show a blank between groups of three digits.
    private static readonly NumberFormatInfo Groups = new()
    {
        NumberGroupSeparator = " ",
        NumberGroupSizes = [3],
    };

    /// <summary>Fills the views with the rewards, in order, and hides the views past them.</summary>
    public static void Show(IReadOnlyList<RewardItem> views, IReadOnlyList<ZoneIntData> rewards)
    {
        ArgumentNullException.ThrowIfNull(views);
        ArgumentNullException.ThrowIfNull(rewards);
        for (var i = 0; i < views.Count; i++)
        {
            var shown = i < rewards.Count;
            if (shown)
                views[i].SetData(rewards[i].ZoneType, rewards[i].Value);
            views[i].SceneObject.SetActive(shown);
        }
    }
}

/// <summary>One good the boat's next order asks for.</summary>
public sealed class NextOrderItemView : Component
{
    private ZoneTypeNames.Key _zoneType;

    public ZoneTypeImage? ZoneTypeImage { get; set; }

    public ZoneTypeNames.Key ZoneType => _zoneType;

    public void Init(ZoneTypeNames.Key type)
    {
        _zoneType = type;
        ZoneTypeImage?.ZoneType = type;
        SceneObject.SetActive(true);
    }
}

/// <summary>One crate icon of a tier row, ticked once its crate is full.</summary>
public sealed class BoatWindowRewardListItemCrate : Component
{
    public SceneObject? TickIcon { get; set; }

    public void SetTick(bool ticked)
    {
        if (TickIcon is { } tick && tick.ActiveSelf != ticked)
            tick.SetActive(ticked);
    }
}

/// <summary>
/// One reward tier of the boat's order: as many crate icons as full crates it needs, its rewards, and whether it
/// is reached.
/// </summary>
public sealed class BoatWindowRewardListItem : Component
{
    public const string UnlockedKey = "CargoFerry.rewardTooltipUnlocked";
    public const string LockedKey = "CargoFerry.rewardTooltipLocked{0}";

    private static readonly System.Text.CompositeFormat LockedFormat =
        System.Text.CompositeFormat.Parse(LockedKey);

    public BoatWindowRewardListItemCrate[] Crates { get; set; } = [];

    public RewardItem[] Rewards { get; set; } = [];

    /// <summary>Shown while the tier is still to be reached.</summary>
    public SceneObject? LockedIcon { get; set; }

    public Image? Background { get; set; }

    /// <summary>Says in words whether the tier is reached or how many full crates it needs.</summary>
    public Localization.Components.LocalizedText? Status { get; set; }

    public Color LockedColor { get; set; } = Color.White;

    public Color UnlockedColor { get; set; } = Color.White;

    /// <summary>What the row says of itself: reached, or how many crates it needs.</summary>
    public string TooltipKey { get; private set; } = UnlockedKey;

    public bool Unlocked { get; private set; }

    public void SetData(IReadOnlyList<ZoneIntData> rewards, int tier, int completed)
    {
        UpdateRewards(rewards);
        UpdateContainers(tier, completed);
        Unlocked = completed >= tier;
        LockedIcon?.SetActive(!Unlocked);
        Background?.Color = Unlocked ? UnlockedColor : LockedColor;
        Status?.Key = TooltipKey;
    }

    private void UpdateRewards(IReadOnlyList<ZoneIntData> rewards) =>
        RewardItem.Show(Rewards, rewards);

    private void UpdateContainers(int tier, int completed)
    {
        for (var k = 0; k < Crates.Length; k++)
        {
            var shown = k < tier;
            Crates[k].SceneObject.SetActive(shown);
            if (shown)
                Crates[k].SetTick(completed >= tier - k);
        }
        TooltipKey =
            completed >= tier || tier <= 0
                ? UnlockedKey
                : string.Format(CultureInfo.InvariantCulture, LockedFormat, tier);
    }
}
