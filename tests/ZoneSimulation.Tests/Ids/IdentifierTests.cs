/*
 * Pins the shared behaviour of the id types: equality and hashing go by the number in Id, while
 * text output goes by the signed Key. The tests cover the JSON form of both fields, the reserved
 * value zero, and conversions and comparisons between EntityId and EntityReference. The last test
 * checks that the fixed ids stay in the design-time half of the number space.
 */
using Brindor.Foundation.Serialization;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.Tests.Ids;

public sealed class IdentifierTests
{
    [Fact]
    public void An_id_read_without_its_key_is_the_same_id_and_only_prints_differently()
    {
        var made = new EntityId(5);
        // The JSON sets Key to 0 instead of 5, which gives an id whose two fields disagree. It
        // still finds the entry stored under made, because Key takes no part in equality or the
        // hash code.
        var read = BrindorJsonConvert.DeserializeObject<EntityId>("{\"Id\":5,\"Key\":0}");

        Assert.Equal(made, read);
        Assert.True(made == read);
        Assert.Equal(made.GetHashCode(), read.GetHashCode());
        var map = new Dictionary<EntityId, string>(new EntityIdKeyComparer()) { [made] = "tree" };
        Assert.Equal("tree", map[read]);
        Assert.Equal("EntityId: 5", made.ToString());
        Assert.Equal("EntityId: 0", read.ToString());
    }

    [Fact]
    public void Json_holds_both_fields_as_exact_numbers_and_ignores_the_validity_flags()
    {
        var id = new EntityId(uint.MaxValue);

        var plain = BrindorJsonConvert.SerializeObject(id);
        var typed = BrindorJsonConvert.SerializeObjectWithType(new ProcessId(2147483648));

        // Key is Id reinterpreted as a signed int, so 4294967295 becomes -1. The plain form writes
        // camel-case names and the typed form Pascal-case ones.
        Assert.Equal("{\"id\":4294967295,\"key\":-1}", plain);
        Assert.Contains("\"Id\":2147483648,\"Key\":-2147483648", typed, StringComparison.Ordinal);
        // The flags in this JSON contradict the id on purpose: validity comes from Id being 7, not
        // from what was stored.
        var read = BrindorJsonConvert.DeserializeObject<EntityReference>(
            "{\"Id\":7,\"Key\":7,\"IsValid\":false,\"isInvalid\":true}"
        );
        Assert.Equal(7u, read.Id);
        Assert.True(read.IsValid);
        Assert.Equal(id, BrindorJsonConvert.DeserializeObject<EntityId>(plain));
    }

    [Fact]
    public void An_entity_id_of_zero_cannot_be_made_but_its_default_exists()
    {
        var direct = Assert.Throws<InvalidOperationException>(() => new EntityId(0));
        var fromReference = Assert.Throws<InvalidOperationException>(() =>
            new EntityId(EntityReference.Invalid)
        );

        Assert.Equal("Cannot create id: 0, it\u00b4s the reserved default value", direct.Message);
        Assert.Equal(direct.Message, fromReference.Message);
        // A struct's default value runs no constructor, so zero can still occur here, and the cast
        // from an invalid reference yields it without throwing.
        Assert.True(default(EntityId).IsInvalid);
        Assert.Equal(EntityId.Invalid, (EntityId)EntityReference.Invalid);
    }

    [Fact]
    public void A_reference_equals_an_entity_id_with_the_same_number_but_not_the_other_way_by_object()
    {
        var id = new EntityId(42);
        var reference = new EntityReference(42);

        Assert.True(reference == id);
        Assert.True(id == reference);
        Assert.False(new EntityReference(43) == id);
        // Equality through object is one-sided: a reference recognises a boxed EntityId, but an
        // EntityId does not recognise a boxed reference. The == operators work in both directions.
        Assert.True(reference.Equals((object)id));
        Assert.False(id.Equals((object)reference));
        EntityReference converted = id;
        Assert.Equal(id.Key, converted.Key);
        Assert.Equal(id, (EntityId)converted);
    }

    [Fact]
    public void Every_id_type_prints_its_signed_key_and_accepts_zero_except_entity_ids()
    {
        Assert.Equal("EntityReference: -1", new EntityReference(uint.MaxValue).ToString());
        Assert.Equal("ProcessId: 3", new ProcessId(3).ToString());
        Assert.Equal("UnveilGroupId: 0", new UnveilGroupId(0).ToString());
        Assert.True(new ProcessId(0).IsInvalid);
        Assert.True(new UnveilGroupId(9).IsValid);
        Assert.False(new ProcessId(9).Equals((object)new UnveilGroupId(9)));
        Assert.True(
            new UnveilGroupIdKeyComparer().Equals(new UnveilGroupId(4), new UnveilGroupId(4))
        );
    }

    [Fact]
    public void The_fixed_ids_are_design_time_ids_whose_key_is_their_id()
    {
        EntityId[] ids =
        [
            EntityIdConstants.HomeStage,
            EntityIdConstants.PlayerCharacter,
            EntityIdConstants.PremiumWorkers,
            EntityIdConstants.AdventureBuddyNpc,
        ];

        // The shift binds before the comparison, so this tests Id < 2^31, meaning bit 31 is clear.
        // Below that limit the signed key equals the id.
        Assert.All(ids, id => Assert.True(id.Id < 1u << 31 && id.Key == (int)id.Id));
        Assert.Equal(804069914u, EntityIdConstants.HomeStage.Id);
    }
}
