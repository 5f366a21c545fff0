using System.Text.Json.Serialization;

namespace Brindor.Game.Characters.Persistence;

/// <summary>
/// The remembered cells' shape, described at build time: reading it by reflection emitted and compiled accessors
/// on the main thread while the island loaded.
/// </summary>
[JsonSerializable(typeof(CharacterLocationState))]
internal sealed partial class CharacterLocationShapes : JsonSerializerContext;
