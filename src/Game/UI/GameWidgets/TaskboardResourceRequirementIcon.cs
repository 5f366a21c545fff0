using System.Drawing;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Assets.ZoneImages;
using Brindor.ZoneSimulation.Ids;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.UI.GameWidgets;

/// <summary>One thing an order or a building stage asks for: the amount held over the amount needed, with a tick once there is enough.</summary>
public sealed class TaskboardResourceRequirementIcon : Component
{
    public Label? Amount { get; set; }

    public ZoneTypeImage? ResourceIcon { get; set; }

    public SceneObject? CompleteIcon { get; set; }

    /// <summary>Holding the row explains what it asks for.</summary>
    public TooltipSource? TooltipSource { get; set; }

    public Color EnoughtResourcesColor { get; set; }

    public Color MissingResourcesColor { get; set; }

    public int CurrentResourceAmount { get; private set; }

    public int RequiredResourceAmount { get; private set; }

    public void SetData(Key type, EntityId tooltipReference, int have, int need)
    {
        CurrentResourceAmount = have;
        RequiredResourceAmount = need;
        var enough = have >= need;
        if (Amount is { } amount)
        {
            amount.Text = $"{have} / {need}";
            amount.Color = enough ? EnoughtResourcesColor : MissingResourcesColor;
        }
        ResourceIcon?.ZoneType = type;
        CompleteIcon?.SetActive(enough);
        if (TooltipSource is { } source)
        {
            source.ZoneTypeSource = type;
            source.ReferenceId = tooltipReference;
        }
    }
}
