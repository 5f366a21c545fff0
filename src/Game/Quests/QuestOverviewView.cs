/*
 * Keeps one pooled card for each active quest that is not hidden, with a map from quest id to
 * card, and scrolls the list to a chosen quest. Init has to run before Open, since the rebuild
 * takes its cards from the pool made there. Open activates the object, rebuilds the cards and then
 * centres the requested quest or, given an invalid id, the one CenterMostInterestingQuest picks. A
 * click on a card centres it, raises OnQuestSelected and stores the choice; a claim centres anew
 * and raises OnQuestRewardClaimed. Rebuilding, centring and saving all share _selectedQuest.
 */
using System.Globalization;
using Brindor.Core.Pools;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Engine.UI.Layout;
using Brindor.Game.UI.GameWidgets;
using Brindor.Game.Zone.Info;
using Brindor.Modules.Services.LocalPersistence;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.Quests;

namespace Brindor.Game.Quests;

/// <summary>
/// The scrolling list of quest cards: rebuilt from the zone on every showing, it centres the quest that matters
/// most and remembers the one the player picked last, across restarts too.
/// </summary>
public sealed class QuestOverviewView : Component
{
    /// <summary>
    /// The stored choice is looked up under this text, so changing it would leave an earlier choice
    /// unread.
    /// </summary>
    public const string LastSelectedQuestPersistenceKey = "quest-last-centered";

    private const int PooledCards = 3;

    private SimplePool<QuestOverviewItem>? _questItemPool;
    private readonly Dictionary<EntityId, QuestOverviewItem> _questIdToViewItemMap = new(
        PooledCards
    );
    private readonly List<QuestOverviewItem> _activeQuestOverviewItems = [];
    /// <summary>
    /// A rebuild, a centring or a click sets it; it is invalid while none of them has found a
    /// quest.
    /// </summary>
    private EntityId _selectedQuest;
    /// <summary>
    /// Null until a choice is saved or a valid one is read from persistence; from then on it
    /// answers without asking the store.
    /// </summary>
    private EntityId? _lastSelectedQuestBeforeClosing;

    public event Action<QuestViewModel> OnQuestSelected = _ => { };

    public event Action<EntityId> OnQuestRewardClaimed = _ => { };

    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    [field: Inject]
    public ILocalPersistenceService LocalPersistenceService { get; } = null!;

    /// <summary>Copied for every card; hidden itself.</summary>
    public QuestOverviewItem? CardTemplate { get; set; }

    public ScrollRectExtended? ScrollRect { get; set; }

    /// <summary>Shown when no quest is in progress.</summary>
    public SceneObject? OutOfQuestsText { get; set; }

    public RectTransform? QuestItemContainer { get; set; }

    /// <summary>The cards shown, in list order.</summary>
    public IReadOnlyList<QuestOverviewItem> ActiveItems => _activeQuestOverviewItems;

    public EntityId SelectedQuest => _selectedQuest;

    public void Init()
    {
        CardTemplate?.SceneObject.SetActive(false);
        _questItemPool = new SimplePool<QuestOverviewItem>(SpawnQuestItem, PooledCards);
    }

    public void Open(EntityId questToCenter)
    {
        SceneObject.SetActive(true);
        UpdateQuestViewItems();
        if (questToCenter.IsInvalid)
            CenterMostInterestingQuest();
        else
            CenterQuest(questToCenter);
    }

    public void Close() => SceneObject.SetActive(false);

    /// <summary>
    /// Returns the old cards to the pool and fills the list again in the order of the models.
    /// Without a player or quest info there are no models, so the list ends up empty and
    /// OutOfQuestsText shows.
    /// </summary>
    public void UpdateQuestViewItems()
    {
        var models = InfoService?.Player?.QuestsInfo is { } quests
            ? QuestModels.GetAllActiveQuests(quests)
            : [];
        ClearQuestItems();
        var info = InfoService?.Player?.QuestsInfo;
        _selectedQuest = EntityId.Invalid;
        foreach (var model in models)
        {
            if (info?.IsQuestHidden(model.QuestId) != false)
                continue;
            var card = _questItemPool!.Spawn();
            card.SceneObject.SetActive(true);
            // The first satisfied quest wins: with A open and B and C satisfied, B is selected and
            // C leaves it so.
            if (_selectedQuest.IsInvalid && model.AllConditionsSatisfied)
                _selectedQuest = model.QuestId;
            _questIdToViewItemMap[model.QuestId] = card;
            _activeQuestOverviewItems.Add(card);
            card.OnItemSelected += QuestItemSelected;
            card.OnQuestCompleteRequested += OnQuestCompleteRequested;
            // A reused card may sit anywhere among its siblings, so its place is set from the
            // count: the third card added gets index 2.
            card.SceneObject.SiblingIndex = _activeQuestOverviewItems.Count - 1;
            card.SetData(model);
        }
        OutOfQuestsText?.SetActive(_activeQuestOverviewItems.Count == 0);
    }

