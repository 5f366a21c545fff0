using Brindor.Engine.Assets;

namespace Brindor.Game.Scenery.Terrain;

/// <summary>
/// How an object paints the ground under itself: a texel grid along world X and Z, centred on the object, with
/// per texel the weights of the terrain layers it paints, a vegetation value and an opacity. Bytes 0 to 255 stand
/// for 0 to 1.
/// </summary>
public sealed class SplatMapPatch : DataAsset
{
    /// <summary>Opacities below this leave the texel unpainted.</summary>
    public const float MinOpacityThreshold = 0.001f;

    private const float ByteScale = 255f;
    private const float NormalizeEpsilon = 0.001f;

    /// <summary>Texels per world unit.</summary>
    public int ResolutionScale { get; set; } = 2;

    /// <summary>Extent along world X, in world units.</summary>
    public float Width { get; set; }

    /// <summary>Extent along world Z, in world units.</summary>
    public float Length { get; set; }

    /// <summary>The terrain layer numbers painted, one per slot.</summary>
    public List<int> TerrainLayerIndices { get; set; } = [];

    /// <summary>One block of texels per slot; slot s at (x, y) is at x + ResolutionX × (y + s × ResolutionY).</summary>
    public byte[] TerrainLayerWeights { get; set; } = [];

    /// <summary>One byte per texel at x + y × ResolutionX.</summary>
    public byte[] VegetationValues { get; set; } = [];

    /// <summary>One byte per texel at x + y × ResolutionX.</summary>
    public byte[] OpacityMaskValues { get; set; } = [];

    public int ResolutionX => (int)(Width * ResolutionScale);

    public int ResolutionY => (int)(Length * ResolutionScale);

    public int ActiveLayerCount => TerrainLayerIndices.Count;

    /// <summary>One more than the highest layer number painted; 0 when none.</summary>
    public int LayerCount => TerrainLayerIndices.Count == 0 ? 0 : TerrainLayerIndices.Max() + 1;

    public bool AffectsTerrain => ActiveLayerCount > 0;

    private int TexelCount => ResolutionX * ResolutionY;

    public int GetIndex(int x, int y, int slot) => x + ResolutionX * (y + slot * ResolutionY);

    public bool ContainsTerrainLayer(int layer) => TerrainLayerIndices.Contains(layer);

    /// <summary>The weight of a terrain layer at a texel; 0 for a layer the patch does not paint.</summary>
    public float GetTerrain(int x, int y, int layer)
    {
        var slot = TerrainLayerIndices.IndexOf(layer);
        return slot < 0 ? 0 : GetTerrainByLayerIndex(x, y, slot) / ByteScale;
    }

    public byte GetTerrainByLayerIndex(int x, int y, int slot) =>
        slot < 0 || slot >= ActiveLayerCount ? (byte)0 : TerrainLayerWeights[GetIndex(x, y, slot)];

    /// <summary>Patches whose opacity was never authored paint everywhere.</summary>
    public float GetOpacityMask(int x, int y)
    {
        if (OpacityMaskValues.Length != TexelCount)
            OpacityMaskValues = Filled(TexelCount, byte.MaxValue);
        return OpacityMaskValues[x + y * ResolutionX] / ByteScale;
    }

    public bool IsEmptySpot(int x, int y) => GetOpacityMask(x, y) < MinOpacityThreshold;

    public byte GetVegetation(int x, int y) => VegetationValues[x + y * ResolutionX];

    public void SetTerrain(int x, int y, int layer, float weight)
    {
        var slot = TerrainLayerIndices.IndexOf(layer);
        if (slot >= 0)
            TerrainLayerWeights[GetIndex(x, y, slot)] = ToByte(weight);
    }

    public void SetVegetation(int x, int y, byte value) =>
        VegetationValues[x + y * ResolutionX] = value;

    public void SetOpacityMask(int x, int y, float opacity)
    {
        GetOpacityMask(x, y);
        OpacityMaskValues[x + y * ResolutionX] = ToByte(opacity);
    }

    /// <summary>Makes the texel's weights add up to 1; a texel without weight goes to its lowest layer.</summary>
    /// <remarks>A patch that paints no layer has nothing to normalise.</remarks>
    public void NormalizeTerrainValues(int x, int y)
    {
        if (!AffectsTerrain)
            return;
        var layers = LayerCount;
        var sum = 0f;
        for (var layer = 0; layer < layers; layer++)
            sum += GetTerrain(x, y, layer);
        if (MathF.Abs(sum) < NormalizeEpsilon)
        {
            var lowest = TerrainLayerIndices.Min();
            for (var layer = 0; layer < layers; layer++)
                SetTerrain(x, y, layer, layer == lowest ? 1 : 0);
            return;
        }
        for (var layer = 0; layer < layers; layer++)
            SetTerrain(x, y, layer, GetTerrain(x, y, layer) / sum);
    }

    public void NormalizeTerrainValues()
    {
        for (var y = 0; y < ResolutionY; y++)
        {
            for (var x = 0; x < ResolutionX; x++)
                NormalizeTerrainValues(x, y);
        }
    }

    /// <summary>A new size; every weight and vegetation value is cleared and the patch made fully opaque.</summary>
    public void Resize(float width, float length)
    {
        Width = width;
        Length = length;
        TerrainLayerWeights = new byte[ActiveLayerCount * TexelCount];
        VegetationValues = new byte[TexelCount];
        OpacityMaskValues = Filled(TexelCount, byte.MaxValue);
    }

    public void Clear()
    {
        TerrainLayerIndices.Clear();
        Resize(Width, Length);
    }

    public void AddTerrainLayer(int layer)
    {
        var weights = TerrainLayerWeights;
        Array.Resize(ref weights, (ActiveLayerCount + 1) * TexelCount);
        TerrainLayerWeights = weights;
        TerrainLayerIndices.Add(layer);
        NormalizeTerrainValues();
    }

    public void RemoveTerrainLayer(int layer)
    {
        var slot = TerrainLayerIndices.IndexOf(layer);
        if (slot < 0)
            return;
        var block = TexelCount;
        var weights = TerrainLayerWeights;
        Array.Copy(
            weights,
            (slot + 1) * block,
            weights,
            slot * block,
            (ActiveLayerCount - slot - 1) * block
        );
        Array.Resize(ref weights, (ActiveLayerCount - 1) * block);
        TerrainLayerWeights = weights;
        TerrainLayerIndices.RemoveAt(slot);
        NormalizeTerrainValues();
    }

    /// <summary>Repairs weights that do not fit the size, which clears the painted data.</summary>
    public void OnValidate()
    {
        if (TerrainLayerWeights.Length != ActiveLayerCount * TexelCount)
            Resize(Width, Length);
    }

    // Truncates toward zero and keeps the low 8 bits, as stored patches expect.
    private static byte ToByte(float value) => unchecked((byte)(int)(value * ByteScale));

    private static byte[] Filled(int length, byte value)
    {
        var bytes = new byte[length];
        Array.Fill(bytes, value);
        return bytes;
    }
}
