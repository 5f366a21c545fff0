using System.Numerics;
using Brindor.Engine.Diagnostics;
using Brindor.Engine.Rendering.Particles;
using Brindor.Engine.Scenes;
using Brindor.Engine.Terrain;
using Brindor.Engine.Timing;
using Brindor.Game.Scenery.Terrain;
using Brindor.Game.Zone.Info;
using Brindor.Game.Zone.Stages;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Config.Stages;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Scenery;

/// <summary>
/// The fog of war of a stage: one puff particle per block of still hidden cells, tagged with its unveil group.
/// Unveiled groups clear in a wave spreading from the player.
/// </summary>
public class FogView : Component
{
    /// <summary>Seconds a puff lasts while its group stays hidden.</summary>
    public const float HiddenLifetime = 1_000_000;

    /// <summary>A puff's size per cell of its block, in the puff effect's size units.</summary>
    public const float SizePerCell = 100;

    private const float FullTurn = 360;

    /// <summary>Degrees a second a hidden puff turns at most, so the cloud churns slowly.</summary>
    private const float DriftTurn = 4;

    /// <summary>Metres a second a clearing puff rises, and drifts away from the player.</summary>
    private const float LiftSpeed = 1.2f;
    private const float SpreadSpeed = 0.8f;
    private const int GrownMargin = 2;
    private const int FirstGrownWidth = 3;

    // Wider blocks first, so the inside of a group is covered by few large puffs.
    private static readonly int[] BlockWidths = [5, 3, 2, 1];

    private Particle[]? _particles;
    private EntityId _stage;
    private TerrainSurface? _terrain;

    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    [field: Inject]
    public IPlayerStagePosition CharacterLocationService { get; } = null!;

    public ParticleSystem? FogParticles { get; set; }

    public bool MaskFogOnUnevenTerrain { get; set; } = true;

    public bool AlignFogToTerrain { get; set; }

    /// <summary>World units a flat cell's terrain may lie above or below the stage's base height.</summary>
    public float MaxTerrainHeightDifference { get; set; } = 0.25f;

    /// <summary>Degrees of the steepest slope that still counts as flat.</summary>
    public float MaxTerrainSteepness { get; set; } = 15;

    /// <summary>World units of the puffs above the stage's base height.</summary>
    public float ParticleY { get; set; } = 0.25f;

    public bool IsInitialized { get; private set; }

    /// <summary>The particles as last built or read; none before the first build and after hiding.</summary>
    public ReadOnlySpan<Particle> BuiltParticles => _particles;

    public virtual void Initialize()
    {
        IsInitialized = true;
        if (InfoService is null)
        {
            EngineLog.LogWarning(
                $"The fog on \"{Name}\" has no zone to read and stays empty.",
                this
            );
            return;
        }
        _stage = InfoService.Stage?.Location.CurrentStage ?? EntityId.Invalid;
        _terrain = LoadedTerrain.First();
        Show();
    }

    public void Show()
    {
        var groups = InfoService.Stage?.UnveilInfo.GetUnveiledGroups(_stage) ?? [];
        SetUnvealGroups(groups);
    }

    public void SetStage(EntityId stage) => _stage = stage;

    public void SetTerrain(TerrainSurface? terrain) => _terrain = terrain;

    public void SetUnvealGroups(IReadOnlyList<UnveilGroupId> groups)
    {
        CreateParticles(groups);
        UnveilGroups(groups, true);
    }

    public void Hide()
    {
        FogParticles?.Stop(true, true);
        _particles = null;
    }

    /// <summary>Builds the puffs of every group of the stage except the given ones.</summary>
    public void CreateParticles(IReadOnlyList<UnveilGroupId> unveiled)
    {
        var design = InfoService.GameDesign;
        if (design?.StageConfigs.TryGet(_stage) is not { } stage || FogParticles is not { } system)
            return;
        var stagePosition = new Vector3(stage.OffsetX, stage.OffsetY, stage.OffsetZ);
        Transform.Position = stagePosition;
        var skip = new HashSet<uint>(unveiled.Select(group => group.Id));
        var particles = new List<Particle>();
        var available = new HashSet<int>();
        foreach (var group in design.StageUnveilGroups)
        {
            if (
                group.StageId != _stage
                || skip.Contains(group.Id.Id)
                || group.Cells is not { } cells
            )
                continue;
            available.Clear();
            var keepOnUneven = group.Flags.HasFlag(
                ZoneStageUnveilGroupFlags.KeepFogOnUnevenTerrain
            );
            foreach (var cell in cells)
            {
                if (
                    MaskFogOnUnevenTerrain
                    && !keepOnUneven
                    && !IsFlatTerrain(cell, _terrain, stagePosition)
                )
                    continue;
                available.Add(cell.GetCellIndex(stage.Width));
            }
            foreach (var width in BlockWidths)
            {
                foreach (var cell in cells)
                {
                    if (!FitsBlock(available, cell, width, stage.Width))
                        continue;
                    TakeBlock(available, cell, width, stage.Width);
                    particles.Add(MakePuff(cell, width, group.Id, stage.Width, stagePosition));
                }
            }
        }
        _particles = [.. particles];
        system.Main.MaxParticles = Math.Max(1, _particles.Length);
        system.Emission.Enabled = false;
        system.SetParticles(_particles);
        system.Play();
    }

