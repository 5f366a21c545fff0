/*
 * Checks a lookup in which one record may carry several keys and one key may lead to several
 * records. Dictionary() builds it over _records, and Names() joins the one-letter names so that a
 * string such as "AB" shows both the records found and their order.
 */
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.DataAccess.Recipes;

namespace Brindor.ZoneSimulation.Tests.DataAccess.Recipes;

public sealed class ZoneMultiKeyMultiValueDictionaryTests
{
    private struct Carrier
    {
        public char Name;
        public List<ZoneTypeNames.Key> Keys;
    }

    private const ZoneTypeNames.Key K1 = ZoneTypeNames.Key.AppleJuice;
    private const ZoneTypeNames.Key K2 = ZoneTypeNames.Key.Apartment;
    private const ZoneTypeNames.Key K3 = ZoneTypeNames.Key.BakeryNPC;

    private readonly List<Carrier> _records =
    [
        new() { Name = 'A', Keys = [K1, K2] },
        new() { Name = 'B', Keys = [K2] },
        new() { Name = 'C', Keys = [] },
    ];

    private ZoneMultiKeyMultiValueDictionary<Carrier, ZoneTypeNames.Key> Dictionary() =>
        new(record => record.Keys, () => _records, null);

    private static string Names(IEnumerable<Carrier> records) =>
        string.Concat(records.Select(record => record.Name));

    [Fact]
    public void A_key_leads_to_every_record_that_carries_it_in_list_order()
    {
        var dictionary = Dictionary();

        Assert.Equal("A", Names(dictionary.Get(K1)));
        Assert.Equal("AB", Names(dictionary.Get(K2)));
        Assert.Equal("ABC", Names(dictionary.GetList()));
        // Contains answers false for an unknown key, whereas Get throws and names the record type
        // and the key.
        Assert.False(dictionary.Contains(K3));
        var error = Assert.Throws<ZoneSimulationException>(() => dictionary.Get(K3));
        Assert.Equal("Can not find Carrier to Key: BakeryNPC", error.Message);
    }

    [Fact]
    public void A_record_that_names_a_key_twice_comes_twice()
    {
        // The index takes one entry for each key a record lists, with no check for repeats, so D
        // is returned twice.
        _records.Add(new Carrier { Name = 'D', Keys = [K3, K3] });

        Assert.Equal("DD", Names(Dictionary().Get(K3)));
    }

    [Fact]
    public void Changes_drop_the_index_so_the_next_lookup_sees_them()
    {
        var dictionary = Dictionary();

        // A is the first carrier of K2 and leaves as a whole record, so K1, which only A carried,
        // is lost with it.
        dictionary.RemoveFirst(K2);
        Assert.Equal("B", Names(dictionary.Get(K2)));
        Assert.Throws<ZoneSimulationException>(() => dictionary.Get(K1));
        // No record carries K1 any more, and RemoveFirst accepts that without an error.
        dictionary.RemoveFirst(K1);
        dictionary.Add(new Carrier { Name = 'E', Keys = [K1, K3] });

        Assert.Equal("E", Names(dictionary.Get(K1)));
        Assert.Equal("E", Names(dictionary.Get(K3)));
        // C has no keys, so no key lookup reaches it, but it keeps its place in the list.
        Assert.Equal("BCE", Names(_records));
    }
}
