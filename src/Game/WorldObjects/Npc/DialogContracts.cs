using Brindor.Foundation.Messaging;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.WorldObjects.Npc;

/// <summary>An NPC is being introduced; its building plays the introduction.</summary>
public readonly record struct NpcIntroductionEvent(ZoneTypeNames.Key Npc, ZoneTypeNames.Key Dialog)
    : IMessage;
