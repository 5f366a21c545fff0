namespace Brindor.Game.World.Colliders;

/// <summary>Marks the scene view of a character agent: what a character trigger reacts to unless told otherwise.</summary>
public interface ICharacterBody;
