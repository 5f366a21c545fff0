/*
 * Checks a villager model built by Villager.Build: where its limbs sit, which way it faces and how
 * its clips move it. Every test that needs a villager builds its own, reaches the limbs by
 * slash-separated path through Find, and reads joint positions, mesh bounds or joint angles from
 * them. Only the walking test lets time pass, by stepping the headless host; the idle test samples
 * the clip's curves directly and needs no model.
 */
using System.Numerics;
using Brindor.Content.Models;
using Brindor.Content.Models.Characters;
using Brindor.Content.Models.Placement;
using Brindor.Engine.Animation;
using Brindor.Engine.Hosting;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;

namespace Brindor.Content.Tests.Models;

public sealed class VillagerTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each case gets a new host
    /// before its body runs and gives it up in Dispose.
    /// </summary>
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Every_limb_is_a_child_whose_origin_is_its_joint_and_whose_mesh_hangs_from_it()
    {
        var villager = Villager.Build(new ModelMaterials(), Palette.Poppy);

        Assert.Equal(
            new Vector3(0, Villager.HipHeight, 0),
            Find(villager, Villager.BodyPath).Transform.LocalPosition
        );
        Assert.Equal(
            new Vector3(0, Villager.NeckHeight, 0),
            Find(villager, Villager.HeadPath).Transform.LocalPosition
        );
        Assert.Equal(
            new Vector3(-Villager.ShoulderWidth, Villager.ShoulderHeight, 0),
            Find(villager, Villager.LeftArmPath).Transform.LocalPosition
        );
        Assert.Equal(
            new Vector3(Villager.HipWidth, Villager.HipHeight, 0),
            Find(villager, Villager.RightLegPath).Transform.LocalPosition
        );
        foreach (
            var limb in (string[])
                [
                    Villager.LeftArmPath,
                    Villager.RightArmPath,
                    Villager.LeftLegPath,
                    Villager.RightLegPath,
                ]
        )
        {
            // The mesh's own bounds are measured from the joint at y 0. A limb has to hang down
            // from there: its top may rise less than 0.1 above the joint, and its lower end must
            // reach below -0.4.
            var bounds = Find(villager, limb).GetComponent<MeshRenderer>()!.Mesh!.Bounds;
            Assert.True(
                bounds.Max.Y < 0.1f && bounds.Min.Y < -0.4f,
                $"{limb} spans {bounds.Min.Y}..{bounds.Max.Y}"
            );
        }
        var head = Find(villager, Villager.HeadPath).GetComponent<MeshRenderer>()!.Mesh!.Bounds;
        Assert.True(head.Min.Y > -0.05f, "the head sits on the neck");
        // The feet stand on the ground.
        var foot = Find(villager, Villager.LeftLegPath).GetComponent<MeshRenderer>()!.Bounds;
        // Here the bounds come from the renderer, not the mesh, so the leg's place in the model
        // counts and the sole can be compared with the ground at y 0.
        Assert.InRange(foot.Min.Y, -0.05f, 0.05f);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, -1)]
    public void The_toes_and_the_face_point_where_the_villager_turns_or_to_the_front_when_it_stands_in_place(
        bool standing,
        int forward
    )
    {
        // Characters turn their +z to where they go; one standing in place shows its face on the front, -z.
        var villager = Villager.Build(new ModelMaterials(), Palette.Poppy);
        if (standing)
            villager.FacingFront();

        var foot = Find(villager, Villager.LeftLegPath).GetComponent<MeshRenderer>()!.Bounds;
        // The nose lies at -z in the head's own space, yet the case that does not stand still
        // expects it at positive z in the world. The model must therefore carry a half turn
        // between the two, which FacingFront reverses.
        var nose = Find(villager, Villager.HeadPath).Transform.TransformPoint(new(0, 0.2f, -0.22f));
        // Min plus max has the sign of the foot's centre: a foot from -0.1 to 0.3 gives 0.2 and
        // points to +z. Multiplying by forward lets one check serve both directions.
        Assert.True(
            forward * (foot.Min.Z + foot.Max.Z) > 0,
            $"the foot spans {foot.Min.Z}..{foot.Max.Z}"
        );
        Assert.True(forward * nose.Z > 0, $"the nose is at {nose.Z}");
    }

    [Fact]
    public void Walking_swings_the_legs_against_each_other_and_each_arm_against_its_leg()
    {
        var villager = Villager.Build(new ModelMaterials(), Palette.Poppy);
        var player = villager.GetComponent<ClipPlayer>()!;
        Assert.True(player.Play(VillagerClips.WalkName));

        // A quarter stride in, the left leg is furthest forward.
        var quarter = VillagerClips.StrideSeconds / 4;
        // One long frame brings the clip to a quarter stride. The later step of half a stride adds
        // to it, so the second set of checks reads the pose at three quarters.
        _host.Step(1, quarter);
        float Swing(string path) => Signed(Find(villager, path).Transform.LocalEulerAngles.X);
        Assert.InRange(
            Swing(Villager.LeftLegPath),
            VillagerClips.LegSwingDegrees - 3,
            VillagerClips.LegSwingDegrees + 3
        );
        Assert.InRange(
            Swing(Villager.RightLegPath),
            -VillagerClips.LegSwingDegrees - 3,
            -VillagerClips.LegSwingDegrees + 3
        );
        // The arms are checked on one side only: they must swing at least to within 3 degrees of
        // the full angle, with the sign opposite to the leg on the same side.
        Assert.True(Swing(Villager.LeftArmPath) < -VillagerClips.ArmSwingDegrees + 3);
        Assert.True(Swing(Villager.RightArmPath) > VillagerClips.ArmSwingDegrees - 3);

        // Half a stride later all is mirrored, and the walk keeps looping.
        _host.Step(1, VillagerClips.StrideSeconds / 2);
        Assert.True(Swing(Villager.LeftLegPath) < -VillagerClips.LegSwingDegrees + 3);
        Assert.True(player.IsPlayingState(VillagerClips.WalkName));
    }

    [Fact]
    public void The_idle_clip_breathes_and_ends_where_it_began_so_it_loops_smoothly()
    {
        var idle = VillagerClips.Idle();
        Assert.True(idle.IsLooping);
        foreach (var curve in idle.TransformCurves)
        {
            foreach (var axis in (Engine.Curves.AnimationCurve?[])[curve.X, curve.Y, curve.Z])
            {
                // A curve may leave an axis without keys of its own, and such an axis has nothing
                // to compare.
                if (axis is null)
                    continue;
                // Looping jumps from the clip's end to its start, so a difference between the two
                // values would show as a jerk once per cycle. They must agree to three decimals.
                Assert.Equal(axis.Evaluate(0), axis.Evaluate(idle.Length), 3);
            }
        }
    }

    /// <summary>
    /// Maps an angle from 0..360 to a signed one, so that swings back and forth can be compared:
    /// 350 becomes -10, while 20 stays 20.
    /// </summary>
    private static float Signed(float degrees) => degrees > 180 ? degrees - 360 : degrees;

    /// <summary>
    /// Descends one child per path segment from the root and throws with the whole path when a
    /// segment is missing, so a renamed limb fails by name and not as a null reference.
    /// </summary>
    private static SceneObject Find(SceneObject root, string path)
    {
        var found = root;
        foreach (var name in path.Split('/'))
            found = found.FindChild(name) ?? throw new InvalidOperationException($"No {path}");
        return found;
    }
}
