/*
 * Builds the world-object shells and the ground for the placing tests, and answers their questions
 * about them. Shell links state-chart templates into a preview path and a built path; the
 * catalogue entries registered in the constructor call it, and shells that wake add themselves to
 * the static Woken list, which Shells filters. WaitForPreview and RebuildsUntilIdle run frames
 * until loading or navigation is done, after which SandUnder and Walkable can be asked about the
 * result.
 */
using System.Numerics;
using Brindor.Core.Assets.References;
using Brindor.Engine.Navigation;
using Brindor.Engine.Physics;
using Brindor.Engine.Scenes;
using Brindor.Game.Assets.Database;
using Brindor.Game.Tests.World.Support;
using Brindor.Game.World.Colliders;
using Brindor.Game.World.Components;
using Brindor.Game.World.Navigation;
using Brindor.Game.World.Objects;
using Brindor.Game.World.Splatmaps;
using Brindor.Game.World.Templates;
using Brindor.Game.World.Views;
using Brindor.Game.WorldObjects.Construction;
using Brindor.Modules.StateCharts.Factory;
using Brindor.StateCharts;
using Brindor.ZoneSimulation.Ids;
using EffectDefinition = Brindor.Game.Effects.Service.VisualEffectDefinition;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.Tests.Modes.Building;

// The shells, ground and taps the placing tests build the stage from.
public sealed partial class PlaceBuildingModeTests
{
    // The asset service hands out copies of the shells made here, which mark themselves when they wake.
    private static List<SceneObject> Shells() =>
        [.. ShellGridObject.Woken.Where(shell => !shell.IsDestroyed)];

    /// <summary>
    /// Polls the mode for at most LoadFrames frames and returns the preview's world object. It
    /// looks before it steps, so a preview that is already there costs no frame.
    /// </summary>
    private WorldObjectComponent WaitForPreview()
    {
        for (var frame = 0; frame < LoadFrames; frame++)
        {
            // A preview that is not yet the selected object counts as still loading, since the
            // tests go on to drag or confirm the selection.
            if (
                _mode.Preview is Component preview
                && ReferenceEquals(_mode.SelectedObject, _mode.Preview)
            )
                return preview.SceneObject.GetComponent<WorldObjectComponent>()!;
            Frames(1);
        }
        // Assert.Fail throws, so the null below is never returned; the method only needs it to
        // compile.
        Assert.Fail("No preview came into construction mode");
        return null!;
    }

    // The stage's walkable ground, which the casts pass by.
    private static BoxCollider GroundCollider()
    {
        // A cell is half a metre, so 20 cells make 10 m and the centre lies at 5. The box is 0.2
        // high and centred at -0.1, which puts its top at height 0, where Walkable samples.
        var size = BuildingZone.Size * 0.5f;
        var ground = new SceneObject("Walkable ground");
        ground.Transform.Position = new Vector3(size / 2, -0.1f, size / 2);
        var box = ground.AddComponent<BoxCollider>();
        box.Size = new Vector3(size, 0.2f, size);
        return box;
    }

    // A hut's metre of paint is centred on it; the terrain has a texel per metre.
    private bool SandUnder(Vector3 hutCentre) =>
        _terrain.WeightAt(
            (int)MathF.Floor(hutCentre.X - 0.5f),
            (int)MathF.Floor(hutCentre.Z - 0.5f),
            PaintableTerrain.Sand
        ) > 0.5f;

    /// <summary>
    /// Drops the point to ground height first, so a building's own height does not matter. The
    /// search radius of 5 cm is far below a cell, so open ground beside an obstacle does not count
    /// as a hit.
    /// </summary>
    private static bool Walkable(Vector3 point) =>
        NavigationMesh.SamplePosition(
            point with
            {
                Y = 0,
            },
            out var hit,
            0.05f,
            1 << NavigationMesh.WalkableArea
        ) && hit.Hit;

    /// <summary>
    /// Needed between a change of obstacles and a call to Walkable, which would otherwise read the
    /// mesh from before the change.
    /// </summary>
    private void RebuildsUntilIdle() =>
        Stepping.StepUntil(() => Frames(1), () => !_navigation.IsUpdating);

    /// <summary>
    /// The name becomes the reference's GUID and has to match the name under which the shell or
    /// visual is registered.
    /// </summary>
    private static GameAsset Asset(AssetCategory category, Key type, string name) =>
        new()
        {
            Filters = [(int)category, (int)type],
            AssetType = AssetType.Prefab,
            AssetReference = new AssetReference(false) { GUID = name },
        };

