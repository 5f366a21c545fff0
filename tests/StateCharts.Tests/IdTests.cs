/*
 * Pins VertexId and TransitionId as 16-bit numbers in which 65535 is kept for Invalid, leaving
 * 65534 as the highest index a vertex can have.
 */
namespace Brindor.StateCharts.Tests;

public sealed class IdTests
{
    [Fact]
    public void The_zero_value_is_the_valid_id_zero_and_only_65535_is_invalid()
    {
        Assert.True(default(VertexId).IsValid);
        Assert.Equal(0, default(TransitionId).Id);
        Assert.True(new VertexId(65534).IsValid);
        Assert.False(VertexId.Invalid.IsValid);
        Assert.Equal(65535, TransitionId.Invalid.Id);
        Assert.Equal(65535, VertexId.Invalid.GetHashCode());
    }

    [Fact]
    public void Vertex_and_transition_ids_with_the_same_number_are_never_equal()
    {
        // Typed as object so that the call below binds to Equals(object), which must tell the
        // types apart although both hold 5.
        object transition = new TransitionId(5);

        Assert.False(new VertexId(5).Equals(transition));
        Assert.False(new VertexId(5).Equals(null));
        Assert.True(new VertexId(5).Equals((object)new VertexId(5)));
        Assert.True(new TransitionId(5) == new TransitionId(5));
        Assert.True(new VertexId(4) != new VertexId(5));
    }

    [Fact]
    public void A_table_index_beyond_the_16_bit_range_is_refused_clearly()
    {
        Assert.Equal(new VertexId(65534), VertexId.FromIndex(65534));
        // 65535 would fit in 16 bits but equal Invalid, so it throws; -1 must throw too, not wrap
        // round to 65535.
        Assert.Throws<StateChartException>(() => VertexId.FromIndex(65535));
        Assert.Throws<StateChartException>(() => TransitionId.FromIndex(-1));
    }
}
