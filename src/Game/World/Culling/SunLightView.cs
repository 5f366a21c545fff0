using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;

namespace Brindor.Game.World.Culling;

/// <summary>Marks the sun light of a stage scene; the registry makes it the world's sun.</summary>
public sealed class SunLightView : Component
{
    public Light? Light { get; set; }
}
