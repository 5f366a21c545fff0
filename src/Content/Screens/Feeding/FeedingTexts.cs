namespace Brindor.Content.Screens.Feeding;

/// <summary>The keys of the feeding panels' own texts; their table is in the Texts folder beside this file.</summary>
public static class FeedingTexts
{
    public const string FilledTroughs = "Feeding.filledTroughs";
    public const string AsleepTitle = "Feeding.asleepTitle";
    public const string AsleepHint = "Feeding.asleepHint";
    public const string Wake = "Feeding.wake";
    public const string WakeAndBoost = "Feeding.wakeAndBoost";
}
