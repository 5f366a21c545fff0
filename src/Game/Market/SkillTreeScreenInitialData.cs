using Brindor.Core.UI.Presenters;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.Market;

/// <summary>Names the skill tree a skill-tree screen opens on.</summary>
public sealed record SkillTreeScreenInitialData(ZoneTypeNames.Key SkillTreeType) : IUiData;
