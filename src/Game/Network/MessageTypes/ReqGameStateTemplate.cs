namespace Brindor.Game.Network.MessageTypes;

/// <summary>Names a saved game-state template.</summary>
public sealed class ReqGameStateTemplate
{
    public string templateName { get; set; } = string.Empty;
}