    /// <summary>
    /// Tries its rules in falling priority and stops at the first that yields a quest: one ready to
    /// hand in, the first unseen entity, the owner of the last unseen completed goal, the last
    /// choice, then the top card.
    /// </summary>
    public void CenterMostInterestingQuest()
    {
        var quests = InfoService?.Player?.QuestsInfo;
        var unlocks = InfoService?.Player?.NewUnlocks;
        if (quests is null || unlocks is null)
            return;
        var ready = quests.FindReadyToBeCompletedQuest(null);
        if (ready.IsValid)
        {
            CenterQuest(ready);
            return;
        }
        if (unlocks.GetUnSeenNewEntities() is { Count: > 0 } unseen)
        {
            CenterQuest(unseen[0]);
            return;
        }
        // A goal of no quest in progress has no quest to centre, so the next rule decides.
        if (
            unlocks.GetUnseenCompletedGoals() is { Count: > 0 } goals
            && OwnerOf(quests, goals[^1]) is { IsValid: true } owner
        )
        {
            CenterQuest(owner);
            return;
        }
        // The stored choice can outlive its quest, so a quest completed since then is passed over.
        if (GetLastSelectedQuest() is { IsValid: true } last && !quests.IsQuestCompleted(last))
        {
            CenterQuest(last);
            return;
        }
        if (_activeQuestOverviewItems.Count > 0)
            CenterQuest(_activeQuestOverviewItems[0].QuestId);
    }

    /// <summary>
    /// Does nothing for a quest without a card. Otherwise the quest becomes the selection even when
    /// there is no ScrollRect to move.
    /// </summary>
    public void CenterQuest(EntityId quest)
    {
        if (quest.IsInvalid || !_questIdToViewItemMap.TryGetValue(quest, out var card))
            return;
        _selectedQuest = quest;
        if (card.SceneObject.GetComponent<RectTransform>() is not { } rect || ScrollRect is null)
            return;
        ScrollRect.CenterItem(rect);
        // The card above it shows whole, its title and badge too, not cut off at the list's top.
        ScrollRect.ShowTopItemWhole(
            QuestItemContainer?.SceneObject.GetComponent<VerticalLayoutGroup>()?.Padding.Top ?? 0
        );
    }

    // The quest in progress that holds the goal; none when no quest in progress holds it.
    private static EntityId OwnerOf(IZoneQuestsInfo quests, EntityId goal)
    {
        try
        {
            return quests.GetCorrespondingQuestTo(goal);
        }
        catch (ZoneSimulationException)
        {
            return EntityId.Invalid;
        }
    }

    /// <summary>
    /// Gives the cached choice, or else parses the stored one. A missing or unusable entry yields
    /// the invalid id, not null, and is not cached, so the next call asks the store again.
    /// </summary>
    public EntityId? GetLastSelectedQuest()
    {
        if (_lastSelectedQuestBeforeClosing is { } cached)
            return cached;
        if (LocalPersistenceService?.HasKey(LastSelectedQuestPersistenceKey) != true)
            return EntityId.Invalid;
        var stored = LocalPersistenceService.GetString(
            LastSelectedQuestPersistenceKey,
            string.Empty
        );
        // Anything but a positive decimal id counts as no choice.
        if (
            !uint.TryParse(stored, NumberStyles.None, CultureInfo.InvariantCulture, out var id)
            || id == 0
        )
            return EntityId.Invalid;
        // The key takes the same 32 bits as a signed number, so ids above int.MaxValue wrap
        // instead of throwing: 4294967295 becomes -1.
        var quest = new EntityId(id) { Key = unchecked((int)id) };
        _lastSelectedQuestBeforeClosing = quest;
        return quest;
    }

    public void SaveLastSelectedQuest()
    {
        // Written with the invariant culture because GetLastSelectedQuest parses it that way.
        LocalPersistenceService?.SetString(
            LastSelectedQuestPersistenceKey,
            _selectedQuest.Id.ToString(CultureInfo.InvariantCulture)
        );
        _lastSelectedQuestBeforeClosing = _selectedQuest;
    }

    private void QuestItemSelected(QuestViewModel model)
    {
        CenterQuest(model.QuestId);
        _selectedQuest = model.QuestId;
        // Listeners run before the save, which reads _selectedQuest; one that rebuilt the list
        // here would change what is stored.
        OnQuestSelected(model);
        SaveLastSelectedQuest();
    }

    private void OnQuestCompleteRequested(EntityId quest)
    {
        // Dropped first, so the selection stays invalid if no rule finds a card to centre.
        _selectedQuest = EntityId.Invalid;
        CenterMostInterestingQuest();
        OnQuestRewardClaimed(quest);
    }

    private void ClearQuestItems()
    {
        foreach (var card in _activeQuestOverviewItems)
        {
            // Every rebuild subscribes again, so a card that kept its listeners would raise each
            // request twice after its next use.
            card.ResetEvents();
            card.SceneObject.SetActive(false);
            _questItemPool!.Despawn(card);
        }
        _questIdToViewItemMap.Clear();
        _activeQuestOverviewItems.Clear();
    }

    /// <summary>
    /// The pool's factory. Connect runs here, once per copy, because calling it on each reuse would
    /// add the button listeners again.
    /// </summary>
    private QuestOverviewItem SpawnQuestItem()
    {
        var template =
            CardTemplate
            ?? throw new InvalidOperationException("The quest overview has no card template");
        var copy = SceneObject.Instantiate(template.SceneObject, QuestItemContainer!.SceneObject);
        copy.SetActive(false);
        var card = copy.GetComponent<QuestOverviewItem>()!;
        card.Connect();
        return card;
    }
}
