/*
 * Names the text keys of the developer screens as constants, so a template refers to a member
 * while the words stay in the text table. Each value must match its table entry exactly. Public
 * constants are compiled into the assemblies that use them, so those need rebuilding when a key
 * changes.
 */
namespace Brindor.Content.Screens.Cheats;

/// <summary>The keys of the developer screens' texts; their table is in the Texts folder beside this file.</summary>
public static class CheatTexts
{
    public const string Open = "Cheats.open";
    public const string StateTitle = "Cheats.stateTitle";
    public const string Saved = "Cheats.saved";
    public const string NewName = "Cheats.newName";
    public const string Save = "Cheats.save";
    public const string Load = "Cheats.load";
    public const string Delete = "Cheats.delete";
    public const string Close = "Cheats.close";
    public const string Run = "Cheats.run";
    public const string Cancel = "Cheats.cancel";
    /// <summary>
    /// The plain key captions the button on the menu; its Title partner goes to the cheat button as
    /// TitleKey.
    /// </summary>
    public const string Level = "Cheats.level";
    public const string LevelTitle = "Cheats.levelTitle";
    public const string Quest = "Cheats.quest";
    public const string QuestTitle = "Cheats.questTitle";
    public const string Stage = "Cheats.stage";
    public const string StageTitle = "Cheats.stageTitle";
    public const string Type = "Cheats.type";
    public const string TypeTitle = "Cheats.typeTitle";
    public const string Filter = "Cheats.filter";
    public const string Choice = "Cheats.choice";
    public const string CurrentStageOnly = "Cheats.currentStageOnly";
}
