namespace Brindor.Game.Characters.Agents;

/// <summary>A character's agent, which the HUD and the zone hide while a screen or a cinematic has the stage.</summary>
public interface ICharacterActivation
{
    /// <summary>Shows or hides the character; a hidden agent stays registered but paused.</summary>
    void SetCharacterActive(bool active);
}
