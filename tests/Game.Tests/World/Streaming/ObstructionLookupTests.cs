using System.Numerics;
using Brindor.Engine.Cameras.Rig;
using Brindor.Engine.Physics;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;
using Brindor.Game.Cinematics;
using Brindor.Game.Farming.Charts;
using Brindor.Game.World.Colliders;
using Brindor.Game.World.Fading;
using Brindor.Game.World.Objects;
using Brindor.Modules.Services.TimedTasks;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.Farming;

namespace Brindor.Game.Tests.World.Streaming;

/// <summary>An interaction camera looks past the loaded objects the streaming service keeps, by their renderers or crops.</summary>
public sealed class ObstructionLookupTests : StreamingFixture
{
    // A unit box's extents reach 0.87; with the reach of 1, objects within 1.87 of the lens are near.
    private const float Reach = 1;

    private static readonly Vector3 Lens = new(0, 2, 0);

    [Fact]
    public void Objects_fade_by_their_renderers_or_else_their_crops_on_their_visual_but_the_building_and_the_far_stay()
    {
        var camera = new SceneObject("Lens").AddComponent<VirtualCamera>();
        camera.Transform.Position = Lens;
        var view = new SceneObject("Bakery").AddComponent<ActionCameraView>();
        TemplateInjector.Fill(view, Hub);
        TemplateInjector.Fill(view, Service);
        view.Camera = camera;
        view.ObjectCullingDistance = Reach;

        var tree = Loaded(1, Lens + new Vector3(1.8f, 0, 0));
        var far = Loaded(2, Lens + new Vector3(1.9f, 0, 0));
        var building = Loaded(3, Lens);
        // A plot's bed lies far off, while its crop stands right under the lens.
        var plot = Loaded(4, Lens + new Vector3(0, 0, 5));
        new SceneObject("Crop", plot.LoadedView!).AddComponent<Crop>().At = Lens;
        Service.RegisterLoadedRenderers(new EntityId(4));
        // Without a world object to tell its visual, a loaded shell is left as it is.
        var bare = new SceneObject("Bare shell");
        new SceneObject("Body", bare).AddComponent<MeshRenderer>().Mesh = UnitBox();
        Service.RegisterLoadedWorldObject(bare, new EntityId(5));
        Service.RegisterLoadedRenderers(new EntityId(5));

        view.HideObjectsObstructingCamera(new EntityId(3));

        Assert.Equal(0, Opacity(tree));
        Assert.Equal(0, Opacity(plot));
        Assert.Equal(1, Opacity(far));
        Assert.Equal(1, Opacity(building));
        Assert.Null(tree.SceneObject.GetComponent<FadeObjectView>());
        Assert.Null(bare.GetComponentInChildren<FadeObjectView>());
        view.ShowObjectsObstructingCamera();
        Assert.Equal(1, Opacity(tree));
    }

    // A shell whose visual is one unit box centred at the place given.
    private WorldObjectComponent Loaded(uint id, Vector3 centre)
    {
        var shell = new SceneObject($"Shell {id}");
        var worldObject = shell.AddComponent<WorldObjectComponent>();
        var visual = new SceneObject("Visual", shell);
        var body = new SceneObject("Body", visual);
        body.Transform.Position = centre;
        body.AddComponent<MeshRenderer>().Mesh = UnitBox();
        worldObject.SetLoadedView(visual);
        Service.RegisterLoadedWorldObject(shell, new EntityId(id));
        Service.RegisterLoadedRenderers(new EntityId(id));
        return worldObject;
    }

    private static Mesh UnitBox()
    {
        var mesh = new Mesh("Box");
        mesh.SetData(
            [new Vector3(-0.5f), new Vector3(0.5f), new Vector3(0.5f, -0.5f, 0)],
            [0, 1, 2]
        );
        return mesh;
    }

    private static float Opacity(WorldObjectComponent worldObject) =>
        worldObject.LoadedView!.GetComponent<FadeObjectView>()?.GetOpacity() ?? 1;

    /// <summary>A crop whose area is a small box at a place of its own, away from its plot's bed.</summary>
    private sealed class Crop : Component, IFarmPlotCropRenderView
    {
        public Vector3 At { get; set; }

        public bool IsSelected { get; set; }

        public FarmPlotState State { get; set; }

        public int GrowingState { get; set; }

        public FarmPlotCropSettings? CropSettings { get; set; }

        public void Initialize(
            ITimedTaskService timedTasks,
            ColliderDefinition cropSize,
            float cameraTilde
        ) { }

        public void UpdateVisuals() { }

        public Bounds GetBounds() => new(At, new Vector3(0.2f));
    }
}
