using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Engine.UI.Drawing;

namespace Brindor.Game.UI.GameWidgets;

/// <summary>Catches pointer hits over its rectangle and draws nothing, so a drop area costs no quad.</summary>
public sealed class NonDrawingGraphic : Component, IGraphic
{
    public bool RaycastTarget { get; set; } = true;

    public void Populate(RectTransform rect, UiMeshBuilder mesh) { }
}
