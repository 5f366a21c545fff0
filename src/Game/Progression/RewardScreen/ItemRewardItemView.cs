/*
 * Reward cards for items, friendship points and boosters, built on the flip of
 * RewardScreenItemView. SetData fills a card and must run before Show, which reads the stored
 * amount and boost. For a boost above 100 percent, Show also subscribes CountUp to the frame tick;
 * it waits out the delay, raises the number to the boosted amount and ends its own subscription
 * through StopCounting. Disabling the card ends it early.
 */
using System.Globalization;
using Brindor.Engine.UI;
using Brindor.Game.Assets.Database;
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.Progression.RewardScreen;

/// <summary>
/// A card of an amount of something. A boosted one shows its bonus and, a moment after it opens, counts its
/// amount up to the boosted one.
/// </summary>
public class ItemRewardItemView : RewardScreenItemView
{
    /// <summary>The percent of an unboosted reward.</summary>
    public const int NoBoost = 100;

    private int _boostPercent = NoBoost;
    private float _activeBoostAnimation;
    private int _boostStartAmount;
    private int _boostTargetAmount;
    private Action<float>? _countUp;
    /// <summary>
    /// True exactly while CountUp is subscribed; it keeps the subscription single and lets
    /// StopCounting be called repeatedly.
    /// </summary>
    private bool _counting;

    [field: Inject]
    public ITickProvider TickProvider { get; } = null!;

    public Label? BoostAmount { get; set; }

    public float BoostAnimationDelay { get; set; } = 0.5f;

    public float BoostAnimationDuration { get; set; } = 0.4f;

    public int BoostPercent => _boostPercent;

    public void SetData(ZoneTypeNames.Key type, int amount, int boostPercent)
    {
        ResourceIcon?.SetZoneTypeAndCategory(type, AssetCategory.Icon);
        SetCommon(type, amount, boostPercent);
    }

    /// <summary>Shows what the reward is and holds its amount and boost.</summary>
    protected void SetCommon(ZoneTypeNames.Key tooltipType, int amount, int boostPercent)
    {
        // The plain amount goes up first and stays through the delay, so the boost is seen as a
        // rise from it.
        if (Amount is not null)
        {
            Amount.SceneObject.SetActive(true);
            Amount.Text = amount.ToString(CultureInfo.InvariantCulture);
        }
        if (TooltipSource is not null)
            TooltipSource.ZoneTypeSource = tooltipType;
        _boostPercent = boostPercent;
        _boostStartAmount = amount;
        BoostAmount?.SceneObject.SetActive(false);
    }

    public override void Show(bool on)
    {
        base.Show(on);
        // A repeated Show(true) during the count stops here, so opening all cards at once neither
        // restarts it nor subscribes twice.
        if (!on || _boostPercent <= NoBoost || _counting)
            return;
        _activeBoostAnimation = 0;
        // Multiplied before the whole-number division, which drops the remainder: 150 percent of
        // 10 gives 15, 125 percent of 3 gives 3.
        _boostTargetAmount = _boostPercent * _boostStartAmount / NoBoost;
        if (BoostAmount is not null)
        {
            BoostAmount.Text = string.Format(
                CultureInfo.InvariantCulture,
                "+{0}%",
                _boostPercent - NoBoost
            );
            BoostAmount.SceneObject.SetActive(true);
        }
        _countUp ??= CountUp;
        _counting = true;
        TickProvider?.Subscribe(
            _countUp,
            SubscriptionOrigin.System,
            TriggerType.OncePerFrameGameTime
        );
    }

    /// <summary>
    /// Runs each frame with the seconds since the last. With the default times and a rise from 10
    /// to 15, 0.7 seconds gives progress 0.5 and the text 12, the fraction being cut.
    /// </summary>
    private void CountUp(float deltaTime)
    {
        _activeBoostAnimation += deltaTime;
        if (_activeBoostAnimation < BoostAnimationDelay)
            return;
        var progress = (_activeBoostAnimation - BoostAnimationDelay) / BoostAnimationDuration;
        if (progress >= 1)
        {
            StopCounting();
            // Held at 1 so a long last frame cannot carry the number past the target.
            progress = 1;
        }
        if (Amount is not null)
            Amount.Text = (
                (int)(_boostStartAmount + (_boostTargetAmount - _boostStartAmount) * progress)
            ).ToString(CultureInfo.InvariantCulture);
    }

    private void StopCounting()
    {
        if (_counting && _countUp is not null)
            TickProvider?.Unsubscribe(_countUp, TriggerType.OncePerFrameGameTime);
        _counting = false;
    }

    /// <summary>
    /// Without this the tick provider would go on calling a card that is no longer active.
    /// </summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        StopCounting();
    }
}

/// <summary>A card of friendship points with a character, showing the character's picture.</summary>
public sealed class FriendshipRewardItemView : ItemRewardItemView
{
    /// <summary>
    /// The icon shows the character while the tooltip explains friendship points, which is why the
    /// two types are passed on separately.
    /// </summary>
    public void SetData(int amount, ZoneTypeNames.Key npc, int boostPercent)
    {
        ResourceIcon?.SetZoneTypeAndCategory(npc, AssetCategory.Icon);
        SetCommon(ZoneTypeNames.Key.FriendshipPoints, amount, boostPercent);
    }
}

/// <summary>A card of a booster, showing what it does in place of an amount.</summary>
public sealed class BoostRewardItemView : RewardScreenItemView
{
    /// <summary>
    /// Derives from the plain card, so it has no boost and no count; the effect text stands where
    /// the amount would.
    /// </summary>
    public void SetData(ZoneTypeNames.Key booster, string effectText)
    {
        ResourceIcon?.SetZoneTypeAndCategory(booster, AssetCategory.Icon);
        if (Amount is not null)
            Amount.Text = effectText;
        if (TooltipSource is not null)
            TooltipSource.ZoneTypeSource = booster;
    }
}
