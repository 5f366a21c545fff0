/*
 * Checks how the fog of a small stage is laid out as particles and how it clears when groups of
 * cells are unveiled. The constructor builds the zone and a FogView, and Load registers the view
 * and marks the stage as loaded, after which the puffs can be read. Each puff carries its group's
 * id as its random seed, which PuffsOf uses to pick them out. Unveiling goes from a published
 * event through FogService and the registry to the view, while other tests call the view directly.
 */
using System.Numerics;
using Brindor.Engine.Rendering.Particles;
using Brindor.Engine.Scenes;
using Brindor.Engine.Terrain;
using Brindor.Game.Characters.Persistence;
using Brindor.Game.Scenery;
using Brindor.Game.Scenery.Fog;
using Brindor.Game.Tests.World.Support;
using Brindor.Game.World.References;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Config.Stages;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.Unveil;

namespace Brindor.Game.Tests.Scenery.Fog;

/// <summary>
/// A stage of 24 x 12 cells: a 9 x 9 meadow, a 5 x 5 field, a single cell and a strip of two hills, all
/// hidden, and a clearing that is unveiled from the start.
/// </summary>
public sealed class FogTests : SceneryFixture
{
    private static readonly UnveilGroupId Meadow = new(1);
    private static readonly UnveilGroupId Field = new(2);
    private static readonly UnveilGroupId Lone = new(3);
    private static readonly UnveilGroupId Clearing = new(4);
    private static readonly UnveilGroupId Hills = new(5);

    private readonly WorldZone _zone;
    private readonly GameWorldReferenceService _registry = new();
    private readonly Player _player = new();
    private readonly FogView _fog;

    public FogTests()
    {
        _zone = new WorldZone(Hub)
        {
            Meta = new()
            {
                StageId = WorldZone.Stage,
                Width = 24,
                Height = 12,
            },
        };
        // The groups leave gaps between them and do not overlap, so each puff can be matched to
        // the cells of one group.
        _zone.UnveilGroups.Add(Group(Meadow, Square(0, 0, 9)));
        _zone.UnveilGroups.Add(Group(Field, Square(10, 0, 5)));
        _zone.UnveilGroups.Add(Group(Lone, [new Cell(16, 0)]));
        _zone.UnveilGroups.Add(Group(Clearing, Square(18, 0, 4)));
        _zone.UnveilGroups.Add(Group(Hills, Square(0, 10, 2)));
        // Marked before the zone starts and before any fog is built, so the clearing never gets
        // puffs.
        _zone.Unveiled.Add(Clearing);
        _zone.Start();
        _registry.Start();
        var holder = new SceneObject("Fog");
        var system = holder.AddComponent<ParticleSystem>();
        FogPuffEffect.Configure(system);
        holder.AddComponent<ParticleSystemRenderer>();
        _fog = holder.AddComponent<FogView>();
        TemplateInjector.Fill(_fog, _zone.Info);
        TemplateInjector.Fill(_fog, _player);
        _fog.FogParticles = system;
    }

    protected override void CleanUp() => _zone.Dispose();

    private static ZoneStageUnveilGroupConfig Group(UnveilGroupId id, List<Cell> cells) =>
        new()
        {
            Id = id,
            StageId = WorldZone.Stage,
            Cells = cells,
            UnveilGroupNeighbors = [],
        };

    /// <summary>
    /// Lists the cells row by row: with side 9, index 10 gives x0 + 1 and y0 + 1.
    /// </summary>
    private static List<Cell> Square(int x0, int y0, int side) =>
        [.. Enumerable.Range(0, side * side).Select(i => new Cell(x0 + i % side, y0 + i / side))];

    /// <summary>
    /// Returns a copy of the particles at this moment. Call it again after stepping or rebuilding,
    /// as an earlier result does not change.
    /// </summary>
    private Particle[] PuffsOf(UnveilGroupId group) =>
        [.. _fog.FogParticles!.Particles.ToArray().Where(p => p.RandomSeed == group.Id)];

