using Brindor.Content.Theme;
using Brindor.Engine.Cameras;
using Brindor.Engine.Scenes;

namespace Brindor.IslandFixture;

/// <summary>Redraws the kit's pictures when the window grows or shrinks past a device scale step.</summary>
public sealed class KeepSharp : Component
{
    public UiKit? Kit { get; set; }

    protected override void Update() => Kit?.Rescale(UiKit.ScaleFor(Screen.Height));
}
