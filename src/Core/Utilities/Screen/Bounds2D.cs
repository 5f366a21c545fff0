namespace Brindor.Core.Utilities.Screen;

/// <summary>Integer bounds on a plane.</summary>
public sealed record Bounds2D(int MinX, int MinY, int MaxX, int MaxY);