    private static float[] Sizes(Particle[] puffs) =>
        [.. puffs.Select(p => p.StartSize).Distinct().Order()];

    /// <summary>
    /// Registers the fog before reporting the stage as loaded, so both conditions hold once it
    /// returns. The test for ignored events sets them one at a time instead.
    /// </summary>
    private void Load()
    {
        _registry.SetFog(_fog);
        _registry.SetStageScenesLoaded(true);
    }

    [Fact]
    public void Hidden_groups_are_covered_by_puffs_that_fit_inside_them_and_an_unveiled_one_gets_none()
    {
        Load();

        var meadow = PuffsOf(Meadow);
        // A size of 100 is one cell, so 500 spans 5 x 5 cells, and just one of those fits into the
        // 9 x 9 meadow.
        Assert.Single(meadow, p => p.StartSize == 500);
        // Cells are half a unit wide, so the middle of nine cells lies at 9 x 0.5 / 2 = 2.25 on
        // both axes.
        Assert.Equal(
            new Vector3(2.25f, 1.5f, 2.25f),
            meadow.Single(p => p.StartSize == 500).Position
        );
        // The squared sizes in cells add up to the group's 9 x 9 = 81 cells, so the puffs neither
        // leave cells out nor count them twice.
        Assert.Equal(81, meadow.Sum(p => (p.StartSize / 100) * (p.StartSize / 100)));

        var field = PuffsOf(Field);
        // The field is 5 x 5 cells itself, yet it is filled with puffs of one and two cells and
        // gets no large one.
        Assert.Equal([100, 200], Sizes(field));
        Assert.Equal(25, field.Sum(p => (p.StartSize / 100) * (p.StartSize / 100)));

        var lone = Assert.Single(PuffsOf(Lone));
        // Cell 16 starts at 16 x 0.5 = 8, and half a cell more gives 8.25.
        Assert.Equal(new Vector3(8.25f, 0.5f, 0.25f), lone.Position);
        Assert.Equal(FogView.HiddenLifetime, lone.RemainingLifetime);
        Assert.Empty(PuffsOf(Clearing));
    }

    [Fact]
    public void The_same_fog_is_built_every_time()
    {
        Load();
        var first = _fog.FogParticles!.Particles.ToArray();
        // Rebuilds the fog. Whole particles are compared, so any variation between puffs has to
        // come out the same on each build.
        _fog.Show();
        Assert.Equal(first, _fog.FogParticles!.Particles.ToArray());
    }

    [Fact]
    public void An_unveiled_group_clears_outward_from_the_player_and_stays_clear_after_a_rebuild()
    {
        Load();
        var service = TemplateInjector.Fill(new FogService(), Hub, _registry);
        service.Start();
        // Directly below the large middle puff, which makes the distance from the player grow
        // evenly towards the meadow's edges.
        _player.Position = new Vector3(2.25f, 0, 2.25f);

        Hub.Publish(
            new UnveilGroupDiscoveredEvent(WorldZone.Stage, [Meadow, new UnveilGroupId(99)])
        );

        var meadow = PuffsOf(Meadow);
        var middle = meadow.Single(p => p.StartSize == 500);
        // The puff hangs 1.5 above the player, and 1.5 x 1.33 / 5 gives about 0.4 seconds. Puffs
        // farther out live longer, which is what makes the clearing spread outward.
        Assert.Equal(1.5f * 1.33f / 5, middle.StartLifetime, 0.01f);
        // The query is evaluated anew on each use, but over the array copied above, so First and
        // Last refer to the same moment.
        var small = meadow
            .Where(p => p.StartSize == 100)
            .OrderBy(p => Vector3.Distance(p.Position, middle.Position));
        Assert.True(small.Last().StartLifetime > small.First().StartLifetime);
        Assert.All(PuffsOf(Field), p => Assert.Equal(FogView.HiddenLifetime, p.StartLifetime));
        // Clearing puffs lift and part away from the player; the hidden ones stay where they are.
        var farthest = small.Last();
        var away = farthest.Position - _player.Position;
        Assert.True(farthest.Velocity.Y > 0);
        Assert.True(Vector3.Dot(farthest.Velocity with { Y = 0 }, away with { Y = 0 }) > 0);
        Assert.All(PuffsOf(Field), p => Assert.Equal(Vector3.Zero, p.Velocity));

        Host.RunUntil(() => PuffsOf(Meadow).Length == 0, 120);
        Assert.NotEmpty(PuffsOf(Field));

        // The zone's own state and the view are both told, after which the meadow must not come
        // back with the rebuilt fog.
        _zone.Unveiled.Add(Meadow);
        _fog.SetUnvealGroups([Meadow, Clearing]);
        Assert.Empty(PuffsOf(Meadow));
        service.Stop();
        Assert.Empty(Errors);
    }

