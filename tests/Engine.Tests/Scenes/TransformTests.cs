/*
 * Checks Transform's rotations, space conversions and LookAt against vectors worked by hand, and
 * the Euler conversions in Angles against random samples. Comparisons leave room for rounding,
 * through HierarchyTests.AssertNear or a quaternion dot product.
 */
using System.Numerics;
using Brindor.Engine.Scenes;
using Brindor.Engine.Tests.Support;
using CsCheck;

namespace Brindor.Engine.Tests.Scenes;

public sealed class TransformTests : EngineTest
{
    /// <summary>
    /// Forward starts as +Z. A quarter turn about y brings it to +X, a negative turn about x lifts
    /// it to +Y, and a half turn about y reverses it.
    /// </summary>
    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0)]
    [InlineData(-90, 0, 0, 0, 1, 0)]
    [InlineData(0, 180, 0, 0, 0, -1)]
    public void Euler_angles_turn_forward_as_a_left_handed_y_up_space_does(
        float x,
        float y,
        float z,
        float fx,
        float fy,
        float fz
    )
    {
        var o = new SceneObject("o");
        o.Transform.EulerAngles = new Vector3(x, y, z);
        HierarchyTests.AssertNear(new Vector3(fx, fy, fz), o.Transform.Forward);
    }

    [Fact]
    public void Euler_angles_read_back_as_the_same_rotation()
    {
        // The x angle stops at 89 degrees either way, because at 90 the y and z turns share an
        // axis and the angles are no longer unique.
        Gen.Float[-180f, 180f]
            .Select(Gen.Float[-89f, 89f], Gen.Float[-180f, 180f])
            .Sample(
                (y, x, z) =>
                {
                    var rotation = Angles.FromEuler(x, y, z);
                    var back = Angles.FromEuler(Angles.ToEuler(rotation));
                    // A quaternion and its negative are the same rotation, so the sign of the dot
                    // product is dropped.
                    return MathF.Abs(Quaternion.Dot(rotation, back)) > 0.9999f;
                }
            );
    }

    [Fact]
    public void World_points_go_to_local_space_and_back()
    {
        var parent = new SceneObject("parent");
        parent.Transform.Position = new Vector3(3, -1, 2);
        parent.Transform.EulerAngles = new Vector3(10, 40, 70);
        // Uneven scale together with rotation exposes a conversion that applies its steps in the
        // wrong order.
        parent.Transform.LocalScale = new Vector3(2, 1, 0.5f);
        var child = new SceneObject("child", parent);
        child.Transform.Position = new Vector3(5, 6, 7);

        HierarchyTests.AssertNear(new Vector3(5, 6, 7), child.Transform.Position);
        HierarchyTests.AssertNear(
            child.Transform.Position,
            parent.Transform.TransformPoint(
                parent.Transform.InverseTransformPoint(child.Transform.Position)
            )
        );
        // Setting the world rotation has to cancel the parent's turn for forward to be +Z.
        child.Transform.Rotation = Quaternion.Identity;
        HierarchyTests.AssertNear(Vector3.UnitZ, child.Transform.Forward);
    }

    [Fact]
    public void LookAt_points_forward_at_the_target()
    {
        var o = new SceneObject("o");
        o.Transform.Position = new Vector3(1, 0, 1);
        o.Transform.LookAt(new Vector3(1, 0, 5));
        HierarchyTests.AssertNear(Vector3.UnitZ, o.Transform.Forward);
        // From (1, 0, 1) the offset is (3, 4, 0) with length 5, so forward becomes (0.6, 0.8, 0).
        o.Transform.LookAt(new Vector3(4, 4, 1));
        HierarchyTests.AssertNear(Vector3.Normalize(new Vector3(3, 4, 0)), o.Transform.Forward);
        o.Transform.LookAt(new Vector3(1, 9, 1)); // straight up, along the up axis
        HierarchyTests.AssertNear(Vector3.UnitY, o.Transform.Forward);
    }
}
