/*
 * Decides what holds a world object back and routes the state chart by the answer. On entry the
 * chart goes straight to a choice whose four conditions each call GetLockedReasonType, which
 * checks the level lock first and the quest lock second. That method also stores the quest it
 * found in _lockingQuestId, and ShowBlockedPopup reads it from there, so a condition has to run
 * before the popup opens.
 */
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.UI.Screens;
using Brindor.Game.World.Templates;
using Brindor.Game.World.Templates.Flow;
using Brindor.Game.Zone.Info;
using Brindor.Modules.StateCharts.Factory;
using Brindor.StateCharts;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.Progression;
using static Brindor.Game.Hud.States.MainHudState;

namespace Brindor.Game.WorldObjects.Locks;

/// <summary>
/// Tells why the object is locked: by level or a hidden quest runs a child, an available quest opens the blocking
/// popup. Succeeds when locked, fails when not.
/// </summary>
public sealed class IsLockedByLevelOrQuestChoice : BaseStateChart
{
    [field: Inject]
    public IMessageHubService MessageHub { get; } = null!;

    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    /// <summary>Why an object is locked.</summary>
    public enum LockedReason
    {
        Unlocked = 0,
        LockedByLevel = 1,
        LockedByAvailableQuest = 2,
        LockedByUnavailableQuest = 3,
    }

    /// <summary>
    /// Written as a side effect of GetLockedReasonType and read by ShowBlockedPopup. A result of
    /// LockedByLevel returns before the write and leaves the earlier value in place.
    /// </summary>
    private EntityId _lockingQuestId;

    public BaseStateChart IsLockedByLevelStateChart { get; set; } = null!;

    public BaseStateChart IsQuestUnavailableStateChart { get; set; } = null!;

    public UiViewType BlockedPopupViewType { get; set; } = null!;

    protected override void CreateNestedStateChart(
        IStateChartEditor editor,
        IStateChartStateEditor initialState,
        IStateChartStateEditor successState,
        IStateChartStateEditor failState
    )
    {
        var choice = editor.Choice("LockedTypeChoice");
        var byLevel = editor.State("LockedByLevelState");
        var byQuest = editor.State("LockedByLevelState");
        var hiddenQuest = editor.State("HiddenQuestState");

        initialState.Transition().Target(choice);
        // The four conditions compare one computed reason with the four enum values, so exactly
        // one holds as long as the zone data stays the same between the calls. A new LockedReason
        // needs its own transition here, or the choice finds no match.
        choice.Transition().Condition(IsLockedByLevel).Target(byLevel);
        choice.Transition().Condition(IsLockingQuestAvailable).Target(byQuest);
        choice.Transition().Condition(IsLockingQuestUnavailable).Target(hiddenQuest);
        choice.Transition().Condition(IsUnlocked).Target(failState);

        byLevel.NestWithResult(IsLockedByLevelStateChart, successState, failState);
        byQuest.Entry(ShowBlockedPopup);
        // No event is awaited: the chart succeeds once the popup command is published, whether or
        // not the popup is still open.
        byQuest.Transition().Target(successState);
        hiddenQuest.NestWithResult(IsQuestUnavailableStateChart, successState, failState);
    }

    private bool IsUnlocked() => GetLockedReasonType() == LockedReason.Unlocked;

    private bool IsLockedByLevel() => GetLockedReasonType() == LockedReason.LockedByLevel;

    private bool IsLockingQuestAvailable() =>
        GetLockedReasonType() == LockedReason.LockedByAvailableQuest;

    private bool IsLockingQuestUnavailable() =>
        GetLockedReasonType() == LockedReason.LockedByUnavailableQuest;

    /// <summary>
    /// Works the reason out afresh on each call. Level wins over quest: an object with both locks
    /// reports LockedByLevel until the level lock is gone, and only then does its quest count.
    /// </summary>
    public LockedReason GetLockedReasonType()
    {
        var player = Required(InfoService.Player, "zone player");
        var unlocks = player.Unlocks;
        if (
            unlocks.HasLevelUnlockFeature(WorldObject.ZoneType)
            && unlocks.IsLockedByLevel(WorldObject.ZoneType)
        )
            return LockedReason.LockedByLevel;
        _lockingQuestId = GetLockingQuest();
        // An invalid id covers three cases: no quest unlock, an empty quest list, and a quest line
        // lookup that itself yields an invalid id.
        if (_lockingQuestId.IsInvalid)
            return LockedReason.Unlocked;
        return player.QuestsInfo.IsQuestVisibleForPlayer(_lockingQuestId)
            ? LockedReason.LockedByAvailableQuest
            : LockedReason.LockedByUnavailableQuest;
    }

    private static bool CanIdBeUnlockedByQuest(IZoneUnlockDataProvider unlocks, EntityId id) =>
        unlocks.HasQuestUnlockFeature(id);

    private static bool CanTypeBeUnlockedByQuest(
        IZoneUnlockDataProvider unlocks,
        ZoneTypeNames.Key type
    ) => unlocks.HasQuestUnlockFeature(type);

    /// <summary>
    /// The object's own id is asked before its type, so a quest set for one object takes precedence
    /// over one set for its kind. Only the first listed quest counts: for the list A, B the quest
    /// line of A is searched and B is not consulted.
    /// </summary>
    private EntityId GetLockingQuest()
    {
        var player = Required(InfoService.Player, "zone player");
        var unlocks = player.Unlocks;
        List<EntityId> quests;
        if (CanIdBeUnlockedByQuest(unlocks, WorldObject.EntityId))
            quests = unlocks.GetUnlockQuest(WorldObject.EntityId);
        else if (CanTypeBeUnlockedByQuest(unlocks, WorldObject.ZoneType))
            quests = unlocks.GetUnlockQuest(WorldObject.ZoneType);
        else
            return EntityId.Invalid;
        // A quest unlock without quests names nothing to wait for.
        return quests.Count == 0
            ? EntityId.Invalid
            : player.QuestsInfo.GetFirstAvailableQuestInQuestLine(quests[0]);
    }

    private void ShowBlockedPopup() =>
        MessageHub.Publish(
            new OpenUiCommand(BlockedPopupViewType, new EntityViewData(_lockingQuestId))
        );
}
