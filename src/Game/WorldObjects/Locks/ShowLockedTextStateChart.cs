/*
 * Publishes one floating text about an object's lock and then ends in failure. The work happens in
 * ShowText, the entry action of the initial state, which looks for quest unlocks first and turns
 * to the level only when there are none. LockTexts supplies the level wording and the name, and
 * wraps the finished text into the event.
 */
using Brindor.Core.Localization.Service;
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.World.Templates;
using Brindor.Game.Zone.Info;
using Brindor.Modules.StateCharts.Factory;
using Brindor.StateCharts;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.State;

namespace Brindor.Game.WorldObjects.Locks;

/// <summary>Shows a floating text saying which quest or level unlocks the object, and fails.</summary>
public sealed class ShowLockedTextStateChart : BaseStateChart
{
    private const float DefaultFloatingTime = 2f;

    [field: Inject]
    public IMessageHubService MessageHub { get; } = null!;

    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    [field: Inject]
    public ILocalizationService LocalizationService { get; } = null!;

    public float TextFloatingTime { get; set; } = DefaultFloatingTime;

    public bool DiscardDuplicates { get; set; }

    protected override void CreateNestedStateChart(
        IStateChartEditor editor,
        IStateChartStateEditor initialState,
        IStateChartStateEditor successState,
        IStateChartStateEditor failState
    )
    {
        initialState.Entry(ShowText);
        initialState.Transition().Target(failState);
    }

    private void ShowText()
    {
        var player = Required(InfoService.Player, "zone player");
        var unlocks = player.Unlocks;
        var name = LockTexts.NameOf(LocalizationService, WorldObject.ZoneType);
        // Null means that neither the id nor the type has a quest unlock, and only then is the
        // level considered. An empty list is not null and still takes the quest text.
        List<EntityId>? quests = null;
        if (unlocks.HasQuestUnlockFeature(WorldObject.EntityId))
            quests = unlocks.GetUnlockQuest(WorldObject.EntityId);
        else if (unlocks.HasQuestUnlockFeature(WorldObject.ZoneType))
            quests = unlocks.GetUnlockQuest(WorldObject.ZoneType);

        var text = "";
        if (quests is not null)
        {
            // Picks the first quest in list order that is not completed: with A completed and B
            // and C open, B is named. The query is lazy, so the name key is looked up for B alone.
            var open = quests
                .Where(quest => player.QuestsInfo.GetQuestState(quest) != QuestState.Completed)
                .Select(quest => player.QuestsInfo.GetQuestNameKey(quest))
                .FirstOrDefault();
            // When no listed quest is left open the key is null, and the text gets an empty quest
            // name.
            var questName = open is null ? "" : LocalizationService.GetText(open);
            text = LocalizationService.GetText(LockTexts.UnlockedByQuest, [name, questName]);
        }
        else if (unlocks.HasLevelUnlockFeature(WorldObject.ZoneType))
        {
            text = LockTexts.AtLevel(
                LocalizationService,
                WorldObject.ZoneType,
                unlocks.GetUnlockLevel(WorldObject.ZoneType)
            );
        }
        MessageHub.Publish(LockTexts.Notification(text, DiscardDuplicates, TextFloatingTime));
    }
}
