using System.Globalization;
using Brindor.Core.Utilities.Translation;
using Brindor.Engine.Animation;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Assets.ZoneImages;
using Brindor.Game.UI.GameWidgets;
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
/// is reached; its tooltip says so in words.
/// </summary>
public sealed class BoatWindowRewardListItem : Component
{
    public const string UnlockedKey = "CargoFerry.rewardTooltipUnlocked";
    public const string LockedKey = "CargoFerry.rewardTooltipLocked{0}";

    /// <summary>The animator's bool: the tier is reached.</summary>
    public const string UnlockedParameter = "unlocked";

    private static readonly System.Text.CompositeFormat LockedFormat =
        System.Text.CompositeFormat.Parse(LockedKey);

    private readonly int _animatorParameter = Animator.Hash(UnlockedParameter);

    public BoatWindowRewardListItemCrate[] Crates { get; set; } = [];

    public RewardItem[] Rewards { get; set; } = [];

    public Animator? LockedUnlockedAnimator { get; set; }

    public TooltipSource? TooltipSource { get; set; }

    public void SetData(IReadOnlyList<ZoneIntData> rewards, int tier, int completed)
    {
        UpdateRewards(rewards);
        UpdateContainers(tier, completed);
        LockedUnlockedAnimator?.SetBool(_animatorParameter, completed >= tier);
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
        TooltipSource?.ToolTipAdditionalData = new TranslationKey(
            completed >= tier || tier <= 0
                ? UnlockedKey
                : string.Format(CultureInfo.InvariantCulture, LockedFormat, tier)
        );
    }
}
