using Brindor.Foundation.Messaging;

namespace Brindor.Game.Hud;

/// <summary>True: the resource drops ignore the zone's loot events from now on; false: they show them again.</summary>
public readonly record struct SwitchResourceDropSuppressionCommand(bool SuppressWorldEvent)
    : IMessage;

/// <summary>The player asked to see a level-up; the HUD shows the queued ones.</summary>
public readonly record struct CharacterLevelUpOpenEvent : IMessage;

/// <summary>The dynamite button of the HUD was pressed.</summary>
public readonly record struct DynamiteHudClickedEvent : IMessage;

/// <summary>The zone is ready to play: announced on every entry of the active zone.</summary>
public readonly record struct ReadyToPlayEvent : IMessage;
