namespace Brindor.Game.World.Colliders;

/// <summary>Marks a character agent's scene view: what a character trigger reacts to unless told otherwise.</summary>
public interface ICharacterBody;
