using System.Drawing;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;

namespace Brindor.Game.Skills.Widgets;

/// <summary>A connector between two nodes, tinted as a whole.</summary>
public sealed class SkillTreeConnectionView : Component
{
    public Image[] Images { get; set; } = [];

    public void SetColor(Color color)
    {
        foreach (var image in Images)
            image.Tint = color;
    }
}
