using Brindor.Foundation.Messaging;

namespace Brindor.Game.UI.Hud;

/// <summary>The main HUD state has become active.</summary>
public readonly record struct MainHudStateEnteredEvent : IMessage;
