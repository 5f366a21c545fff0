using Brindor.Engine.Scenes;
using Brindor.Game.Zone.Info;

namespace Brindor.Content.Shells.Visuals;

/// <summary>
/// Keeps its object at the height where characters walk, whatever the ground below it: what stands out on the
/// water is set on the sea bed, and a jetty must stay level with the meadow.
/// </summary>
public sealed class AtWalkingLevel : Component
{
    public IInfoService? InfoService { get; set; }

    protected override void LateUpdate()
    {
        if (InfoService is not { GameDesign: { } design, Stage: { } stage })
            return;
        var level = design.StageConfigs.Get(stage.Location.CurrentStage).OffsetY;
        var at = Transform.Position;
        if (at.Y != level)
            Transform.Position = at with { Y = level };
    }
}
