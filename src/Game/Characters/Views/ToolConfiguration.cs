using Brindor.Engine.Scenes;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.Characters.Views;

/// <summary>A tool a character can hold: its zone type and the template of its model.</summary>
public sealed record ToolConfiguration(ZoneTypeNames.Key Tool, SceneTemplate Template);
