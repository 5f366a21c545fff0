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
    public const string Level = "Cheats.level";
    public const string LevelTitle = "Cheats.levelTitle";
}
