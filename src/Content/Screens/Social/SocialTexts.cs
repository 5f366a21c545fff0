/*
 * Holds text keys as compile-time constants, so templates refer to a text by constant instead of
 * repeating the string. Code in another assembly keeps the old value of a changed constant until
 * it is rebuilt.
 */
namespace Brindor.Content.Screens.Social;

/// <summary>The keys of the friendship and skill screens' own texts.</summary>
public static class SocialTexts
{
    public const string SkillsTitle = "Skills.title";
    public const string SkillsLearnt = "Skills.learnt";
    public const string Fragments = "Skills.fragments";
    public const string FragmentsShort = "Skills.fragmentsShort";
    public const string Locked = "Skills.locked";
    public const string Learn = "Skills.learn";
    public const string Ok = "Skills.ok";
    /// <summary>
    /// The Social prefix puts this key in neither the Skills nor the Friendship group.
    /// </summary>
    public const string Close = "Social.close";
    public const string FriendsTitle = "Friendship.title";
    public const string Buddy = "Friendship.buddy";
    public const string BuddyHint = "Friendship.buddyHint";
    public const string Details = "Friendship.details";
    /// <summary>
    /// Belongs to the Friendship group despite its name; the Skills group has its own title key in
    /// SkillsTitle.
    /// </summary>
    public const string Skills = "Friendship.skills";
    public const string NextLevel = "Friendship.nextLevel";
    public const string Milestones = "Friendship.milestones";
    public const string Gifts = "Friendship.gifts";
    public const string GiftHint = "Friendship.giftHint";
    public const string MaxLevel = "Friendship.maxLevel";
    public const string LevelUpTitle = "Friendship.levelUp";
    public const string Claim = "Friendship.claim";
    public const string Level = "Friendship.level";
    public const string HudButton = "Hud.button.friends";
}
