using Brindor.Engine.Scenes;

namespace Brindor.Game.Audio.Battle;

/// <summary>Carries a unit graphic's sounds on the graphic's root, where a unit view looks for them.</summary>
public sealed class UnitSoundsComponent : Component
{
    public UnitSounds Sounds { get; set; } = new();
}
