using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;

namespace Brindor.Content.Models.Water;

/// <summary>Tells the mirroring where the loaded stage's sea lies: at the height of this object.</summary>
public sealed class SeaLevel : Component
{
    protected override void OnEnable() => Publish();

    // The stage places its island after building it, so the first frame tells the height it came to.
    protected override void Start() => Publish();

    private void Publish() =>
        ShaderGlobals.SetFloat(WaterShaders.WaterLevelProperty, Transform.Position.Y);
}
