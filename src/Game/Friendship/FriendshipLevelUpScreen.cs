/*
 * Shows the first friendship level-up still awaiting confirmation, with both portraits and a row
 * of reward cards that flip open in turn. SetInitialData reads the pending entry and passes its
 * character and level to the three Init methods; the last rebuilds the cards and starts the reveal
 * coroutine. The card list and the coroutine handle are shared state, so a running reveal is
 * stopped before the cards are replaced and again when the view closes. Claiming publishes the
 * confirmation, closes the view and then calls the opener's callback.
 */
using System.Collections;
using System.Globalization;
using Brindor.Core.Routines;
using Brindor.Core.UI.Presenters;
using Brindor.Core.Utilities.SceneObjects;
using Brindor.Engine.Routines;
using Brindor.Engine.UI;
using Brindor.Game.Assets.ZoneImages;
using Brindor.Game.Characters.Player;
using Brindor.Game.Localization.Components;
using Brindor.Game.Localization.Keys;
using Brindor.Game.Progression.RewardScreen;
using Brindor.Game.UI.Views;
using Brindor.Game.Zone.Info;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Actions.Friendship;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.Friendship;

/// <summary>The oldest friendship level-up not yet claimed, with its rewards; claiming confirms it.</summary>
public sealed class FriendshipLevelUpScreen : GameUiView
{
    public const string DefaultFemaleName = "DefaultPlayerName.f";
    public const string DefaultMaleName = "DefaultPlayerName.m";

    /// <summary>
    /// Walked by index during the reveal, so it must be emptied together with the card objects
    /// under RewardParent.
    /// </summary>
    private readonly List<RewardScreenItemView> _rewardItems = [];
    /// <summary>
    /// Null when the screen was opened without FriendshipLevelUpData; claiming then simply has no
    /// callback to run.
    /// </summary>
    private FriendshipLevelUpData? _viewData;
    private Routine? _reveal;

    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    public Label? TopHeadingText { get; set; }

    public LocalizedText? FriendshipStatus { get; set; }

    public Label? FriendshipLevel { get; set; }

    public PlayerVisualizationView? PlayerPortrait { get; set; }

    /// <summary>The figure's cheer as the screen opens.</summary>
    public int PlayerAnimationActivity { get; set; } = 5;

    /// <summary>What the figure goes on with after the cheer.</summary>
    public int IdleActivity { get; set; } = 1;

    public ZoneType3dUI? NpcPortrait { get; set; }

    /// <summary>Where the reward cards stand, made anew for every level-up shown.</summary>
    public RectTransform? RewardParent { get; set; }

    public ItemRewardItemView? ItemRewardTemplate { get; set; }

    public FriendshipRewardItemView? FriendshipRewardTemplate { get; set; }

    public BoostRewardItemView? BoostRewardTemplate { get; set; }

    /// <summary>Seconds between one card starting to flip open and the next.</summary>
    public float RewardItemFlipStepDuration { get; set; } = 0.3f;

    /// <summary>Runs the cards' reveal, which ends with the screen.</summary>
    [field: Inject]
    public ICoroutineService CoroutineService { get; } = null!;

    /// <summary>The cards of the level-up shown, in reward order.</summary>
    public IReadOnlyList<RewardScreenItemView> RewardItems => _rewardItems;

    public Button? ClaimRewardsButton { get; set; }

    protected override void OnLoaded() => ClaimRewardsButton?.OnClick.AddListener(OnClaimRewards);

    protected override void OnUnloaded() => ClaimRewardsButton?.OnClick.RemoveAllListeners();

    public override void SetInitialData(IUiData? uiData)
    {
        _viewData = uiData as FriendshipLevelUpData;
        var pending = InfoService?.Player?.Friendship.UnconfirmedFriendshipLevelUps;
        // Also covers a missing player, where pending is null; the labels, portraits and cards
        // then stay as they were.
        if (pending is not { Count: > 0 })
            return;
        // Entry 0 must stay in step with the Index of 0 that OnClaimRewards sends, so that the
        // level-up shown is the one confirmed.
        var (npc, level) = (pending[0].NpcType, pending[0].Level);
        InitLabels(npc, level);
        InitPortraits(npc);
        InitLevelRewards(npc, level);
    }

