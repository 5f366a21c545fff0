namespace Brindor.Game.Modes.Grid;

/// <summary>How the placing and moving modes show a selected object.</summary>
public interface IGridModeFeel
{
    /// <summary>Local height a selected object's parts are lifted to; 0 lifts nothing.</summary>
    float PickupHeight { get; }
}

/// <summary>The game's grid mode feel, shared by placing and moving.</summary>
public sealed record GridModeFeel : IGridModeFeel
{
    // Metres: a cell is half a metre, so more would show the building over other cells.
    public float PickupHeight { get; init; } = 0.15f;
}
