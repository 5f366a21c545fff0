/*
 * Gives the HUD's screens one shared set of text keys, so that a template names a constant and not
 * a loose string. The values are keys, not the words a player reads: templates hand them to
 * helpers such as Text, Button and TitledPanel. Two constants take their value from view classes
 * instead of spelling it out. A changed value needs the same change in the text table, since the
 * compiler checks only the constant's name.
 */
using Brindor.Game.Characters.Player;
using Brindor.Game.Hud.Buttons;

namespace Brindor.Content.Screens.Hud;

/// <summary>The keys of the main HUD's own texts; their table is in the Texts folder beside this file.</summary>
public static class HudTexts
{
    public const string Map = "Hud.button.map";
    public const string Storage = "Hud.button.storage";
    public const string Settings = "Hud.button.settings";
    public const string Market = "Hud.button.market";
    public const string Move = "Hud.button.move";
    public const string Survey = "Hud.button.survey";
    public const string SurveyTitle = "Hud.survey.title";
    public const string SurveyInvite = "Hud.survey.invite";
    public const string SurveyTake = "Hud.survey.take";
    public const string SurveyLater = "Hud.survey.later";

    /// <summary>
    /// SlotNew and SlotMore caption the two ribbons that LevelRewardRow puts on a reward card; both
    /// ribbons start hidden there.
    /// </summary>
    public const string SlotNew = "Hud.level.new";
    public const string SlotMore = "Hud.level.more";
    /// <summary>
    /// Takes its value from HudProfileView, so the key is spelled in one place and a change there
    /// carries over here on the next build.
    /// </summary>
    public const string LevelTop = HudProfileView.TopLevelText;
    public const string LevelUpTitle = "Hud.levelUp.title";
    public const string LevelUpBrings = "Hud.levelUp.brings";
    public const string LevelUpOkay = "Hud.levelUp.okay";
    public const string ProfileTitle = "Hud.profile.title";
    public const string ProfileFriendId = "Hud.profile.friendId";
    public const string ProfileCopy = "Hud.profile.copy";
    public const string ProfileRename = "Hud.profile.rename";
    public const string ProfileCustomize = "Hud.profile.customize";
    public const string ProfileNextLevel = "Hud.profile.nextLevel";
    /// <summary>
    /// Follows ProfileScreenView's constant in the same way as LevelTop does HudProfileView's.
    /// </summary>
    public const string ProfileTopLevel = ProfileScreenView.TopLevelCaptionText;
    public const string ProfileClose = "Hud.profile.close";
    public const string LookTitle = "Hud.look.title";
    public const string LookFemale = "Hud.look.female";
    public const string LookMale = "Hud.look.male";
    public const string LookSkin = "Hud.look.skin";
    public const string LookSave = "Hud.look.save";
    public const string LookCancel = "Hud.look.cancel";
    public const string RewardTitle = "Hud.reward.title";
    public const string RewardClaim = "Hud.reward.claim";
    public const string EnergyTitle = "Hud.energy.title";
    public const string EnergyNext = "Hud.energy.next";
    public const string EnergyRefill = "Hud.energy.refill";
    public const string EnergyPack = "Hud.energy.pack";
    public const string EnergyFull = "Hud.energy.full";
    public const string LetterTitle = "Hud.letter.title";
    public const string LetterHello = "Hud.letter.hello";
    public const string LetterIsland = "Hud.letter.island";
    public const string LetterNeighbours = "Hud.letter.neighbours";
    public const string LetterGoodbye = "Hud.letter.goodbye";
    public const string LetterScroll = "Hud.letter.scroll";
    public const string LetterSkip = "Hud.letter.skip";
    public const string CinematicSkip = "Hud.cinematic.skip";
}