    public void InitLabels(ZoneTypeNames.Key npc, int level)
    {
        if (InfoService?.Player is not { } player)
            return;
        var customization = player.Customization;
        var name = customization.CharacterName;
        // A player without a name gets a translated default, chosen by the figure's sex.
        if (string.IsNullOrEmpty(name))
            name = Translate(customization.IsFemale ? DefaultFemaleName : DefaultMaleName);
        TopHeadingText?.Text = name + " & " + Translate(UiLoca.LocaName(npc));
        var max = player.Friendship.GetMaxLevel();
        // The status key stops at the top level while the number below does not: with a maximum of
        // 10, level 12 gives "Friendship.Level10" and the label "12".
        FriendshipStatus?.Key = FriendshipOverviewItemView.StatusKey(Math.Min(level, max));
        FriendshipLevel?.Text = level.ToString(CultureInfo.InvariantCulture);
    }

    public void InitPortraits(ZoneTypeNames.Key npc)
    {
        // Only the player's figure depends on the customization; the other portrait is set even
        // without it.
        if (InfoService?.Player?.Customization is { } customization)
        {
            PlayerPortrait?.OpenView(customization.IsFemale, customization.SkinTone);
            PlayerPortrait?.TriggerActivity(PlayerAnimationActivity, IdleActivity, 0);
        }
        NpcPortrait?.ZoneType = npc;
    }

    public void InitLevelRewards(ZoneTypeNames.Key npc, int level)
    {
        // A missing stage counts as no rewards, so cards from an earlier level-up are still
        // cleared below.
        var rewards = InfoService?.Stage?.LevelData.GetRewardsForLevel(npc, level) ?? [];
        // Must come before the cards are destroyed, or the old reveal would go on stepping through
        // the refilled list beside the new one.
        StopReveal();
        if (RewardParent is not { } parent)
            return;
        parent.Transform.DestroyAllChildren();
        _rewardItems.Clear();
        // The boost text falls back to an empty string without a stage, and the last callback
        // ignores its argument and gives NoBoost for each reward.
        foreach (var reward in rewards)
            _rewardItems.Add(
                new RewardCards(
                    ItemRewardTemplate,
                    FriendshipRewardTemplate,
                    BoostRewardTemplate
                ).Make(
                    parent,
                    reward,
                    npc,
                    type => InfoService?.Stage?.Boost.GetBoostEffectText(type) ?? string.Empty,
                    _ => ItemRewardItemView.NoBoost
                )
            );
        _reveal = CoroutineService?.StartCoroutine(AnimateRewards(_rewardItems.Count));
    }

    /// <summary>Opens the cards one after the other, the first at once.</summary>
    public IEnumerator AnimateRewards(int count)
    {
        // The list can change between two yields, so its present length is checked on each step
        // besides the count taken at the start.
        for (var i = 0; i < count && i < _rewardItems.Count; i++)
        {
            // One destroyed card ends the whole reveal, not just its own step.
            if (_rewardItems[i].IsDestroyed)
                yield break;
            _rewardItems[i].Show(true);
            // The wait follows each card, the last included: at 0.3 seconds, three cards open at
            // about 0, 0.3 and 0.6, and the routine ends at about 0.9.
            yield return new WaitForSeconds(RewardItemFlipStepDuration);
        }
        _reveal = null;
    }

    protected override void OnClosingView() => StopReveal();

    private void StopReveal()
    {
        if (_reveal is { } running)
            CoroutineService?.StopCoroutine(running);
        // Cleared even when nothing was running, so calling this repeatedly does no harm.
        _reveal = null;
    }

    public void OnClaimRewards()
    {
        MessageHub?.Publish(new ZoneFriendshipConfirmLevelUpAction { Index = 0 });
        CloseView();
        // Runs last, after the confirmation is published and the view told to close, so the
        // opener's callback can count on both calls having been made.
        _viewData?.OnClose?.Invoke();
    }
}
