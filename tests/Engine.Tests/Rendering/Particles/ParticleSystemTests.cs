/*
 * Tests the particle system's life cycle, emission, hierarchy, particle access, sheet frames and
 * drawing. Many tests start from Burst, which makes a system whose particles come from one burst
 * at time 0, then advance it with Host.Step and read its counts and state. The steady-rate test
 * calls Simulate directly instead, and the sheet test needs no scene. Drawing tests take their
 * camera and draw list from RenderScene, and read the list again after each step.
 */
using System.Numerics;
using Brindor.Engine.Rendering;
using Brindor.Engine.Rendering.Particles;
using Brindor.Engine.Scenes;
using Brindor.Engine.Tests.Support;

namespace Brindor.Engine.Tests.Rendering.Particles;

public class ParticleSystemTests : EngineTest
{
    /// <summary>
    /// Sets the steady rate to 0 so that the burst is the only source of particles and counts are
    /// exact. The fixed seed makes random choices repeat between runs. Tests may still change
    /// settings on the result, as long as they do so before the first step, which emits the burst.
    /// </summary>
    private static ParticleSystem Burst(int count, float lifetime, bool loop = false)
    {
        var system = new SceneObject("Sparks").AddComponent<ParticleSystem>();
        system.Main.Loop = loop;
        system.Main.Duration = 1;
        system.Main.StartLifetime = lifetime;
        system.Emission.RateOverTime = 0;
        system.Emission.Bursts.Add(new ParticleBurst(0, count));
        system.SetRandomSeed(3);
        return system;
    }

    [Fact]
    public void A_burst_lives_its_lifetime_then_the_system_reports_stopped_once()
    {
        var system = Burst(20, lifetime: 0.5f);
        var stopped = 0;
        system.Stopped += _ => stopped++;
        Host.Step();
        Assert.Equal(20, system.ParticleCount);
        Assert.True(system.IsPlaying);

        // Fourteen steps of 0.05 s add 0.7 s, beyond the 0.5 s lifetime but short of the 1 s
        // duration, so the particles are gone while the system has not yet stopped. The next ten
        // bring the total past 1.2 s and end it.
        Host.Step(14, 0.05f);
        Assert.Equal(0, system.ParticleCount);
        Assert.Equal(0, stopped);
        Host.Step(10, 0.05f);
        Assert.True(system.IsStopped);
        Assert.Equal(1, stopped);
    }

    [Theory]
    [InlineData(10, 1.0f, 1000, 10)]
    [InlineData(10, 2.5f, 1000, 25)]
    [InlineData(100, 1.0f, 30, 30)]
    public void A_steady_rate_emits_its_share_of_each_second_up_to_the_limit(
        float rate,
        float seconds,
        int max,
        int expected
    )
    {
        var system = new SceneObject("Smoke").AddComponent<ParticleSystem>();
        // Lifetime and duration far exceed the simulated time, so no particle expires and the
        // count equals the number emitted.
        system.Main.StartLifetime = 100;
        system.Main.Duration = 100;
        system.Main.MaxParticles = max;
        system.Emission.RateOverTime = rate;
        // The small margin keeps rounding in the summed float from adding a step: 1 s takes 10
        // steps and 2.5 s takes 25. At a rate of 100, one second would give 100 particles, but the
        // limit holds them at 30.
        for (var t = 0f; t < seconds - 1e-4f; t += 0.1f)
            system.Simulate(0.1f);
        Assert.Equal(expected, system.ParticleCount);
    }

    [Fact]
    public void Stopping_lets_particles_run_out_and_clearing_removes_them_with_the_children()
    {
        // Both systems loop, so neither ends by itself and the changes below come from the calls
        // on the parent.
        var parent = Burst(5, lifetime: 1, loop: true);
        var child = Burst(5, lifetime: 1, loop: true);
        child.SceneObject.SetParent(parent.SceneObject);
        Host.Step();
        parent.Stop();
        Assert.False(child.IsEmitting);
        Assert.Equal(5, child.ParticleCount);
        parent.Clear();
        Host.Step();
        Assert.True(parent.IsStopped && child.IsStopped);
    }

