namespace Brindor.Game.Characters.Trees;

/// <summary>The tap receiver of a character, as its click sensor needs it.</summary>
public interface IClickableObject
{
    bool Active { get; set; }

    void RegisterOnClick(Action handler);

    void UnregisterFromClick(Action handler);
}
