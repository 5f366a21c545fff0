using Brindor.Engine.Scenes;
using Brindor.Game.Characters.Control;

namespace Brindor.Game.Characters.Multiplayer;

/// <summary>Another player's character in this zone and the control layer its moves are ordered through.</summary>
public sealed record RemotePlayer(SceneObject SceneObject, PlayerControlLayer ControlLayer);
