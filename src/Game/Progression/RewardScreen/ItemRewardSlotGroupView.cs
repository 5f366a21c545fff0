/*
 * Builds a row of cards from a loot config and opens them in a chain. UpdateView replaces the old
 * cards, listens to each new one and shows the first; every finished flip then makes OnCardFlipped
 * show the next, until Revealed is reached. Closing turns active cards face down, and unloading
 * detaches the listeners.
 */
using Brindor.Engine.UI;
using Brindor.Game.UI.Views;
using Brindor.ZoneSimulation.Config.Loot;

namespace Brindor.Game.Progression.RewardScreen;

/// <summary>The loot something may give, as reward cards that open one after another.</summary>
public sealed class ItemRewardSlotGroupView : GameUiView
{
    private readonly List<RewardScreenItemView> _rewardItems = [];
    private int _currentItemIndex;
    private ZoneCollectableLootConfig? _zoneCollectableLootConfig;

    public RectTransform? RewardParent { get; set; }

    /// <summary>The card copied under <see cref="RewardParent"/> for each loot entry.</summary>
    public ItemRewardItemView? ItemRewardTemplate { get; set; }

    /// <summary>How many cards are opened at most.</summary>
    public int MaxItemsOnScreen { get; set; } = 5;

    public IReadOnlyList<RewardScreenItemView> RewardItems => _rewardItems;

    /// <summary>
    /// Limits the chain, not the cards made: seven loot entries with a maximum of five give seven
    /// cards, of which the last two are never opened by the chain.
    /// </summary>
    private int Revealed =>
        Math.Min(_zoneCollectableLootConfig?.Loot?.Length ?? 0, MaxItemsOnScreen);

    public void UpdateView(ZoneCollectableLootConfig config)
    {
        var parent =
            RewardParent ?? throw new InvalidOperationException("The loot panel has no card row.");
        _zoneCollectableLootConfig = config;
        _currentItemIndex = 0;
        // Must come before the list is cleared, since it finds the old cards through that list.
        StopListening();
        RemoveChildren(parent.Transform);
        _rewardItems.Clear();
        foreach (var loot in config.Loot ?? [])
        {
            var card = RewardScreenItemView.Copy(ItemRewardTemplate, parent);
            // Loot shows its default value without a boost, so these cards never count up.
            card.SetData(loot.Resource, loot.DefaultValue, ItemRewardItemView.NoBoost);
            card.OnFlipAnimationDone += OnCardFlipped;
            _rewardItems.Add(card);
        }
        if (_rewardItems.Count > 0)
            _rewardItems[0].Show(true);
    }

    private void OnCardFlipped()
    {
        _currentItemIndex++;
        if (_currentItemIndex < Revealed)
            _rewardItems[_currentItemIndex].Show(true);
    }

    protected override void OnClosingView()
    {
        // Turning a card down also kills a running flip without raising its event, so no further
        // card opens during the close.
        foreach (var card in _rewardItems)
        {
            if (card.IsActiveAndEnabled)
                card.Show(false);
        }
    }

    protected override void OnUnloaded() => StopListening();

    private void StopListening()
    {
        foreach (var card in _rewardItems)
            card.OnFlipAnimationDone -= OnCardFlipped;
    }
}
