using Brindor.Foundation.Logging;

namespace Brindor.Game.Network.Logging;

/// <summary>The game's log tags for boot, network and login lines.</summary>
[LoggerTag]
public enum LoggerGame
{
    Game_Boot = 0,
    Game_Network = 1,
    Game_LoginFlow = 6,
}
