using Brindor.Engine.Scenes;

namespace Brindor.Game.Effects.Fx;

/// <summary>An empty marker that effect authors leave on objects.</summary>
public class FxNote : Component;
