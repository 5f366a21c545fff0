/*
 * Names the text keys that the battle screens hand to text, title and button builders, so that
 * callers such as the encounter dialog in BattleScreens never spell a key themselves. The part
 * before the dot groups keys by screen or panel. As compile-time constants they are copied into
 * the code that uses them, so another assembly must be rebuilt after a value changes, and a
 * renamed key must be renamed in its translations too.
 */
namespace Brindor.Content.Screens.Battle;

/// <summary>The keys of the battle screens' texts; unit names follow the form "unit.name".</summary>
public static class BattleTexts
{
    public const string Title = "EncounterDialog.title";
    public const string Intro = "EncounterDialog.intro";
    public const string Fight = "EncounterDialog.fight";
    public const string NotNow = "EncounterDialog.notNow";
    public const string Spoils = "EncounterDialog.spoils";
    public const string ArmyTitle = "Army.title";
    public const string ArmyButton = "Army.hudButton";
    public const string NoTroops = "Army.noTroops";
    public const string Recruits = "Army.recruits";
    public const string Close = "Army.close";
    public const string TimeLimit = "BattlePanels.timeLimit";
    public const string Start = "BattlePanels.start";
    public const string Recall = "BattlePanels.recall";
    public const string Leave = "BattlePanels.leave";
    public const string HealHint = "BattlePanels.healHint";
    public const string NoneWounded = "BattlePanels.noneWounded";
    public const string NextWave = "BattlePanels.nextWave";
    public const string LeaveTitle = "BattlePanels.leaveTitle";
    public const string LeaveQuestion = "BattlePanels.leaveQuestion";
    public const string Retreat = "BattlePanels.retreat";
    public const string Stay = "BattlePanels.stay";
    public const string PausedTitle = "BattlePanels.pausedTitle";
    public const string PausedText = "BattlePanels.pausedText";
    public const string Resume = "BattlePanels.resume";
    public const string YourArmy = "BattleResultPanel.yourArmy";
    public const string EnemyArmy = "BattleResultPanel.enemyArmy";
    /// <summary>
    /// Ends in "spoils" like the Spoils key above, but under the BattleResultPanel prefix, so the
    /// two are separate texts and can be worded differently.
    /// </summary>
    public const string Won = "BattleResultPanel.spoils";
    public const string Continue = "BattleResultPanel.continue";
}
