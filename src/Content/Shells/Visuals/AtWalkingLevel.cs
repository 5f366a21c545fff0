using Brindor.Engine.Scenes;
using Brindor.Game.Views.Behaviours;
using Brindor.Game.Zone.Info;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Content.Shells.Visuals;

/// <summary>
/// Keeps its object at the height where characters walk, whatever the ground below it: what stands out on the
/// water is set on the sea bed, and a jetty must stay level with the meadow.
/// </summary>
public sealed class AtWalkingLevel : Component
{
    // Set through a parent, the height reads back a rounding error off; moving again for that would rebuild the
    // navigation surface every frame.
    private const float Tolerance = 1e-4f;

    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    protected override void LateUpdate()
    {
        if (InfoService is not { GameDesign: { } design, Stage: { } stage })
            return;
        var level = design.StageConfigs.Get(stage.Location.CurrentStage).OffsetY;
        var at = Transform.Position;
        if (MathF.Abs(at.Y - level) <= Tolerance)
            return;
        Transform.Position = at with { Y = level };
        // Walkable ground below, such as a jetty's deck, is walked on where it now lies.
        foreach (var walkable in SceneObject.GetComponentsInChildren<AddNavMeshBoxCollider>())
        {
            foreach (var box in walkable.BoxColliders)
            {
                walkable.NavMeshBuilderService?.RemoveNavMeshSource(box);
                walkable.NavMeshBuilderService?.AddNavMeshSource(box, walkable.AreaType);
            }
        }
    }
}
