/*
 * Orders definitions by the ordinal value of their id and hashes that same id, while equality
 * stays by reference because Equals is not overridden here.
 */
using System.Diagnostics.CodeAnalysis;

namespace Brindor.Modules.GameDesign;

/// <summary>The base of the battle's design definitions: ordered by id, equal only to themselves.</summary>
[SuppressMessage(
    "Design",
    "CA1036",
    Justification = "Definitions sort by id, but two definitions are the same only when they are one object."
)]
public abstract class GameDesignDefinition : IComparable<GameDesignDefinition>
{
    protected GameDesignDefinition(string? definitionId) => DefinitionId = definitionId;

    public string? DefinitionId { get; }

    public int CompareTo(GameDesignDefinition? other)
    {
        if (ReferenceEquals(this, other))
            return 0;
        // A null id sorts before any text, and two distinct objects with the same id compare as 0
        // although Equals tells them apart.
        return other is null ? 1 : string.CompareOrdinal(DefinitionId, other.DefinitionId);
    }

    public override int GetHashCode() => DefinitionHash.Of(DefinitionId);
}
