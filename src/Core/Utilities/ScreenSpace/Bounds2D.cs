namespace Brindor.Core.Utilities.ScreenSpace;

/// <summary>Integer bounds on a plane.</summary>
public sealed record Bounds2D(int MinX, int MinY, int MaxX, int MaxY);
