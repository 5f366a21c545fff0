/*
 * Supplies cameras, lights, mesh renderers and single particles for rendering tests, and reads
 * back what was drawn. A test creates its objects here, steps the host, then inspects the frame
 * through OnlyList and Batches. The draw lists come from the static FrameRenderer, so they
 * describe the latest step and must be fetched again after another one.
 */
using System.Numerics;
using Brindor.Engine.Cameras;
using Brindor.Engine.Rendering;
using Brindor.Engine.Rendering.Particles;
using Brindor.Engine.Scenes;

namespace Brindor.Engine.Tests.Rendering;

/// <summary>Builds small scenes for draw-list tests: a camera looking at the origin and renderers around it.</summary>
internal static class RenderScene
{
    public static readonly Mesh Cube = new MeshBuilder()
        .AddBox(Vector3.Zero, Vector3.One, Vector4.One)
        .Build("Cube");

    public static Camera Camera(Vector3? position = null)
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = position ?? new Vector3(0, 5, -10);
        camera.Transform.LookAt(Vector3.Zero);
        return camera;
    }

    public static Light Sun()
    {
        var sun = new SceneObject("Sun").AddComponent<Light>();
        // The target is a point, not a direction: seen from the origin it lies below and to one
        // side, so the light falls at a slant.
        sun.Transform.LookAt(new Vector3(0.5f, -1, 0.3f));
        return sun;
    }

    public static MeshRenderer Renderer(Vector3 position, Material material, Mesh? mesh = null)
    {
        var renderer = new SceneObject("Thing").AddComponent<MeshRenderer>();
        renderer.Mesh = mesh ?? Cube;
        // Assigned as the shared material, so the renderer holds the caller's own instance and not
        // a copy.
        renderer.SharedMaterial = material;
        renderer.Transform.Position = position;
        return renderer;
    }

    /// <summary>A drawn particle system holding one particle of size 1 that outlives any test.</summary>
    public static ParticleSystem Particle(string name, float rotation = 0)
    {
        var system = new SceneObject(name).AddComponent<ParticleSystem>();
        system.SceneObject.AddComponent<ParticleSystemRenderer>();
        // The particle is written in directly, so its state does not depend on emission or random
        // values. Its remaining lifetime must be above 0, because SetParticles drops expired
        // particles.
        system.SetParticles([
            new Particle
            {
                StartSize = 1,
                StartLifetime = 100,
                RemainingLifetime = 100,
                StartColor = Vector4.One,
                Rotation = rotation,
            },
        ]);
        system.Play();
        return system;
    }

    public static DrawList OnlyList()
    {
        // A missing or second draw list fails here, so a test cannot inspect the wrong one by
        // accident.
        Assert.Single(FrameRenderer.DrawLists);
        return FrameRenderer.DrawLists[0];
    }

    /// <summary>
    /// The filter is lazy and runs over the list's batches again on each enumeration.
    /// </summary>
    public static IEnumerable<DrawBatch> Batches(this DrawList list, RenderPass pass) =>
        list.Batches.Where(b => b.Pass == pass);
}
