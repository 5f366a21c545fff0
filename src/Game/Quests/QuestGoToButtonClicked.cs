using Brindor.Foundation.Messaging;

namespace Brindor.Game.Quests;

/// <summary>A quest goal's go-to button started guidance: the quest's shown name and the goal's kind.</summary>
public sealed class QuestGoToButtonClicked(string questId, string questType) : IMessage
{
    public string QuestId { get; } = questId;

    public string QuestType { get; } = questType;
}
