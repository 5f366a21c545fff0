/*
 * Checks the identity of a pair of zone type and entity: which parts count for equality, what the
 * hash code is and how the text reads. The pair's own Equals and GetHashCode are tested next to
 * the separate comparer, since collections may use either and the two have to agree.
 */
using Brindor.Foundation.Serialization;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.State;

namespace Brindor.ZoneSimulation.Tests.State;

public sealed class ZoneTypeEntityToupleTests
{
    /// <summary>
    /// An alias for LevelUp, which is why the expected texts below start with that name.
    /// </summary>
    private const ZoneTypeNames.Key Cinematic = ZoneTypeNames.Key.LevelUp;

    [Fact]
    public void Pairs_of_one_type_and_entity_id_are_equal_and_hash_alike_whatever_their_keys()
    {
        var made = new ZoneTypeEntityTouple(Cinematic, new EntityReference(5));
        // The JSON leaves the key out, so it reads as 0. With two dollar signs only doubled braces
        // interpolate, and single ones are literal JSON.
        var readWithoutKey = BrindorJsonConvert.DeserializeObject<ZoneTypeEntityTouple>(
            $$"""{"zoneType": {{(int)Cinematic}}, "entityId": {"id": 5} }"""
        );
        var comparer = ZoneTypeEntityToupleComparer.Instance;

        Assert.Equal(0, readWithoutKey.EntityId.Key);
        Assert.Equal(made, readWithoutKey);
        Assert.Equal(made.GetHashCode(), readWithoutKey.GetHashCode());
        Assert.True(comparer.Equals(made, readWithoutKey));
        Assert.Equal(comparer.GetHashCode(made), comparer.GetHashCode(readWithoutKey));
        Assert.Contains(readWithoutKey, new HashSet<ZoneTypeEntityTouple>([made], comparer));
    }

    [Fact]
    public void Another_type_or_another_entity_makes_another_pair()
    {
        var pair = new ZoneTypeEntityTouple(Cinematic, new EntityReference(5));

        Assert.NotEqual(
            pair,
            new ZoneTypeEntityTouple(ZoneTypeNames.Key.Idle, new EntityReference(5))
        );
        Assert.NotEqual(pair, new ZoneTypeEntityTouple(Cinematic, new EntityReference(6)));
        // A pair without an entity is not a wildcard: it differs from a bound pair of the same
        // type.
        Assert.NotEqual(pair, new ZoneTypeEntityTouple(Cinematic));
    }

    [Fact]
    public void A_type_alone_hashes_to_the_type_and_a_bound_pair_to_the_entity_id()
    {
        Assert.Equal((int)Cinematic, new ZoneTypeEntityTouple(Cinematic).GetHashCode());
        // The type does not enter the hash of a bound pair, so two types on entity 5 collide and
        // only equality separates them.
        Assert.Equal(5, new ZoneTypeEntityTouple(Cinematic, new EntityReference(5)).GetHashCode());
        // The id wraps into a negative int, 0x80000001 becoming -2147483647, instead of
        // overflowing.
        Assert.Equal(
            unchecked((int)0x8000_0001u),
            ZoneTypeEntityToupleComparer.Instance.GetHashCode(
                new(Cinematic, new EntityReference(0x8000_0001u))
            )
        );
    }

    [Fact]
    public void Its_text_joins_the_type_name_and_the_entity()
    {
        Assert.Equal(
            "LevelUp_EntityReference: 5",
            new ZoneTypeEntityTouple(Cinematic, new EntityReference(5)).ToString()
        );
        Assert.Equal("LevelUp_EntityReference: 0", new ZoneTypeEntityTouple(Cinematic).ToString());
    }
}
