using Brindor.ZoneSimulation.Config.Stages;
using Brindor.ZoneSimulation.Containers;

namespace Brindor.Design.Stages;

/// <summary>What a stage map generates: the stage's configuration, its state for a new player and its metadata row.</summary>
public sealed record StageBuild(
    ZoneStageConfig Config,
    ZoneStageState State,
    ZoneStageMetaConfig Meta
);
