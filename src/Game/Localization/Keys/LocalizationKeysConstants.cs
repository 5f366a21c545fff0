/*
 * Supplies string pieces that callers join into localization keys; no text is looked up here. Each
 * piece except Notifications begins with a dot, so it follows a stem without a further separator.
 */
namespace Brindor.Game.Localization.Keys;

/// <summary>Fixed parts from which screens and notifications join localization keys.</summary>
public static class LocalizationKeysConstants
{
    public static readonly string Name = ".name";
    public static readonly string Description = ".description";
    public static readonly string Notifications = "Notifications";
    public static readonly string Title = ".Title";
    public static readonly string FirstLineOfContent = ".FirstLineOfContent";
    public static readonly string Inactive = ".Inactive";
    /// <summary>
    /// The value capitalises the S of Shop, unlike the field name.
    /// </summary>
    public static readonly string SweetshopReady = ".SweetShopReady";
    public static readonly string AnimalFinished = ".AnimalCyclesCompleted";
    public static readonly string EnergyRefilled = ".EnergyRefilled";
}
