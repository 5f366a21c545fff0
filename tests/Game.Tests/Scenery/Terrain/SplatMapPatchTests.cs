/*
 * Checks the arithmetic of a terrain patch: its size in texels, its layer weights and its opacity
 * mask. A patch stores weights just for the layers it paints, so a terrain layer's number differs
 * from its position in the patch's list. Most tests start from TwoByTwo and then change weights,
 * layers or opacity.
 */
using Brindor.Game.Scenery.Terrain;

namespace Brindor.Game.Tests.Scenery.Terrain;

public sealed class SplatMapPatchTests
{
    /// <summary>
    /// One metre each way gives 2 x 2 texels, as a new patch has two texels a metre. Layers are
    /// added after the resize.
    /// </summary>
    private static SplatMapPatch TwoByTwo(params int[] layers)
    {
        var patch = new SplatMapPatch();
        patch.Resize(1, 1);
        foreach (var layer in layers)
            patch.AddTerrainLayer(layer);
        return patch;
    }

    [Fact]
    public void Its_size_in_texels_truncates_and_its_layer_count_reaches_the_highest_layer()
    {
        var patch = new SplatMapPatch
        {
            Width = 2.7f,
            Length = 1,
            TerrainLayerIndices = [3, 5],
        };

        // 2.7 m at two texels a metre is 5.4, cut to 5. The layer count is the highest layer plus
        // one, 5 + 1 = 6, and not the number of painted layers.
        Assert.Equal((5, 2), (patch.ResolutionX, patch.ResolutionY));
        Assert.Equal(6, patch.LayerCount);
        Assert.Equal(0, new SplatMapPatch().LayerCount);
    }

    [Fact]
    public void A_texel_without_weight_normalises_to_its_lowest_layer_and_others_to_shares_of_their_sum()
    {
        var patch = TwoByTwo(3, 5);
        // Nothing has set a weight yet, so the lowest layer, 3, takes the full share and the texel
        // isn't left without ground.
        Assert.Equal((1f, 0f), (patch.GetTerrain(0, 0, 3), patch.GetTerrain(0, 0, 5)));

        patch.SetTerrain(1, 1, 3, 0.2f);
        patch.SetTerrain(1, 1, 5, 0.2f);
        patch.NormalizeTerrainValues(1, 1);

        // Equal weights get half each; half of 255 is 127.5, kept as 127. Here 0 and 1 are
        // positions in the patch's list, standing for layers 3 and 5.
        Assert.Equal(
            (127, 127),
            (patch.GetTerrainByLayerIndex(1, 1, 0), patch.GetTerrainByLayerIndex(1, 1, 1))
        );
    }

    [Fact]
    public void A_patch_that_paints_no_layer_normalises_to_nothing()
    {
        var patch = TwoByTwo();

        patch.NormalizeTerrainValues(1, 1);

        Assert.Empty(patch.TerrainLayerWeights);
    }

    [Fact]
    public void A_layer_the_patch_does_not_paint_reads_zero_and_cannot_be_set()
    {
        var patch = TwoByTwo(3);

        // Setting a layer that is not in the list is ignored; it neither throws nor adds the
        // layer.
        patch.SetTerrain(0, 0, 4, 1);

        Assert.Equal(0, patch.GetTerrain(0, 0, 4));
        Assert.False(patch.ContainsTerrainLayer(4));
    }

    [Fact]
    public void An_opacity_of_the_wrong_length_reads_opaque_and_an_opacity_of_zero_leaves_the_texel_empty()
    {
        var patch = TwoByTwo(0);
        // One value for four texels does not fit, so the mask counts as absent and texels read as
        // opaque. Writing a texel afterwards must clear that one and leave its neighbours filled.
        patch.OpacityMaskValues = [1];

        Assert.Equal(1, patch.GetOpacityMask(1, 0));
        patch.SetOpacityMask(1, 0, 0);

        Assert.True(patch.IsEmptySpot(1, 0));
        Assert.False(patch.IsEmptySpot(0, 0));
    }

    [Fact]
    public void Removing_the_middle_layer_keeps_the_weights_of_the_others_with_their_layers()
    {
        var patch = TwoByTwo(1, 2, 3);
        patch.SetTerrain(0, 0, 1, 0.25f);
        patch.SetTerrain(0, 0, 2, 0.25f);
        patch.SetTerrain(0, 0, 3, 0.5f);

        patch.RemoveTerrainLayer(2);

        Assert.Equal([1, 3], patch.TerrainLayerIndices);
        // Two layers over four texels remain. Layer 3 moves from position 2 to 1, so its weights
        // have to move along.
        Assert.Equal(2 * 4, patch.TerrainLayerWeights.Length);
        // The rest is shared out anew: 0.25 / 0.75 is a third and 0.5 / 0.75 two thirds. The
        // tolerance takes up the rounding to byte steps.
        Assert.Equal(0.33f, patch.GetTerrain(0, 0, 1), 0.01f);
        Assert.Equal(0.66f, patch.GetTerrain(0, 0, 3), 0.01f);
    }
}
