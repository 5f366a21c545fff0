using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Design.Shipped.Quests;

/// <summary>One quest of the story as it is written: who gives it, when it starts, its goals and rewards.</summary>
/// <remarks>Goal ids are the quest's id plus the goal's position from 1, so a quest keeps the ten ids after its own.</remarks>
public sealed record QuestSpec(EntityId Id, string Name, string Description)
{
    public required EntityId Stage { get; init; }

    public Key Giver { get; init; } = Key.BakeryNPC;

    public EntityId After { get; init; }

    /// <summary>Starts as soon as the goals of <see cref="After"/> are met, before that quest is handed in.</summary>
    public bool WhenAfterGoalsMet { get; init; }

    public int Level { get; init; }

    public EntityId EnteredStage { get; init; }

    public bool Hidden { get; init; }

    public Key StartCinematic { get; init; }

    public required IReadOnlyList<QuestGoal> Goals { get; init; }

    public IReadOnlyList<ZoneIntData> Rewards { get; init; } = [];

    public IReadOnlyList<EntityId> Unveils { get; init; } = [];

    /// <summary>A character that walks to a marker when the quest starts.</summary>
    public (EntityId Character, EntityId Marker)? MoveOnStart { get; init; }

    public EntityId GoalId(int position) => new(Id.Id + (uint)position + 1);
}

/// <summary>A goal of a quest, in one of the rules' goal kinds.</summary>
public abstract record QuestGoal(string Description)
{
    /// <summary>Where to go for it, in words: shown where no button can lead there.</summary>
    public string Hint { get; init; } = "";
}

/// <summary>Do something a number of times, of one type or of a group, optionally on one stage.</summary>
public sealed record ActionGoal(string Description, Key Action, int Times) : QuestGoal(Description)
{
    public Key Item { get; init; }

    public Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Group Group { get; init; }

    public EntityId Stage { get; init; }

    /// <summary>The one object the action must concern, such as an encounter; invalid accepts any.</summary>
    public EntityId Entity { get; init; }
}

/// <summary>Collect an amount of something from now on.</summary>
public sealed record CollectGoal(string Description, Key Resource, int Amount)
    : QuestGoal(Description);

/// <summary>Hold an amount of something.</summary>
public sealed record HoldGoal(string Description, Key Item, int Amount) : QuestGoal(Description);

/// <summary>Own a number of buildings of a type.</summary>
public sealed record BuildingGoal(string Description, Key Building, int Amount)
    : QuestGoal(Description);
