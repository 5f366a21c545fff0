/*
 * Builders such as ArrivalCinematic and FirstBattleCinematic hand these keys to their timeline
 * script, either as a dialog line through Say or as a hint through Hint. A value changed here must
 * change in the table too, since the string is the only link between them.
 */
namespace Brindor.Content.Cinematics;

/// <summary>The keys of what the cinematics say; the texts stand in this folder's table.</summary>
internal static class CinematicTexts
{
    /// <summary>
    /// Spoken in a dialog, so its step ends when the player confirms it, not when the camera rests.
    /// </summary>
    public const string Welcome = "Cinematic.arrival.welcome";
    public const string Fields = "Cinematic.arrival.fields";
    public const string Bakery = "Cinematic.arrival.bakery";
    public const string Oak = "Cinematic.arrival.oak";
    /// <summary>
    /// Set on the same step as the oak's marker, as MarkersWithoutHint demands.
    /// </summary>
    public const string FellOak = "Cinematic.arrival.fellOak";
    public const string OpenQuests = "Cinematic.arrival.openQuests";
    public const string TapField = "Cinematic.arrival.tapField";
    public const string DragSeed = "Cinematic.arrival.dragSeed";
    public const string WheatGrows = "Cinematic.arrival.wheatGrows";
    public const string TapRipe = "Cinematic.arrival.tapRipe";
    public const string DragScythe = "Cinematic.arrival.dragScythe";
    public const string HarvestDone = "Cinematic.arrival.harvestDone";
    public const string TapBakery = "Cinematic.arrival.tapBakery";
    public const string DragBread = "Cinematic.arrival.dragBread";
    public const string BreadBakes = "Cinematic.arrival.breadBakes";
    public const string LoafInOven = "Cinematic.arrival.loafInOven";
    public const string TakeLoaf = "Cinematic.arrival.takeLoaf";
    public const string BattleWarning = "Cinematic.battle.warning";
    public const string PlaceSwordsmen = "Cinematic.battle.placeSwordsmen";
    public const string PlaceArchers = "Cinematic.battle.placeArchers";
    /// <summary>
    /// Set on the step the checkpoint rewinds to, so a move that leaves the archers in front brings
    /// it back.
    /// </summary>
    public const string ArchersBack = "Cinematic.battle.archersBack";
    public const string StartFight = "Cinematic.battle.startFight";
    public const string TroopsFight = "Cinematic.battle.troopsFight";
    public const string PickFirestorm = "Cinematic.battle.pickFirestorm";
    /// <summary>
    /// Cancelling the ability rewinds to the PickFirestorm step.
    /// </summary>
    public const string AimFirestorm = "Cinematic.battle.aimFirestorm";
    public const string BeatTheWave = "Cinematic.battle.beatTheWave";
    public const string HealWounded = "Cinematic.battle.healWounded";
    public const string NextWave = "Cinematic.battle.nextWave";
    public const string LastWave = "Cinematic.battle.lastWave";
}
