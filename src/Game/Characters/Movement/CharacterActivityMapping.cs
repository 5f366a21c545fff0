using Brindor.Engine.Assets;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.Characters.Movement;

/// <summary>Which interaction keys a kind of character can play, and with which animator "Activity" value.</summary>
public sealed class CharacterActivityMapping : DataAsset
{
    /// <summary>Collect actions: each ends when the animator leaves its state.</summary>
    public Map[] Mapping { get; set; } = [];

    /// <summary>Animations that loop until the request ends.</summary>
    public Map[] AnimationMapping { get; set; } = [];

    /// <summary>An interaction key and the animator "Activity" value that plays it.</summary>
    public readonly record struct Map(ZoneTypeNames.Key Activity, int Index);
}
