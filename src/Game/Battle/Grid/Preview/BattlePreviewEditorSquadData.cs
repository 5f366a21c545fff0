using Brindor.Battle.Units;
using Brindor.Engine.Rendering;
using Brindor.ZoneSimulation.Config.Stages;

namespace Brindor.Game.Battle.Grid.Preview;

/// <summary>One squad of an encounter as an authoring preview sees it: where it starts, its footprint, its picture.</summary>
public sealed record BattlePreviewEditorSquadData(
    ZoneSquadConfig ZoneSquadConfig,
    UnitConfig UnitConfig,
    Texture2D? UnitIcon
);
