namespace Brindor.Content.Screens.Farming;

/// <summary>The keys of the farming screens' own texts; their table is in the Texts folder beside this file.</summary>
public static class FarmingTexts
{
    public const string SeedingHelp = "Farming.panel.seeding";
    public const string HarvestingHelp = "Farming.panel.harvesting";
    public const string FeedingHelp = "Farming.panel.feeding";

    /// <summary>What the help button of each mode explains.</summary>
    public const string SeedingHelpPanel = "Farming.help.seeding";
    public const string HarvestingHelpPanel = "Farming.help.harvesting";
    public const string FeedingHelpPanel = "Farming.help.feeding";
    public const string Done = "Farming.panel.done";

    /// <summary>On a locked card: the level it opens at.</summary>
    public const string CardLevel = "Farming.card.level";
    public const string FeederOne = "Farming.feeder.one";
    public const string FeederAll = "Farming.feeder.all";
    public const string FeederGuide = "Farming.feeder.guide";
}
