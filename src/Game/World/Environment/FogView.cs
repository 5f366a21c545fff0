using Brindor.Engine.Scenes;

namespace Brindor.Game.World.Environment;

/// <summary>The fog of war of a stage scene, shown once the registry takes it as the stage's fog.</summary>
public class FogView : Component
{
    public bool IsInitialized { get; private set; }

    public virtual void Initialize() => IsInitialized = true;
}
