/*
 * Holds the localization keys that the build screens' templates put on labels and buttons, from
 * the placing panel to the stages screen and the missing pop-ups. A key only finds its text if the
 * table has the same spelling, and the compiler does not check that. Being public constants, the
 * values are copied into any assembly that uses them, which must be rebuilt after a change.
 */
namespace Brindor.Content.Screens.Building;

/// <summary>The keys of the build screens' own texts; their table is in the Texts folder beside this file.</summary>
public static class BuildingTexts
{
    public const string MenuTitle = "ui.buildMenu.title";
    public const string Back = "ui.buildMenu.back";
    /// <summary>
    /// Shared by the corner close button and the foot button of the missing resources pop-up, so
    /// new wording shows in both.
    /// </summary>
    public const string Close = "ui.buildMenu.close";
    public const string Free = "ui.buildMenu.free";
    public const string Price = "ui.buildConfirm.price";
    public const string InInventory = "ui.buildConfirm.inInventory";
    public const string Confirm = "ui.buildConfirm.confirm";
    public const string Rotate = "ui.buildConfirm.rotate";
    public const string Store = "ui.buildConfirm.store";
    public const string Cancel = "ui.buildConfirm.cancel";
    public const string MoveInfo = "ui.moveMode.info";
    public const string MoveDone = "ui.moveMode.done";
    public const string Stage = "ui.buildingStages.stage";
    public const string Reward = "ui.buildingStages.reward";
    public const string Complete = "ui.buildingStages.complete";
    public const string NotComplete = "ui.buildingStages.notComplete";
    public const string Guide = "ui.buildingStages.guide";
    public const string MissingTitle = "ui.missingResources.title";
    public const string MissingBody = "ui.missingResources.body";
    public const string BuyFor = "ui.missingResources.buyFor";
    public const string MissingBuildingTitle = "ui.missingBuilding.title";
    public const string MissingBuildingBody = "ui.missingBuilding.body";
    public const string ShowMe = "ui.missingBuilding.showMe";
}
