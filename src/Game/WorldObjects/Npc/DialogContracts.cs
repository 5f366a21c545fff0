using Brindor.Foundation.Messaging;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.WorldObjects.Npc;

/// <summary>An NPC is being introduced; its building plays the introduction.</summary>
public readonly record struct NpcIntroductionEvent(ZoneTypeNames.Key Npc, ZoneTypeNames.Key Dialog)
    : IMessage;

/// <summary>The dialog screen has closed.</summary>
public readonly record struct DialogCompletedEvent : IMessage;

/// <summary>A dressed figure of a character that takes the player's skin tone.</summary>
public interface ICharacterCostumeView
{
    /// <summary>Whether the figure is dressed as a woman.</summary>
    bool IsFemale { get; }

    void ApplySkinTone(int skinTone);
}
