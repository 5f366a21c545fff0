using Brindor.Engine.UI;
using Brindor.Game.UI.Screens;
using Brindor.Game.UI.Views;
using Brindor.Game.Zone.Info;
using Brindor.Modules.Services.TimeProvider;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Data;

namespace Brindor.Game.Progression.RewardScreen;

/// <summary>
/// Shows the oldest queued set of rewards as cards that open one after another. A press opens every card still
/// closed; the next one closes the screen and hands back to the sender.
/// </summary>
public sealed class RewardScreenView : GameUiView
{
    private readonly List<RewardScreenItemView> _rewardItems = [];
    private List<ZoneIntData> _rewards = [];
    private int _currentItemIndex;
    private Action? _claimRewardCallback;
    private bool _closing;

    [field: Inject]
    public IRewardQueue RewardQueue { get; } = null!;

    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    [field: Inject]
    public ITimeProvider TimeService { get; } = null!;

    public Button? ClaimButton { get; set; }

    public Button? Background { get; set; }

    public RectTransform? RewardParent { get; set; }

    /// <summary>The card templates, copied under <see cref="RewardParent"/> for each reward.</summary>
    public ItemRewardItemView? ItemRewardTemplate { get; set; }

    public FriendshipRewardItemView? FriendshipRewardTemplate { get; set; }

    public BoostRewardItemView? BoostRewardTemplate { get; set; }

    /// <summary>How many cards are opened at most.</summary>
    public int MaxItemsOnScreen { get; set; } = 5;

    public IReadOnlyList<RewardScreenItemView> RewardItems => _rewardItems;

    private int Revealed => Math.Min(_rewards.Count, MaxItemsOnScreen);

    protected override void OnLoaded()
    {
        ClaimButton?.OnClick.AddListener(OnClaim);
        Background?.OnClick.AddListener(OnClaim);
    }

    protected override void OnUnloaded()
    {
        ClaimButton?.OnClick.RemoveListener(OnClaim);
        Background?.OnClick.RemoveListener(OnClaim);
        foreach (var card in _rewardItems)
            card.OnFlipAnimationDone -= OnCardFlipped;
    }

    protected override void OnOpened()
    {
        var queue =
            RewardQueue
            ?? throw new InvalidOperationException("The reward screen has no reward queue.");
        var next = queue.PopNextReward();
        _closing = false;
        _currentItemIndex = 0;
        _rewards = next.Rewards ?? [];
        _claimRewardCallback = next.ClaimCallback;
        foreach (var card in _rewardItems)
            card.OnFlipAnimationDone -= OnCardFlipped;
        if (RewardParent is not null)
            RemoveChildren(RewardParent.Transform);
        _rewardItems.Clear();
        foreach (var reward in _rewards)
        {
            var card = MakeCard(reward, next.NpcType);
            card.OnFlipAnimationDone += OnCardFlipped;
            _rewardItems.Add(card);
        }
        if (_rewardItems.Count > 0)
            _rewardItems[0].Show(true);
    }

    private RewardScreenItemView MakeCard(ZoneIntData reward, ZoneTypeNames.Key npc) =>
        new RewardCards(ItemRewardTemplate, FriendshipRewardTemplate, BoostRewardTemplate).Make(
            RewardParent
                ?? throw new InvalidOperationException("The reward screen has no card row."),
            reward,
            npc,
            type => InfoService?.Stage?.Boost.GetBoostEffectText(type) ?? string.Empty,
            type => Modifier(npc, type)
        );

    private int Modifier(ZoneTypeNames.Key npc, ZoneTypeNames.Key type) =>
        InfoService?.Stage?.Boost is { } boosts && TimeService is { } time
            ? boosts.GetOrderRewardModifier(npc, type, time.GetDateTimeNow())
            : ItemRewardItemView.NoBoost;

    private void OnCardFlipped()
    {
        _currentItemIndex++;
        if (_currentItemIndex < Revealed)
            _rewardItems[_currentItemIndex].Show(true);
    }

    /// <summary>Opens every card still to be revealed at once.</summary>
    public void OpenAll()
    {
        // Marked first, so the flips ended here open no further card.
        _currentItemIndex = _rewardItems.Count;
        for (var index = 0; index < Revealed; index++)
        {
            _rewardItems[index].Show(true);
            _rewardItems[index].SkipAnimation();
        }
    }

    public void OnClaim()
    {
        if (_closing)
            return;
        if (_currentItemIndex < Revealed)
        {
            OpenAll();
            return;
        }
        // A second press while the screen fades out must not pay the rewards twice. The callback is taken first:
        // closing can open the screen again at once for the next queued reward, with that reward's callback.
        _closing = true;
        var callback = _claimRewardCallback;
        _claimRewardCallback = null;
        CloseView();
        callback?.Invoke();
    }

    /// <summary>
    /// Closes first and then tells the main HUD, which opens the screen again at once when another reward waits;
    /// told first, the close would shut that next reward's screen.
    /// </summary>
    public override void CloseView()
    {
        Close();
        ScreenCommands?.Close((UiViewType)UiDefinition);
    }

    protected override void OnClosingView()
    {
        foreach (var card in _rewardItems)
        {
            if (card.IsActiveAndEnabled)
                card.Show(false);
        }
    }
}
