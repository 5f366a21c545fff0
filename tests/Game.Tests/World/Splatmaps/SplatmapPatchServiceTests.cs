/*
 * Checks how queued splatmap patches end up as paint on a small terrain, and when they are held
 * back. Tests queue a task or let an object's chart do so, step a frame, and read the texel
 * weights back. The class also plays the micro vegetation service and passes itself to the patch
 * service, so every patch the service reports to it is logged as "grow" or "restore". The terrain
 * has 8 by 8 texels, one to a world unit, so a patch 2 wide centred on 4 covers texels 3 and 4.
 */
using System.Numerics;
using Brindor.Engine.Scenes;
using Brindor.Game.Scenery;
using Brindor.Game.Scenery.Terrain;
using Brindor.Game.Tests.World.Support;
using Brindor.Game.World.Splatmaps;
using Brindor.Game.World.Streaming;
using Brindor.Modules.StateCharts.Factory;
using static Brindor.Game.Tests.World.Support.PaintableTerrain;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.Tests.World.Splatmaps;

public sealed class SplatmapPatchServiceTests : WorldFixture, IMicroVegetationService
{
    private readonly PaintableTerrain _terrain;
    private readonly SplatmapPatchService _patches;
    private readonly List<string> _vegetation = [];

    public SplatmapPatchServiceTests()
    {
        _terrain = new PaintableTerrain(Registry);
        // The terrain above is made with the same Registry that the service gets here, so tests
        // see the service's paint through _terrain.
        _patches = TemplateInjector.Fill(new SplatmapPatchService(), Hub, Ticks, Registry, this);
        _patches.Start();
        Services.SplatmapPatchService = _patches;
    }

    void IMicroVegetationService.SetMicroVegetationVisible(bool visible) { }

    void IMicroVegetationService.ApplySplatMapPatch(
        SplatMapPatch? patch,
        Vector3 position,
        int rotationStep,
        bool remove
    ) => _vegetation.Add(remove ? "restore" : "grow");

    [Fact]
    public void A_patch_paints_the_texels_under_it_at_the_late_update_and_unpainting_restores_the_loaded_paint()
    {
        _patches.AddTask(SandPatch(2, 2), new Vector3(4, 0, 4), 0, apply: true);
        // AddTask only queues; the weights stay as loaded until the next frame.
        Assert.Equal(0, _terrain.WeightAt(3, 3, Sand));

        Step();
        Assert.Equal(4, _terrain.SandTexels());
        Assert.Equal((1f, 0f), (_terrain.WeightAt(4, 4, Sand), _terrain.WeightAt(4, 4, Grass)));

        _patches.AddTask(SandPatch(2, 2), new Vector3(4, 0, 4), 0, apply: false);
        Step();
        Assert.Equal(0, _terrain.SandTexels());
        Assert.Equal(["grow", "restore"], _vegetation);
    }

    /// <summary>
    /// A 6 by 4 patch covers 24 texels whichever way it lies, so the count alone cannot tell a
    /// turn. The two opposite corners can: unturned it spans x 1 to 6 and z 2 to 5, after one or
    /// three quarter turns x 2 to 5 and z 1 to 6.
    /// </summary>
    [Theory]
    [InlineData(0, 6, 4)]
    [InlineData(1, 4, 6)]
    [InlineData(3, 4, 6)]
    public void A_quarter_turn_swaps_the_patches_width_and_length(int rotation, int wide, int deep)
    {
        _patches.AddTask(SandPatch(6, 4), new Vector3(4, 0, 4), rotation, apply: true);

        Step();

        Assert.Equal(wide * deep, _terrain.SandTexels());
        Assert.Equal(1, _terrain.WeightAt(4 - wide / 2, 4 - deep / 2, Sand));
        Assert.Equal(1, _terrain.WeightAt(4 + wide / 2 - 1, 4 + deep / 2 - 1, Sand));
    }

    [Fact]
    public void Half_opacity_blends_halfway_and_a_patch_over_the_edge_paints_only_the_terrain()
    {
        _patches.AddTask(SandPatch(2, 2, opacity: 0.5f), new Vector3(4, 0, 4), 0, apply: true);
        // Centred on the terrain's corner, this patch would cover texels -1 and 0 on both axes, so
        // only texel (0, 0) is there to paint.
        _patches.AddTask(SandPatch(2, 2), Vector3.Zero, 0, apply: true);

        Step();

        // The tolerance is needed because weights are stored as bytes: 127 / 255 is about 0.498.
        Assert.Equal(0.5f, _terrain.WeightAt(4, 4, Sand), 0.01f);
        Assert.Equal(0.5f, _terrain.WeightAt(4, 4, Grass), 0.01f);
        Assert.Equal(1, _terrain.WeightAt(0, 0, Sand));
        Assert.Equal(0, _terrain.WeightAt(1, 1, Sand));
    }

