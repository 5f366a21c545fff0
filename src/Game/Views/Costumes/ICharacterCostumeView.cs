namespace Brindor.Game.Views.Costumes;

/// <summary>A dressed figure of a character that takes the player's skin tone.</summary>
public interface ICharacterCostumeView
{
    /// <summary>Whether the figure is dressed as a woman.</summary>
    bool IsFemale { get; }

    void ApplySkinTone(int skinTone);
}
