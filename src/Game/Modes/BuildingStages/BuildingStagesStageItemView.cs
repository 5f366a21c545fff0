using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Localization.Components;

namespace Brindor.Game.Modes.BuildingStages;

/// <summary>One stage marker of the building stages screen: done, current or still to come.</summary>
public sealed class BuildingStagesStageItemView : Component
{
    public SceneObject? Background { get; set; }

    /// <summary>Takes the stage's number as its one parameter.</summary>
    public LocalizedStyledText? LocalizedText { get; set; }

    public Label? Text { get; set; }

    public SceneObject? Tick { get; set; }

    public System.Drawing.Color CurrentStageTextColor { get; set; }

    public System.Drawing.Color UpcomingStageTextColor { get; set; }
}
