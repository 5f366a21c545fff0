using Brindor.Engine.Scenes;

namespace Brindor.Core.Utilities.Editor;

/// <summary>An editing aid placed in scenes; it does nothing while the game runs.</summary>
public sealed class SphereGizmoDrawer : Component;
