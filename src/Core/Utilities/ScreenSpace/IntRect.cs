namespace Brindor.Core.Utilities.ScreenSpace;

/// <summary>A rectangle of grid cells; the maximum edges are exclusive.</summary>
public record struct IntRect(int XMin, int YMin, int Width, int Height)
{
    /// <summary>Moving an edge keeps the opposite one where it was.</summary>
    public int XMin
    {
        readonly get => field;
        set
        {
            Width += field - value;
            field = value;
        }
    } = XMin;

    public int YMin
    {
        readonly get => field;
        set
        {
            Height += field - value;
            field = value;
        }
    } = YMin;

    public int XMax
    {
        readonly get => XMin + Width;
        set => Width = value - XMin;
    }

    public int YMax
    {
        readonly get => YMin + Height;
        set => Height = value - YMin;
    }

    public static IntRect FromMinMax(int xMin, int yMin, int xMax, int yMax) =>
        new(xMin, yMin, xMax - xMin, yMax - yMin);
}
