/*
 * Declares the contract through which game code reports analytics, split by origin: one interface
 * for results of the rules, one for what the player did or saw, and a third that joins them so
 * that one object can serve both. TrackingEventEmitter implements the joined interface; where it
 * sends, it builds a named event from the arguments, adds the player's situation and publishes it
 * on the message hub. Each method takes the event time from its caller, and none returns a result,
 * so a caller can't tell from the call whether anything was published.
 */
using Brindor.Game.Tracking.Events;
using Brindor.ZoneSimulation.Config.Orders;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.State;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.Tracking.Emitter;

/// <summary>Analytics of what the rules did, stamped with the time of the action they belong to.</summary>
public interface IBackendTrackingEmitter
{
    void SendProductionStarted(
        Key name,
        Key productionBuilding,
        int secondsToCompletion,
        int amount,
        DateTime time
    );

    void SendCharacterLevelUp(int newLevel, DateTime time);

    void SendPremiumSpend(
        int amountSpend,
        int walletLogId,
        string featureMainType,
        string featureSubType,
        DateTime time
    );

    /// <summary>
    /// The implementation reads the stock from storage during the call, so the caller's order of
    /// steps decides whether the reported stock already includes the spend.
    /// </summary>
    void SendResourceSpend(Key name, int amountSpend, string action, DateTime time);

    void SendResourceReceived(Key name, int amountReceived, string action, DateTime time);

    void SendBuildAction(EntityId id, Key zoneType, BuildAction action, int? stage, DateTime time);

    /// <summary>
    /// A null list is reported as an absent value, while an empty one stays an empty list.
    /// </summary>
    void SendOrderBoardEvent(
        EntityId orderId,
        ZoneOrderType orderType,
        OrderAction action,
        List<ZoneIntData>? requiredItems,
        List<ZoneIntData>? rewards,
        DateTime time
    );

    void SendSkillUnlocked(Key skill, DateTime time);

    void SendCollectionItemReceived(Key item, int amount, Key collectionName, DateTime time);

    void SendQuestChange(EntityId questId, QuestState state, bool isHiddenQuest, DateTime time);

    void SendMapUnlock(Key map, DateTime time);

    void SendMiniProjectUnlock(Key map, DateTime time);

    void SendAnimalRevived(EntityId animal, int coinCost, DateTime time);

    void SendAnimalFeedingAreaFilled(Key food, int amount, DateTime time);

    void SendAnimalOutputCollected(
        EntityId animal,
        int giftCounter,
        Key collectedProduct,
        DateTime time
    );

    void SendAnimalExhausted(EntityId animal, DateTime time);

    void SendCharacterDetailChanged(
        string oldSkinColor,
        string newSkinColor,
        bool hasGenderChanged,
        string gender,
        DateTime time
    );
}

/// <summary>Analytics of what the player did and saw, stamped with the game clock.</summary>
public interface IClientTrackingEmitter
{
    /// <summary>
    /// The timeline name, step name and step index reach the event only for the Step action.
    /// </summary>
    void SendTutorialEvent(
        TutorialTrackingAction tutorialAction,
        string timelineName,
        string stepName,
        int stepIndex,
        DateTime time
    );

    void SendReadyToPlay(int startupTime, DateTime time, bool artificial);

    void SendTestingEvent(DateTime time);

    void SendShopOpened(DateTime time);

    void SendShopClosed(DateTime time);

    void SendShopBuyAttempt(string offerId, DateTime time);

    void SendShopBuyConfirm(string offerId, DateTime time);

    void SendOpenedByNotification(string notificationId, DateTime time);

    void SendTeleport(string origin, string target, DateTime time);

    void SendProductionError(
        Key triedProduct,
        Key building,
        List<ZoneIntData>? missingResources,
        DateTime time
    );

    /// <summary>
    /// The list must not be null, or the implementation throws ArgumentNullException.
    /// </summary>
    void SendPlayerSettingChanged(
        List<TrackingEventEmitter.SettingChange> changedSettings,
        DateTime time
    );

    void SendQuestGoToClick(string questId, string questType, DateTime time);

    void SendCutsceneAction(Key cutscene, CutsceneAction action, DateTime time);

    /// <summary>
    /// Takes a finished event instead of single values. Its context is replaced on sending, so only
    /// name, type, scope and payload matter here.
    /// </summary>
    void SendBattleEvent(TrackingEvent trackingEvent, DateTime time);
}

/// <summary>Both emitters in one.</summary>
public interface ITrackingEventEmitter : IBackendTrackingEmitter, IClientTrackingEmitter;
