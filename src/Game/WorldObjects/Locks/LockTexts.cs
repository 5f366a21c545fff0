using Brindor.Core.Localization.Service;
using Brindor.Game.Localization.Keys;
using Brindor.Game.UI.Feedback.TextUserFeedback;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.WorldObjects.Locks;

/// <summary>The floating texts that say what lifts a lock.</summary>
public static class LockTexts
{
    public const string UnlocksAtLevel = "unlocksAtLevel";
    public const string UnlockedByQuest = "unlockedByQuest";

    /// <summary>The type's name with a trailing space, the first argument of both texts.</summary>
    public static string NameOf(ILocalizationService texts, ZoneTypeNames.Key type) =>
        texts.GetText(UiLoca.LocaName(type)) + " ";

    /// <summary>One argument list wherever the level text is shown: the name, then the level.</summary>
    public static string AtLevel(ILocalizationService texts, ZoneTypeNames.Key type, int level) =>
        texts.GetText(UnlocksAtLevel, [NameOf(texts, type), level]);

    public static ShowNotificationTextEvent Notification(
        string text,
        bool discardDuplicates = false,
        float floatingTime = 0f
    ) =>
        new(
            text,
            SpawnPositions.Center,
            DiscardDuplicates: discardDuplicates,
            FloatingTime: floatingTime
        );
}
