using System.Numerics;
using Brindor.Engine.Scenes;
using Brindor.Engine.Timing;

namespace Brindor.Game.Characters.Trees.Animator;

/// <summary>
/// For trying walk animations: the character walks on the spot at <see cref="MoveSpeed"/> while the ground
/// scrolls under it, wrapping so that it never runs out.
/// </summary>
public sealed class MoveTest : Component
{
    private const string WalkSpeedParameter = "BaseWalkSpeed#";

    // How far the ground scrolls before it jumps back; the ground is made at least this long.
    private const float GroundWrap = 400;

    public float MoveSpeed { get; set; }

    public Engine.Animation.Animator? Animator { get; set; }

    public SceneObject? Ground { get; set; }

    protected override void FixedUpdate()
    {
        Animator?.SetFloat(WalkSpeedParameter, MoveSpeed);
        if (Ground is not { } ground)
            return;
        ground.Transform.Position += new Vector3(-MoveSpeed * EngineTime.FixedDeltaTime, 0, 0);
        if (ground.Transform.Position.X < -GroundWrap)
            ground.Transform.Position += new Vector3(GroundWrap, 0, 0);
    }
}
