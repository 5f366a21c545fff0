namespace Brindor.Content.Screens.Quests;

/// <summary>The keys of the quest screens' own texts; their table is in the Texts folder beside this file.</summary>
public static class QuestTexts
{
    public const string Button = "Quests.button";
    public const string Title = "Quests.title";
    public const string Empty = "Quests.empty";
    public const string Claim = "Quests.claim";
    public const string Back = "Quests.back";
    public const string Close = "Quests.close";
    public const string Done = "Quests.done";
    public const string New = "Quests.new";
    public const string Goals = "Quests.goals";
    public const string Rewards = "Quests.rewards";
    public const string BlockedTitle = "Quests.blocked.title";
    public const string BlockedText = "Quests.blocked.text";
    public const string BlockedGuide = "Quests.blocked.guide";
    public const string GoalGuide = "Quests.goal.guide";

    /// <summary>The first open goal on a quest card: its text, then how far it is.</summary>
    public const string CardGoal = "Quests.card.goal";
}