    [Fact]
    public void Live_particles_are_read_tagged_and_written_back_and_expired_ones_are_dropped()
    {
        var system = Burst(4, lifetime: 10);
        Host.Step();
        var buffer = new Particle[8];
        var n = system.GetParticles(buffer);
        Assert.Equal(4, n);
        buffer[0].RandomSeed = 42;
        buffer[1].RemainingLifetime = 0;
        // Only the first n entries are written back, since the rest of the buffer holds default
        // particles. The one whose remaining lifetime was set to 0 is dropped, leaving 3 of 4.
        system.SetParticles(buffer.AsSpan(0, n));
        Assert.Equal(3, system.ParticleCount);
        Assert.Contains(system.Particles.ToArray(), p => p.RandomSeed == 42);
    }

    /// <summary>
    /// In the first row, age 0.5 of 4 x 3 = 12 frames gives frame 6, which is column 2 of row 1
    /// from the top. Its left edge is 2/4 = 0.5 and its lower edge 1 - 2/3 = 1/3, as v grows
    /// upwards.
    /// </summary>
    [Theory]
    [InlineData(4, 3, 0.5f, 6, 0.5f, 1f / 3)]
    [InlineData(2, 2, 0f, 0, 0f, 0.5f)]
    [InlineData(2, 2, 0.99f, 3, 0.5f, 0f)]
    [InlineData(1, 4, 0f, 0, 0f, 0.75f)]
    public void A_sheet_frame_counts_rows_from_the_top_whatever_the_row_count(
        int columns,
        int rows,
        float age,
        int frame,
        float xMin,
        float yMin
    )
    {
        var sheet = new TextureSheetAnimationModule { Columns = columns, Rows = rows };
        Assert.Equal(frame, sheet.Frame(age));
        var uv = sheet.FrameUv(frame);
        Assert.Equal(xMin, uv.X, 4);
        Assert.Equal(yMin, uv.Y, 4);
        // X and Y hold the lower corner and W the upper edge, so the difference is the height of
        // one row.
        Assert.Equal(1f / rows, uv.W - uv.Y, 4);
    }

    [Fact]
    public void Particles_are_drawn_as_transparent_quads_for_cameras_that_see_their_layer()
    {
        var camera = RenderScene.Camera();
        var system = Burst(12, lifetime: 5);
        system.SceneObject.AddComponent<ParticleSystemRenderer>();
        Host.Step();
        var list = RenderScene.OnlyList();
        Assert.Equal(12, list.CountInstances(RenderPass.Transparent));
        Assert.Equal(0, list.CountInstances(RenderPass.Shadow));

        // The mask now admits layer 3 alone, which the system is not on. The camera still yields a
        // draw list, but one without transparent instances.
        camera.CullingMask = 1 << 3;
        Host.Step();
        Assert.Equal(0, RenderScene.OnlyList().CountInstances(RenderPass.Transparent));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(90)]
    [InlineData(135)]
    public void A_turned_particle_spins_in_its_own_plane_and_still_faces_a_tilted_camera(
        float rotation
    )
    {
        var camera = RenderScene.Camera(new Vector3(0, 20, -30));
        camera.Transform.LookAt(Vector3.Zero);
        RenderScene.Particle("Cloud", rotation);
        Host.Step();

        var pose = RenderScene.OnlyList().Instances[0].LocalToWorld;
        // The particle's local Z axis is its normal, and turning about that axis leaves it
        // unchanged. The camera looks down by about 34 degrees, so a spin about a world axis would
        // tilt the normal away from the view direction and lower the dot product.
        var normal = Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitZ, pose));
        Assert.Equal(1, Vector3.Dot(normal, camera.Transform.Forward), 3);
    }

    [Fact]
    public void World_space_particles_stay_behind_when_the_system_moves()
    {
        var system = Burst(1, lifetime: 10);
        system.Main.SimulationSpace = ParticleSimulationSpace.World;
        // No speed and a point shape put the particle exactly at the system's starting position,
        // so any later offset could come only from moving the system. Following it would give x =
        // 5 instead of 0.
        system.Main.StartSpeed = 0;
        system.Shape.Shape = ParticleShapeType.Point;
        Host.Step();
        system.Transform.Position = new Vector3(5, 0, 0);
        Host.Step();
        Assert.Equal(0, system.ToWorld(system.Particles[0]).X, 3);
    }
}
