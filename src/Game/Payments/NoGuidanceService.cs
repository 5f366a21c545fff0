using Brindor.Engine.Scenes;
using Brindor.Game.Guidance;
using Brindor.Game.Modes;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Payments;

/// <summary>Guidance for a game that leads nowhere yet: every request to be led answers that there is nothing to lead to.</summary>
public sealed class NoGuidanceService : IDeepLinkGuidanceService
{
    public void ResetAutoGuidance() { }

    public void FinishActiveGuidance() { }

    public bool GuideMeToClearUnveilGroup(UnveilGroupId group) => false;

    public bool GuideMeTo(ZoneTypeNames.Key item, Transform? anchor) => false;

    public GuidanceResult CurrentGuidance => default;
}
