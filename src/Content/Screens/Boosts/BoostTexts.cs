namespace Brindor.Content.Screens.Boosts;

/// <summary>The keys of the boost tooltip's texts; their table is in the Texts folder beside this file.</summary>
public static class BoostTexts
{
    public const string Base = "Boosts.base";
}
