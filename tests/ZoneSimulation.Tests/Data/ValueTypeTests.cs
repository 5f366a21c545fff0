/*
 * Pins the observable behaviour of the small value types: amounts, cells, vectors and the 32-bit
 * flag word. Expected values are worked out by hand, so a change of text format, axis mapping,
 * hash or bit layout fails here. The tests share no state and can be read in any order.
 */
using System.Numerics;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Data;

namespace Brindor.ZoneSimulation.Tests.Data;

public sealed class ValueTypeTests
{
    [Fact]
    public void An_amount_prints_its_value_and_the_type_by_name_or_number()
    {
        Assert.Equal(
            "[ZoneIntData] 5 SoftCurrency",
            new ZoneIntData(ZoneTypeNames.Key.SoftCurrency, 5).ToString()
        );
        // 77 has no name in the enum, so the number itself is printed.
        Assert.Equal("[ZoneIntData] -1 77", new ZoneIntData((ZoneTypeNames.Key)77, -1).ToString());
    }

    [Fact]
    public void Cells_compare_by_both_coordinates_and_index_row_major()
    {
        Assert.Equal(Cell.Invalid, new Cell(-1, -1));
        Assert.True(new Cell(2, 3) != new Cell(3, 2));
        // The cast to object selects the untyped Equals, which must reject another type even when
        // its coordinates are the same.
        Assert.False(new Cell(2, 3).Equals((object)new ZoneVector2(2, 3)));
        // The index is y times the width plus x: 3 * 10 + 2 = 32. Swapping the coordinates would
        // give 23.
        Assert.Equal(32, new Cell(2, 3).GetCellIndex(10));
        Assert.Equal((2 * 397) ^ 3, new Cell(2, 3).GetHashCode());
        Assert.Equal("Cell: (2, 3)", new Cell(2, 3).ToString());
    }

    [Fact]
    public void Vectors_map_the_ground_plane_and_convert_to_numerics()
    {
        var flat = new ZoneVector2(1.5f, -2f);
        var space = new ZoneVector3(1f, 2f, 3f);

        // The second flat component becomes Z and the height is 0. Going back drops Y, so (1, 2,
        // 3) becomes (1, 3).
        Assert.Equal(new Vector3(1.5f, 0f, -2f), (Vector3)flat.ToVector3());
        Assert.Equal(new Vector2(1f, 3f), (Vector2)space.ToVector2());
        Assert.Equal(new Vector2(1.5f, -2f), (Vector2)flat);
        ZoneVector3 back = new Vector3(4f, 5f, 6f);
        Assert.Equal((6f, 5f), (back.Z, back.Y));
        Assert.Equal("(X: 1.5, Y: -2)", flat.ToString());
        Assert.Equal("ZoneVector3 x: 1, y: 2, z: 3", space.ToString());
    }

    /// <summary>
    /// The expected columns say where the unit X vector ends up. In the last case the turn about x
    /// leaves it alone and the turn about y takes it to -Z; turning about y first would end at +Y,
    /// so this case fixes the order of those two.
    /// </summary>
    [Theory]
    [InlineData(0f, 90f, 0f, 0f, 0f, -1f)]
    [InlineData(0f, 0f, 90f, 0f, 1f, 0f)]
    [InlineData(90f, 0f, 0f, 1f, 0f, 0f)]
    [InlineData(90f, 90f, 0f, 0f, 0f, -1f)]
    public void Degrees_turn_into_a_rotation_about_z_then_x_then_y(
        float x,
        float y,
        float z,
        float expectedX,
        float expectedY,
        float expectedZ
    )
    {
        Quaternion rotation = new ZoneVector3(x, y, z);

        var turned = Vector3.Transform(Vector3.UnitX, rotation);

        // Five decimals are compared because a rotation built from floats does not land exactly on
        // 0 or 1.
        Assert.Equal(expectedX, turned.X, 5);
        Assert.Equal(expectedY, turned.Y, 5);
        Assert.Equal(expectedZ, turned.Z, 5);
    }

    [Fact]
    public void Flags_set_clear_and_refuse_indices_beyond_the_word()
    {
        var flags = new ZoneBitArray();

        flags.Set(5);
        Assert.True(flags.Get(5));
        Assert.Equal(32u, flags.BitArray);
        flags.Set(31);
        flags.Clear(5);
        Assert.Equal(1u << 31, flags.BitArray);
        flags.Clear();
        Assert.Equal(0u, flags.BitArray);
        var error = Assert.Throws<ZoneSimulationException>(() => flags.Get(32));
        Assert.Equal("Index out of range 32", error.Message);
        Assert.Throws<ZoneSimulationException>(() => flags.Set(32));

        // A negative index is not refused: it names bit (index AND 31), as stored flags were written.
        flags.Set(-1);
        Assert.Equal(1u << 31, flags.BitArray);
        // -33 AND 31 is 31, the same bit that -1 names, so it reads as set.
        Assert.True(flags.Get(-33));
    }
}
