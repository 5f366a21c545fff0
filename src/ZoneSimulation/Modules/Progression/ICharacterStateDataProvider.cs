using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.Modules.Progression;

/// <summary>The player's account facts: creation time, id sequence and character.</summary>
public interface ICharacterStateDataProvider
{
    DateTime CreationTime { get; }

    /// <summary>The next runtime entity id is drawn from it and it is written back one higher.</summary>
    uint IdSequence { get; set; }

    EntityId PlayerCharacterEntity { get; }

    /// <summary>Empty for a debug account.</summary>
    string CharacterId { get; }
}
