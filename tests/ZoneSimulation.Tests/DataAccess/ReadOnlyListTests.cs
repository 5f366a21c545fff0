/*
 * Checks that ReadOnlyList is a window on the list it wraps, while its ToList gives a separate
 * copy. It also fixes the results of both IndexOf forms and the failure on an index out of range.
 */
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.DataAccess;

namespace Brindor.ZoneSimulation.Tests.DataAccess;

public sealed class ReadOnlyListTests
{
    [Fact]
    public void Reads_the_wrapped_list_live_while_a_copy_stays_as_taken()
    {
        List<ZoneTypeNames.Key> keys = [ZoneTypeNames.Key.AppleJuice, ZoneTypeNames.Key.Apartment];
        var view = new ReadOnlyList<ZoneTypeNames.Key>(keys);
        var copy = view.ToList();

        // Added after both the view and the copy were made, so their counts part: 3 against 2.
        keys.Add(ZoneTypeNames.Key.AppleJuice);

        Assert.Equal(3, view.Count);
        Assert.Equal(ZoneTypeNames.Key.AppleJuice, view[2]);
        Assert.Equal(2, copy.Count);
        // The key stands at 0 and 2; the first place wins.
        Assert.Equal(0, view.IndexOf(ZoneTypeNames.Key.AppleJuice));
        Assert.Equal(1, view.IndexOf(key => key == ZoneTypeNames.Key.Apartment));
        Assert.Equal(-1, view.IndexOf(ZoneTypeNames.Key.BakeryNPC));
        Assert.Throws<ArgumentOutOfRangeException>(() => view[3]);
        Assert.Throws<ArgumentOutOfRangeException>(() => view[-1]);
    }

    [Fact]
    public void An_empty_list_finds_nothing()
    {
        var view = new ReadOnlyList<int>([]);

        Assert.Equal(0, view.Count);
        Assert.Equal(-1, view.IndexOf(1));
        Assert.Equal(-1, view.IndexOf(_ => true));
        Assert.Empty(view.ToList());
    }
}
