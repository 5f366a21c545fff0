using System.Numerics;
using Brindor.Game.Characters.Persistence;
using Brindor.Game.Performance;
using Brindor.Game.Zone.Info;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Content.Tests.Stages;

/// <summary>The player stands at the stage's start, as on a first visit.</summary>
internal sealed class StartPlace(IInfoService info) : ICharacterLocationService
{
    public Vector3 GetPosition(EntityId stageId) => info.Stage!.Location.GetStartPosition(stageId);

    public void SetPosition(Vector3 position) { }
}

/// <summary>The best quality level: everything shown.</summary>
internal sealed class AllShown : IPerformanceTuningService
{
    public bool IsMicroVegetationEnabled() => true;

    public bool IsMicroVegetationShadowEnabled() => true;

    public bool IsWaterReflectionEnabled() => true;
}
