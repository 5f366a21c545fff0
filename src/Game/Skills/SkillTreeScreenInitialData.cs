using Brindor.Core.UI.Presenters;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.Skills;

/// <summary>Opens the skill tree screen on the tree of this character.</summary>
public sealed record SkillTreeScreenInitialData(ZoneTypeNames.Key SkillTreeType) : IUiData;
