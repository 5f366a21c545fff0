using Brindor.Engine.Assets;

namespace Brindor.Game.Scenery.MicroVegetation;

/// <summary>Which vegetation grows in each cell of a stage's ground: 0 nothing, n the set's preset n − 1.</summary>
public class MicroVegetationSplatMap : DataAsset
{
    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>Row by row: cell (x, y) is at x + y × <see cref="Width"/>.</summary>
    public byte[] VegetationValues { get; set; } = [];

    public byte Get(int x, int y) => VegetationValues[x + y * Width];

    public void Set(int x, int y, byte value) => VegetationValues[x + y * Width] = value;

    public void Clear() => Array.Clear(VegetationValues);

    public void ClearLayer(int layer)
    {
        for (var i = 0; i < VegetationValues.Length; i++)
        {
            if (VegetationValues[i] == layer)
                VegetationValues[i] = 0;
        }
    }

    public void Resize(int width, int height)
    {
        if (VegetationValues.Length != width * height)
            VegetationValues = new byte[width * height];
        Width = width;
        Height = height;
    }

    /// <summary>A copy that can be patched while this one stays as loaded.</summary>
    public MicroVegetationSplatMap Copy()
    {
        var copy = new MicroVegetationSplatMap { Name = Name };
        copy.Resize(Width, Height);
        VegetationValues.CopyTo(copy.VegetationValues, 0);
        return copy;
    }
}
