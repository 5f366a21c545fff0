namespace Brindor.Engine.Desktop.Rendering;

/// <summary>A rectangle of a picture's texels, from the first corner up to but not including the second.</summary>
internal readonly record struct TexelArea(int X0, int Y0, int X1, int Y1)
{
    public static TexelArea Whole(int size) => new(0, 0, size, size);

    public bool IsEmpty => X1 <= X0 || Y1 <= Y0;

    public TexelArea Union(TexelArea other) =>
        IsEmpty ? other
        : other.IsEmpty ? this
        : new(
            Math.Min(X0, other.X0),
            Math.Min(Y0, other.Y0),
            Math.Max(X1, other.X1),
            Math.Max(Y1, other.Y1)
        );
}
