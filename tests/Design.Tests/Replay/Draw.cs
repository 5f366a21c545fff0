using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.State;

namespace Brindor.Design.Tests.Replay;

/// <summary>Draws the members of one action: mostly what the zone offers, now and then something it must refuse.</summary>
internal sealed class Draw(Choices choices, ZoneOffer offer, ZoneValues design)
{
    /// <summary>How often a member is drawn from outside what the zone offers.</summary>
    private const int BadPercent = 12;

    private static readonly ZoneTypeNames.Key UnknownKey = (ZoneTypeNames.Key)0x5EED_0001;
    private static readonly EntityId UnknownId = new(0x7EED_0001);
    private static readonly int[] BadAmounts =
    [
        0,
        -1,
        -250,
        int.MinValue,
        int.MaxValue,
        1_000_000_000,
    ];
    private static readonly int[] BadIndexes = [-1, 7, 99, int.MinValue, int.MaxValue];

    private Choices _choices = choices;

    public ZoneOffer Offer => offer;

    public bool Bad() => _choices.Chance(BadPercent);

    public bool Flag() => _choices.Chance(50);

    public int Below(int count) => _choices.Below(count);

    public T One<T>(IReadOnlyList<T> items) => _choices.One(items);

    public ZoneTypeNames.Key Key() =>
        Bad()
            ? _choices.One([UnknownKey, ZoneTypeNames.Key.None])
            : _choices.OneOr(offer.Keys, UnknownKey);

    /// <summary>A key that the design names beside the given one, or now and then any key.</summary>
    public ZoneTypeNames.Key KeyNear(ZoneTypeNames.Key key) =>
        !Bad() && design.Neighbours.TryGetValue(key, out var near) && near.Length > 0
            ? _choices.One(near)
            : Key();

    public ZoneTypeNames.Group Group() =>
        Bad()
            ? (ZoneTypeNames.Group)0x5EED
            : _choices.OneOr(offer.Groups, ZoneTypeNames.Group.None);

    /// <summary>An object of the zone with its type, or an id the zone does not hold.</summary>
    public ZoneTypeState Object()
    {
        if (Bad() || offer.Objects.Count == 0)
            return new ZoneTypeState { EntityId = BadId(), ZoneType = Key() };
        return _choices.One(offer.Objects);
    }

    /// <summary>An object of one of the archetypes, or now and then any object or none at all.</summary>
    public ZoneTypeState Object(params ZoneArchetype[] archetypes)
    {
        var fitting = offer
            .Objects.Where(o => archetypes.Any(a => o.ZoneType.HasArchetypeType(a)))
            .ToList();
        return fitting.Count == 0 || Bad() ? Object() : _choices.One(fitting);
    }

    public EntityId Id(params ZoneArchetype[] archetypes) => Object(archetypes).EntityId;

    public EntityId Id() =>
        _choices.Below(4) switch
        {
            0 when offer.Ids.Count > 0 => _choices.One(offer.Ids),
            _ => Object().EntityId,
        };

    public EntityId BadId() => _choices.Chance(50) ? UnknownId : EntityId.Invalid;

    public EntityId Stage() => Bad() ? BadId() : _choices.OneOr(offer.Stages, offer.CurrentStage);

    public EntityId Quest() => Bad() || offer.Quests.Count == 0 ? Id() : _choices.One(offer.Quests);

    public Cell Cell()
    {
        if (Bad() || offer.Cells.Count == 0)
            return new Cell { X = _choices.One(BadIndexes), Y = _choices.Below(40) - 5 };
        return _choices.One(offer.Cells);
    }

    public ZoneTypeEntityTouple Cinematic()
    {
        if (Bad() || offer.Cinematics.Count == 0)
            return new ZoneTypeEntityTouple { ZoneType = Key(), EntityId = Id() };
        return _choices.One(offer.Cinematics);
    }

    /// <summary>A small count, all of a held good, or a count no rule may take.</summary>
    public int Amount(int held = 0) =>
        Bad() ? _choices.One(BadAmounts)
        : held > 0 && _choices.Chance(30) ? held
        : 1 + _choices.Below(3);

    public int Index(int below = 4) => Bad() ? _choices.One(BadIndexes) : _choices.Below(below);

    /// <summary>A held good and an amount of it, or any key with any amount.</summary>
    public ZoneIntData Goods()
    {
        if (offer.Stored.Count == 0 || Bad())
            return new ZoneIntData(Key(), Amount());
        var held = _choices.One(offer.Stored);
        return new ZoneIntData(held.ZoneType, Amount(held.Value));
    }

    public ZoneLocationState Place(EntityId id)
    {
        var cell = Cell();
        return new ZoneLocationState
        {
            EntityId = id,
            StageId = Bad() ? Stage() : offer.CurrentStage,
            X = cell.X,
            Y = cell.Y,
            FootprintRotation = Bad() ? _choices.One(BadIndexes) : _choices.Below(4),
            ViewRotation = _choices.Below(4) * 90,
        };
    }
}
