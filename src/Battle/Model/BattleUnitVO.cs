using System.Numerics;
using Brindor.Battle.Definitions;
using Brindor.Engine.Hosting;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Battle.Model;

/// <summary>One squad of a battle, of either side, as the battle flow keeps it outside the battle world.</summary>
public sealed class BattleUnitVO : ValueObjectWithDefinition<UnitDefinition>
{
    private static State Current => EngineContext.Current.Get<State>();

    public BattleUnitVO(
        UnitDefinition definition,
        int entityId,
        int squadSize,
        int slot,
        bool isEnemy
    )
        : base(definition)
    {
        EntityId = entityId;
        Enemy = isEnemy;
        Slot = isEnemy ? -1 : slot;
        InitialSquadSize = SquadSize = squadSize;
        SquadId = Current.NextSquadId++;
    }

    public BattleUnitVO(BattleUnitVO other)
        : base(other?.Definition!)
    {
        ArgumentNullException.ThrowIfNull(other);
        EntityId = other.EntityId;
        Slot = other.Slot;
        SquadId = other.SquadId;
        Enemy = other.Enemy;
        X = other.X;
        Y = other.Y;
        InitialSquadSize = other.InitialSquadSize;
        SquadSize = other.SquadSize;
        InitialLifetime = other.InitialLifetime;
    }

    public BattleUnitVO(BattleUnitVO other, int entityId, int squadSize)
        : this(other)
    {
        EntityId = entityId;
        SquadSize = squadSize;
    }

    /// <summary>The zone entity carried into casualty records.</summary>
    public int EntityId { get; set; }

    /// <summary>The squad's slot; −1 for the enemy's.</summary>
    public int Slot { get; set; }

    public long SquadId { get; }

    public bool Enemy { get; }

    /// <summary>The lower-left cell of the squad's footprint.</summary>
    public int X { get; set; }

    public int Y { get; set; }

    public int InitialSquadSize { get; set; }

    /// <summary>Units still alive.</summary>
    public int SquadSize { get; set; }

    /// <summary>Seconds a temporary squad lives; 0 for a lasting one.</summary>
    public int InitialLifetime { get; set; }

    public Key UnitType => Definition.UnitId;

    public (int X, int Y) Position
    {
        get => (X, Y);
        set => (X, Y) = value;
    }

    public CellRect Rect => new(X, Y, Definition.Width, Definition.Length);

    public (int Width, int Length) Size => (Definition.Width, Definition.Length);

    public Vector2 Extents2 => new(Definition.Width * 0.5f, Definition.Length * 0.5f);

    public Vector3 Extents3 => new(Extents2.X, 0, Extents2.Y);

    public Vector2 CenterPosition2 => new Vector2(X, Y) + Extents2;

    public int Casualties => InitialSquadSize - SquadSize;

    public bool IsAlive => SquadSize > 0;

    private sealed class State
    {
        // Squad ids grow for the whole game, so that no two squads of one game share one.
        public int NextSquadId { get; set; }
    }
}
