/*
 * Holds lookup keys, not the words a player reads: a template gives a key to a localized text
 * component or a label helper, as the skip timer panel does for its refuel and boost captions. The
 * part before the first dot groups the keys by screen or feature. A string here must equal its
 * entry in the table, so change both together.
 */
namespace Brindor.Content.Screens.Production;

/// <summary>The keys of the workshops' screens' own texts; their table is in the Texts folder beside this file.</summary>
public static class ProductionTexts
{
    public const string Recipes = "Production.recipes";
    public const string Workers = "Production.workers";
    public const string WorkersNeeded = "Production.workersNeeded";
    public const string WorkersAtWork = "Production.workersAtWork";
    public const string WorkersRule = "Production.workersRule";
    public const string SpeedUp = "Production.speedUp";
    public const string BuyMissing = "Production.buyMissing";
    public const string FeedingPortions = "Production.feedingPortions";
    public const string Close = "Production.close";
    public const string SlotForSale = "Production.slotForSale";
    public const string ConfirmTitle = "Production.confirm.title";
    public const string ConfirmYes = "Production.confirm.yes";
    public const string ConfirmNo = "Production.confirm.no";
    public const string ConversionHint = "Conversion.hint";
    public const string ConversionKeep = "Conversion.keep";
    public const string LockedHow = "Production.lockedHow";
    public const string Refuel = "SkipTimer.refuel";
    public const string Boost = "SkipTimer.boost";
    public const string WeatherTitle = "Weather.title";
    public const string HireWorkers = "Production.hireWorkers";
    /// <summary>
    /// ProductionHelp's whole string is also the start of this one, so the two are told apart only
    /// by matching complete keys.
    /// </summary>
    public const string HelpOk = "Production.help.ok";
    public const string ProductionHelp = "Production.help";
    public const string ConversionHelp = "Conversion.help";
}
