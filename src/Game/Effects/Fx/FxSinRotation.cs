using System.Numerics;
using Brindor.Engine.Scenes;
using Brindor.Engine.Timing;

namespace Brindor.Game.Effects.Fx;

/// <summary>Circles its object in the horizontal plane around (offset, offset), keeping its height.</summary>
public class FxSinRotation : Component
{
    /// <summary>Radians per second.</summary>
    public float Speed { get; set; } = 1;

    public float Range { get; set; } = 1;

    public float Offset { get; set; } = 1;

    protected override void Update()
    {
        var t = EngineTime.Time * Speed;
        var height = Transform.Position.Y;
        Transform.Position = new Vector3(
            Offset + MathF.Cos(t) * Range,
            height,
            Offset + MathF.Sin(t) * Range
        );
    }
}
