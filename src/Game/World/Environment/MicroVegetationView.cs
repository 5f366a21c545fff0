using Brindor.Engine.Scenes;

namespace Brindor.Game.World.Environment;

/// <summary>The grass and flowers of a stage scene, kept by the registry while the stage is loaded.</summary>
public class MicroVegetationView : Component;