    [Fact]
    public void Of_two_overlapping_patches_the_later_wins_and_removing_one_restores_the_loaded_paint_under_it()
    {
        _patches.AddTask(SandPatch(2, 2), new Vector3(4, 0, 4), 0, apply: true);
        // The patches share the column x = 4. Half sand laid over the first patch's full sand
        // would still read 1 there; the expected 0.5 shows that the later patch blends with the
        // loaded paint instead.
        _patches.AddTask(SandPatch(2, 2, opacity: 0.5f), new Vector3(5, 0, 4), 0, apply: true);
        // Half opacity is stored as the byte 127.
        double[] Row() =>
            [.. new[] { 3, 4, 5 }.Select(x => Math.Round(_terrain.WeightAt(x, 3, Sand), 2))];
        Step();
        Assert.Equal([1, 0.5, 0.5], Row());

        _patches.AddTask(SandPatch(2, 2), new Vector3(5, 0, 4), 0, apply: false);
        Step();
        // Column 4 falls to 0 and not back to 1: removing the second patch restores the loaded
        // paint and does not lay the first patch again, although that one was never removed.
        Assert.Equal([1, 0, 0], Row());
    }

    [Fact]
    public void The_editors_copy_of_a_terrain_keeps_its_heights_and_takes_the_given_paint_apart_from_the_original()
    {
        _terrain.Data.SetHeights(
            0,
            0,
            new[,]
            {
                { 0.25f },
            }
        );
        var paint = _terrain.Data.GetAlphamaps(0, 0, 8, 8);
        // Paint arrays are indexed by row first, so [2, 3] is the texel at x = 3, z = 2, which the
        // checks below read as (3, 2).
        paint[2, 3, Sand] = 1;

        var copy = TerrainView.CopyTerrainData(_terrain.Data, paint);
        copy.SetHeights(
            1,
            1,
            new[,]
            {
                { 0.75f },
            }
        );

        Assert.Equal(
            (9, 8, 2),
            (copy.HeightmapResolution, copy.AlphamapResolution, copy.AlphamapLayers)
        );
        Assert.Equal(_terrain.Data.Size, copy.Size);
        Assert.Equal((0.25f, 0.75f), (copy.GetHeight(0, 0), copy.GetHeight(1, 1)));
        // The height raised on the copy must not reach the original, which would mean that both
        // share one array.
        Assert.Equal(0, _terrain.Data.GetHeight(1, 1));
        Assert.Equal(1, copy.GetAlphamaps(3, 2, 1, 1)[0, 0, Sand]);
        Assert.Equal(0, _terrain.WeightAt(3, 2, Sand));
    }

    /// <summary>
    /// One task is queued once and has to survive both reasons for waiting, first the running batch
    /// and then the missing stage, before it paints its 4 texels.
    /// </summary>
    [Fact]
    public void Requests_wait_while_objects_stream_in_and_while_no_stage_is_loaded()
    {
        Hub.Publish(new AssetBatchLoadingStartedEvent());
        _patches.AddTask(SandPatch(2, 2), new Vector3(4, 0, 4), 0, apply: true);
        Step();
        Assert.Equal(0, _terrain.SandTexels());

        Hub.Publish(new AssetBatchLoadingCompleteEvent());
        Registry.SetStageScenesLoaded(false);
        Step();
        Assert.Equal(0, _terrain.SandTexels());

        Registry.SetStageScenesLoaded(true);
        Step();
        Assert.Equal(4, _terrain.SandTexels());
    }

    [Fact]
    public void An_object_paints_while_its_template_runs_and_a_request_withdraws_the_opposite_one_still_waiting()
    {
        ApplySplatmapPatchStateChart? painter = null;
        var (worldObject, _) = Shell(
            Key.Apartment,
            1,
            shell =>
            {
                painter = shell.AddComponent<ApplySplatmapPatchStateChart>();
                painter.ChildState = Template(shell, "placed", waits: true);
                return painter;
            }
        );
        // The patch and its position are set before the view is handed over, so they are ready
        // when the chart looks for patches to apply.
        var visual = new SceneObject("Visual", worldObject.SceneObject);
        visual.AddComponent<SplatMapPatchCreator>().Patch = SandPatch(2, 2);
        visual.Transform.Position = new Vector3(4, 0, 4);
        worldObject.SetLoadedView(visual);

        Step();
        Assert.Equal(4, _terrain.SandTexels());

        // Lifted and put down again within one frame: the paint stays as it is.
        painter!.RemoveSplatMapPatches();
        painter.ApplySplatMapPatches();
        Step();
        Assert.Equal(4, _terrain.SandTexels());

        Registry.DestroyWorldReference(worldObject, delayed: false);
        Step();
        Assert.Equal(0, _terrain.SandTexels());
        // One entry each for the first paint and the final removal: the remove and apply made
        // within one frame cancelled out and never reached the vegetation.
        Assert.Equal(["grow", "restore"], _vegetation);
        Assert.Empty(Errors);
    }
}
