namespace Brindor.Core.Utilities.SceneObjects;

/// <summary>Layer masks: one bit per layer, bit n for layer n.</summary>
public static class LayerMaskExtension
{
    private const int LayerBits = 31;

    /// <summary>Whether the layer's bit is set; the layer is taken modulo 32, so layer 32 tests bit 0.</summary>
    public static bool Contains(int mask, int layer) => (mask & (1 << (layer & LayerBits))) != 0;
}
