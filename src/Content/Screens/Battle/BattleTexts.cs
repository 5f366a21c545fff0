namespace Brindor.Content.Screens.Battle;

/// <summary>The keys of the encounter dialog's texts; unit names follow the form "unit.name".</summary>
public static class BattleTexts
{
    public const string Title = "EncounterDialog.title";
    public const string Intro = "EncounterDialog.intro";
    public const string Fight = "EncounterDialog.fight";
    public const string NotNow = "EncounterDialog.notNow";
    public const string Spoils = "EncounterDialog.spoils";
}
