/*
 * Runs a placed hut through its whole life with the real navigation builder and splatmap service.
 * The constructor registers a fake visual, wires the services and lets the navigation surface
 * settle. The test then nests the load, block, paint and standing charts, waits for the visual,
 * and checks the ground before and after the hut is destroyed.
 */
using System.Numerics;
using Brindor.Core.Assets.References;
using Brindor.Engine.Scenes;
using Brindor.Game.Assets.Database;
using Brindor.Game.Tests.World.Navigation;
using Brindor.Game.Tests.World.Support;
using Brindor.Game.World.Colliders;
using Brindor.Game.World.Navigation;
using Brindor.Game.World.Splatmaps;
using Brindor.Game.World.Templates;
using Brindor.Game.World.Views;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Ids;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.Tests.World.Placement;

/// <summary>A hut's whole tree: its visual loads, it stands in the navigation surface and paints the ground.</summary>
public sealed class PlacedObjectTests : NavigationFixture
{
    /// <summary>
    /// Upper bound on the frames spent waiting for the visual to load.
    /// </summary>
    private const int MaxFrames = 20;

    private readonly PaintableTerrain _terrain;
    private readonly WorldAssets _assets;
    private readonly BaseStateChartDependencies _dependencies;

    public PlacedObjectTests()
    {
        // A patch of 2 by 2 covers 4 texels, the count expected once the hut has painted.
        var sand = PaintableTerrain.SandPatch(2, 2);
        _assets = new WorldAssets(
            new GameAsset
            {
                Filters = [(int)AssetCategory.WorldObjectPrefab, (int)Key.Apartment],
                AssetType = AssetType.Prefab,
                AssetReference = new AssetReference(false) { GUID = "hut" },
            }
        );
        // The reference "hut" above leads to this visual. It carries the patch creator, so the
        // paint can only be applied after the visual has loaded.
        _assets.RegisterVisual("hut", hut => hut.AddComponent<SplatMapPatchCreator>().Patch = sand);

        _terrain = new PaintableTerrain(Registry);
        var patches = TemplateInjector.Fill(new SplatmapPatchService(), Hub, Ticks, Registry);
        patches.Start();

        _dependencies = TemplateInjector.Fill(new BaseStateChartDependencies(), _assets.Database);
        Services.AssetService = _assets.Service;
        Services.InfoService = Zone.Info;
        Services.WorldAssetService = _assets;
        Services.NavMeshBuilderService = Builder;
        Services.SplatmapPatchService = patches;

        // The surface must be built and idle before a hut arrives, otherwise a later walkability
        // check could not tell the hut's effect from an unfinished first build.
        Builder.AddNavMeshSource(Ground, AreaType.Walkable);
        Hub.Publish(new Brindor.Game.World.Loading.ZoneLoadedEvent());
        Builder.SetNavMeshUpdatingEnabled(true);
        RebuildsUntilIdle();
    }

    /// <summary>
    /// Adds a chart template to the shell and hands it the shared dependencies, which give it the
    /// asset database for finding the visual.
    /// </summary>
    private T Add<T>(SceneObject shell)
        where T : BaseStateChart, new()
    {
        var template = shell.AddComponent<T>();
        template.Dependencies = _dependencies;
        return template;
    }

    [Fact]
    public void A_placed_hut_loads_its_visual_blocks_the_ground_and_paints_it_and_going_undoes_both()
    {
        // The tree is assembled from the inside out, but runs from the outside in: load the view,
        // block the navigation mesh, paint the ground, then stand.
        var (hut, _) = Shell(
            Key.Apartment,
            3,
            shell =>
            {
                var standing = Template(shell, "standing", waits: true);
                var paint = Add<ApplySplatmapPatchStateChart>(shell);
                paint.ChildState = standing;
                var block = Add<BlockNavMeshStateChart>(shell);
                block.ColliderDefinitionConfig = new ColliderDefinitionConfig
                {
                    ColliderDefinitions =
                    [
                        new() { Type = ColliderType.Box, BoxSize = Vector3.One },
                    ],
                };
                block.AfterNavMeshBlockedStateChart = paint;
                var view = Add<LoadViewStateChart>(shell);
                view.LoadedStateChart = block;
                return view;
            }
        );
        // The templates were added by hand, so each is told which world object it belongs to
        // before the first frame runs.
        foreach (var template in hut.SceneObject.GetComponents<BaseStateChart>())
            template.WorldObject = hut;
        hut.Transform.Position = UnveiledPoint;

        Host.RunUntil(() => hut.IsViewLoaded, MaxFrames);
        Step();
        RebuildsUntilIdle();
        // The standing state is the innermost one, so its start proves that every stage around it
        // was passed.
        Assert.Contains("init standing", Journal);
        Assert.False(Walkable(UnveiledPoint));
        Assert.Equal(4, _terrain.SandTexels());

        // The delayed destroy lets the charts unwind over the next frames, which is what frees the
        // ground and takes the paint off again.
        Registry.DestroyWorldReference(new EntityId(3), delayed: true);
        Step(2);
        RebuildsUntilIdle();

        Assert.True(Walkable(UnveiledPoint));
        Assert.Equal(0, _terrain.SandTexels());
        Assert.False(Registry.TryGetWorldReference(new EntityId(3), out _));
        // The renderers are registered and released exactly once, both under entity 3.
        Assert.Equal(["register 3", "unregister 3"], _assets.RendererCalls);
        Assert.Empty(Errors);
    }
}