    private static void Paints(SceneObject visual, float metres) =>
        visual.AddComponent<SplatMapPatchCreator>().Patch = PaintableTerrain.SandPatch(
            metres,
            metres
        );

    /// <summary>
    /// A building's shell as content builds it: a preview until the zone creates it, then its visual loads,
    /// blocks the way and paints the ground. Its footprint is what build-mode casts hit.
    /// </summary>
    private SceneObject Shell(Key type)
    {
        // The name shows up in the renderer calls: the hut's key prints as Apartment, giving the
        // "Apartment shell" that a test looks for.
        var shell = new SceneObject($"{type} shell");
        var worldObject = shell.AddComponent<WorldObjectComponent>();
        worldObject.ZoneType = type;
        TemplateInjector.Fill(worldObject, References);
        shell.AddComponent<ShellGridObject>();
        // In metres: a hut's two cells of 0.5 make 1, and a single-cell type gets 0.5.
        var size = type == BuildingZone.Hut ? 1 : 0.5f;
        var footprint = new SceneObject("Footprint", shell) { Layer = BuildModeLayer };
        footprint.AddComponent<BoxCollider>().Size = new Vector3(size, 0.4f, size);

        // Each call adds a new template with the shared dependencies and this shell's world
        // object, so the preview, the building site and the finished building each get a Standing
        // of their own.
        T Add<T>()
            where T : BaseStateChart, new()
        {
            var template = shell.AddComponent<T>();
            template.Dependencies = _dependencies;
            template.WorldObject = worldObject;
            return template;
        }
        // The preview path loads the visual and then stands. It neither blocks the way nor paints,
        // so cancelling leaves no trace on the ground.
        var previewView = Add<LoadViewStateChart>();
        previewView.LoadedStateChart = Add<Standing>();
        var standing = Add<Standing>();
        var paint = Add<ApplySplatmapPatchStateChart>();
        paint.ChildState = standing;
        var block = Add<BlockNavMeshStateChart>();
        block.ColliderDefinitionConfig = new ColliderDefinitionConfig
        {
            ColliderDefinitions =
            [
                new() { Type = ColliderType.Box, BoxSize = new Vector3(size, 1, size) },
            ],
        };
        block.AfterNavMeshBlockedStateChart = paint;
        // The built path runs from here inwards: load the visual, block the navigation mesh, paint
        // the ground, then stand. The templates are linked from the innermost outwards because
        // each needs its successor.
        var builtView = Add<LoadViewStateChart>();
        builtView.LoadedStateChart = block;
        var site = Add<ConstructionStageChoiceStateChart>();
        site.PreviewStateChart = previewView;
        site.UnderConstructionStateChart = Add<Standing>();
        site.ConstructionCompleteStateChart = builtView;
        site.UpgradeVisualEffectDefinition = new EffectDefinition();
        var chart = shell.AddComponent<WorldObjectStateChart>();
        chart.RootStateChart = site;
        // Filled last, when the shell has all its components.
        return _services.Fill(shell);
    }

    /// <summary>A template that stays until its object goes.</summary>
    public sealed class Standing : BaseStateChart
    {
        /// <summary>
        /// Leads into a single state with no transition to success or failure, so the chart around
        /// it does not move on by itself.
        /// </summary>
        protected override void CreateNestedStateChart(
            IStateChartEditor editor,
            IStateChartStateEditor initialState,
            IStateChartStateEditor successState,
            IStateChartStateEditor failState
        ) => initialState.Transition().Target(editor.State("Standing"));
    }

    /// <summary>The grid part of a shell: its id is its world object's.</summary>
    public sealed class ShellGridObject : Component, IGridObject
    {
        /// <summary>
        /// Static, so it outlives a test; the constructor of the test class clears it. Destroyed
        /// shells stay listed, which is why Shells checks IsDestroyed.
        /// </summary>
        public static List<SceneObject> Woken { get; } = [];

        protected override void Awake() => Woken.Add(SceneObject);

        /// <summary>
        /// Read from the world object at each call, so it turns from invalid to the building's id
        /// as soon as the preview becomes a building. The shell must carry a WorldObjectComponent.
        /// </summary>
        public EntityId EntityId => SceneObject.GetComponent<WorldObjectComponent>()!.EntityId;

        public Key ZoneType => SceneObject.GetComponent<WorldObjectComponent>()!.ZoneType;
    }
}
