using System.Numerics;
using Brindor.Content.Models.Island;
using Brindor.Engine.Scenes;
using Brindor.Engine.Timing;

namespace Brindor.IslandFixture;

/// <summary>Walks its object round a circle on the island's ground, facing the way it goes.</summary>
public sealed class LoopWalk : Component
{
    /// <summary>Metres a second: a stroll that matches the walk clip's stride.</summary>
    public const float Speed = 1.3f;

    private IslandShape _shape = new();
    private Vector3 _centre;
    private float _radius = 1;
    private float _angle;

    public void Configure(IslandShape shape, Vector3 centre, float radius)
    {
        _shape = shape;
        _centre = centre;
        _radius = radius;
        Place();
    }

    protected override void Update()
    {
        _angle += EngineTime.DeltaTime * Speed / _radius;
        Place();
    }

    private void Place()
    {
        var x = _centre.X + MathF.Cos(_angle) * _radius;
        var z = _centre.Z + MathF.Sin(_angle) * _radius;
        Transform.Position = new Vector3(x, _shape.HeightAt(x, z), z);
        // Going anticlockwise seen from above, the way ahead is the tangent.
        var ahead = new Vector3(-MathF.Sin(_angle), 0, MathF.Cos(_angle));
        Transform.Rotation = Angles.LookRotation(ahead, Vector3.UnitY);
    }
}