    /// <summary>Flat when the terrain at the cell's centre lies near the stage's base and is not steep.</summary>
    public bool IsFlatTerrain(Cell cell, TerrainSurface? terrain, Vector3 stagePosition)
    {
        if (terrain?.Data is not { } data)
            return true;
        var normalized = TerrainUtils.GetNormalizedTerrainCoords(cell, terrain, stagePosition);
        var height = TerrainUtils.GetTerrainHeight(normalized, terrain, stagePosition);
        return MathF.Abs(height) < MaxTerrainHeightDifference
            && data.GetSteepness(normalized.X, normalized.Y) < MaxTerrainSteepness;
    }

    /// <summary>Starts clearing the groups' puffs, later the farther they lie from the player.</summary>
    public void UnveilGroups(IReadOnlyList<UnveilGroupId> groups, bool immediately)
    {
        if (FogParticles is not { } system)
            return;
        var origin =
            EngineTime.IsPlaying && CharacterLocationService is { } location
                ? location.GetPosition(_stage)
                : Vector3.Zero;
        _particles = system.Particles.ToArray();
        if (_particles.Length == 0)
            return;
        var ids = new HashSet<uint>(groups.Select(group => group.Id));
        for (var i = 0; i < _particles.Length; i++)
        {
            ref var particle = ref _particles[i];
            if (!ids.Contains(particle.RandomSeed) || particle.RemainingLifetime < 0)
                continue;
            var world = system.ToWorld(particle);
            var distance = Vector3.Distance(origin, world);
            var blend = 0.5f * (1 + particle.StartSize / (3 * SizePerCell));
            particle.StartLifetime = immediately ? 0 : distance * blend / 5;
            // The cloud lifts and parts outward, away from the player, as it fades.
            var away = new Vector3(world.X - origin.X, 0, world.Z - origin.Z);
            away = away.LengthSquared() > 0 ? Vector3.Normalize(away) : Vector3.Zero;
            particle.Velocity = away * SpreadSpeed + Vector3.UnitY * LiftSpeed;
            // The puff fades over its new lifetime, so its remaining time is that lifetime.
            particle.RemainingLifetime = Math.Min(
                particle.RemainingLifetime,
                particle.StartLifetime
            );
        }
        system.SetParticles(_particles);
    }

    /// <summary>Shows the given groups as gone and the others grey, the selected one white.</summary>
    public void ForceParticleVisibility(IReadOnlyList<UnveilGroupId> groups, UnveilGroupId selected)
    {
        if (FogParticles is not { } system)
            return;
        if (_particles is not { Length: > 0 })
            CreateParticles(groups);
        var ids = new HashSet<uint>(groups.Select(group => group.Id));
        var particles = system.Particles.ToArray();
        for (var i = 0; i < particles.Length; i++)
        {
            ref var particle = ref particles[i];
            particle.StartColor =
                ids.Contains(particle.RandomSeed) ? Vector4.Zero
                : particle.RandomSeed == selected.Id ? Vector4.One
                : new Vector4(0.9f, 0.9f, 0.9f, 1);
        }
        _particles = particles;
        system.SetParticles(particles);
    }

    private static bool FitsBlock(HashSet<int> available, Cell corner, int width, int stageWidth)
    {
        var margin = width >= FirstGrownWidth ? GrownMargin : 0;
        for (var y = corner.Y - margin; y < corner.Y + width + margin; y++)
        {
            for (var x = corner.X - margin; x < corner.X + width + margin; x++)
            {
                if (
                    x < 0
                    || x >= stageWidth
                    || !available.Contains(new Cell(x, y).GetCellIndex(stageWidth))
                )
                    return false;
            }
        }
        return true;
    }

    private static void TakeBlock(HashSet<int> available, Cell corner, int width, int stageWidth)
    {
        for (var y = corner.Y; y < corner.Y + width; y++)
        {
            for (var x = corner.X; x < corner.X + width; x++)
                available.Remove(new Cell(x, y).GetCellIndex(stageWidth));
        }
    }

    private Particle MakePuff(
        Cell corner,
        int width,
        UnveilGroupId group,
        int stageWidth,
        Vector3 stagePosition
    )
    {
        // Seeded by the block's corner, so the puffs look the same on every build.
        var random = new Random(corner.GetCellIndex(stageWidth));
        var rotation = random.NextSingle() * FullTurn;
        var drift = (random.NextSingle() * 2 - 1) * DriftTurn;
        var height = ParticleY;
        if (AlignFogToTerrain && _terrain?.Data is not null)
        {
            var normalized = TerrainUtils.GetNormalizedTerrainCoords(
                corner,
                _terrain,
                stagePosition
            );
            height += MathF.Max(
                0,
                TerrainUtils.GetTerrainHeight(normalized, _terrain, stagePosition)
            );
        }
        var half = width * Cell.WorldSize / 2;
        return new Particle
        {
            RandomSeed = group.Id,
            Position = new Vector3(
                corner.X * Cell.WorldSize + half,
                height + half,
                corner.Y * Cell.WorldSize + half
            ),
            StartSize = width * SizePerCell,
            StartLifetime = HiddenLifetime,
            RemainingLifetime = HiddenLifetime,
            StartColor = Vector4.One,
            Rotation = rotation,
            AngularVelocity = drift,
        };
    }
}
