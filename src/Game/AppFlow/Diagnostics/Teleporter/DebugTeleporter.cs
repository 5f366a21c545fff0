using Brindor.Engine.Scenes;
using Brindor.Engine.UI.Events;
using Brindor.Game.UI.Views;

namespace Brindor.Game.AppFlow.Diagnostics.Teleporter;

// A developer's teleporter that scenes may carry; it has no destinations yet, so every piece is empty.

/// <summary>Marks the object a developer's teleporter belongs to.</summary>
public sealed class DebugTeleporterComponent : Component;

/// <summary>The teleporter's screen.</summary>
public sealed class DebugTeleporterView : GameUiView;

/// <summary>A destination in the teleporter's list; a press goes nowhere yet.</summary>
public sealed class DestinationView : Component, IPointerClickHandler
{
    public void OnPointerClick(PointerEventData eventData) { }
}

/// <summary>A place the teleporter could send the player to.</summary>
public sealed class TeleportTarget : Component;
