using System.Numerics;
using Brindor.Engine.Assets;

namespace Brindor.Game.World.Templates.Clickables;

/// <summary>How strongly a tapped or swiped world object wobbles.</summary>
public sealed class ClickableStateChartConfig : DataAsset
{
    /// <summary>Seconds of the punch-scale wobble; 0 or less switches it off.</summary>
    public float ShakeFeedbackTime { get; set; } = 0.5f;

    /// <summary>Punch-scale amount per axis.</summary>
    public Vector3 ShakeForce { get; set; } = new(0.3f, 0f, 0.3f);
}
