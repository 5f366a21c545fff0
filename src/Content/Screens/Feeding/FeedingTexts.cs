namespace Brindor.Content.Screens.Feeding;

/// <summary>The keys of the feeding panel's own texts; their table is in the Texts folder beside this file.</summary>
public static class FeedingTexts
{
    public const string FilledTroughs = "Feeding.filledTroughs";
}
