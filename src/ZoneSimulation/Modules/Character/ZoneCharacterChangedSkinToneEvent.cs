using Brindor.ZoneSimulation.State.Events;

namespace Brindor.ZoneSimulation.Modules.Character;

/// <summary>The player character's skin tone changed.</summary>
public readonly record struct ZoneCharacterChangedSkinToneEvent(int OldTone, int NewTone)
    : IZoneEvent;