    [Fact]
    public void Unveiling_before_the_stage_is_loaded_or_without_fog_is_ignored()
    {
        var service = TemplateInjector.Fill(new FogService(), Hub, _registry);
        service.Start();
        // Loaded but with no fog registered: the event has no view to reach and must not raise an
        // error.
        _registry.SetStageScenesLoaded(true);
        Hub.Publish(new UnveilGroupDiscoveredEvent(WorldZone.Stage, [Meadow]));

        // The opposite case: the fog is registered, but the stage no longer counts as loaded, so
        // the meadow keeps its hidden lifetime.
        _registry.SetStageScenesLoaded(false);
        _registry.SetFog(_fog);
        Hub.Publish(new UnveilGroupDiscoveredEvent(WorldZone.Stage, [Meadow]));
        Assert.All(PuffsOf(Meadow), p => Assert.Equal(FogView.HiddenLifetime, p.StartLifetime));
        service.Stop();
        Assert.Empty(Errors);
    }

    [Fact]
    public void Slopes_and_raised_ground_stay_clear_unless_their_group_keeps_its_fog()
    {
        // 13 samples over 12 units put one on each unit, so index 5 lies at z = 5. The hills'
        // cells start at row 10, which is 10 x 0.5 = 5 as well.
        var data = new TerrainData(13, new Vector3(12, 4, 12));
        var heights = new float[13, 13];
        // A hill rises under the two hills' cells in the corner near z = 5.
        heights[5, 0] = 1;
        heights[5, 1] = 1;
        data.SetHeights(0, 0, heights);
        // The terrain has to be in the scene before Load, because the ground is examined when the
        // fog is built.
        new SceneObject("Terrain").AddComponent<TerrainSurface>().Data = data;
        Load();
        Assert.Empty(PuffsOf(Hills));
        Assert.NotEmpty(PuffsOf(Meadow));

        // Changing the flag alone leaves the existing puffs as they are, so Show is called to
        // build them again.
        _fog.MaskFogOnUnevenTerrain = false;
        _fog.Show();
        Assert.NotEmpty(PuffsOf(Hills));
    }

    [Fact]
    public void Inspection_shows_the_given_groups_as_gone_and_the_selected_one_white()
    {
        Load();
        _fog.ForceParticleVisibility([Field], Lone);
        // The puffs are still there and only their colour is zero, so inspection can hide a group
        // without unveiling it.
        Assert.All(PuffsOf(Field), p => Assert.Equal(Vector4.Zero, p.StartColor));
        Assert.Equal(Vector4.One, Assert.Single(PuffsOf(Lone)).StartColor);
        Assert.All(
            PuffsOf(Meadow),
            p => Assert.Equal(new Vector4(0.9f, 0.9f, 0.9f, 1), p.StartColor)
        );
    }

    /// <summary>
    /// Reports one position for whatever stage is asked about, so a test can place the player by
    /// setting the property.
    /// </summary>
    private sealed class Player : ICharacterLocationService
    {
        public Vector3 Position { get; set; }

        public Vector3 GetPosition(EntityId stageId) => Position;

        public void SetPosition(Vector3 position) => Position = position;
    }
}
