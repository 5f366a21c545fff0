using System.Numerics;
using Brindor.Battle.Model;
using Brindor.Entities;

namespace Brindor.Battle.Flow;

/// <summary>Where each squad's units stand when combat starts, and who is told of their entities.</summary>
public interface IBattleUnitViews
{
    /// <summary>The world positions of the squad's units, in slot order; null when the squad has no view.</summary>
    IReadOnlyList<Vector3>? GetUnitPositions(BattleUnitVO squad);

    /// <summary>The entity made for unit number <paramref name="index"/> of the squad.</summary>
    void SetEntityForEntityView(BattleUnitVO squad, int index, Entity unitEntity);
}
