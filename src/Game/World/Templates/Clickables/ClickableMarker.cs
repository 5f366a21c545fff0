using Brindor.Engine.Scenes;

namespace Brindor.Game.World.Templates.Clickables;

/// <summary>Marks a world object's interaction child, so code walking the object's children can find it.</summary>
public sealed class ClickableMarker : Component;
