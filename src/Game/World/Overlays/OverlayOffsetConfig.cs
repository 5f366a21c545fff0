using System.Numerics;
using Brindor.Engine.Assets;

namespace Brindor.Game.World.Overlays;

/// <summary>A screen offset for a bubble over an object, scaled with the overlay canvas.</summary>
public sealed class OverlayOffsetConfig : DataAsset
{
    public Vector2 Offset { get; set; }
}

/// <summary>A template that tells the bubble widget how far to shift it on screen.</summary>
public interface IOverlayOffset
{
    Vector2 OverlayOffset { get; }
}
