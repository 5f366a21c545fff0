using Brindor.Content.Theme;
using Brindor.Engine.Cameras;
using Brindor.Engine.Scenes;

namespace Brindor.Content.Wiring;

/// <summary>Redraws the kit's pictures when the window crosses a device scale step.</summary>
public sealed class KitSharpness : Component
{
    public UiKit? Kit { get; set; }

    protected override void Update() => Kit?.Rescale(UiKit.ScaleFor(Screen.Height));
}
