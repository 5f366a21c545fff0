using System.Numerics;
using Brindor.Engine.Assets;

namespace Brindor.Battle.Units;

/// <summary>A test fight as authored: where each side's units stand. The running game reads none of it.</summary>
public sealed class ScenarioConfig : DataAsset
{
    public List<UnitPlacement> BlueUnits { get; set; } = [];

    public List<UnitPlacement> RedUnits { get; set; } = [];
}

/// <summary>One unit of a test fight and where it stands.</summary>
public sealed record UnitPlacement(Vector2 Position, UnitConfig? Unit);

/// <summary>The test fights, in order.</summary>
public sealed class ScenarioList : DataAsset
{
    public List<ScenarioConfig> Scenarios { get; set; } = [];
}
