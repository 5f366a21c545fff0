using Brindor.Engine.Assets;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.Characters.Movement;

/// <summary>One kind of interaction with a world object: what the character plays, holds, and the tool-hit moment.</summary>
public sealed class InteractionConfig : DataAsset
{
    public ZoneTypeNames.Key InteractionType { get; set; } = ZoneTypeNames.Key.Chopping;

    public ZoneTypeNames.Key Tool { get; set; } = ZoneTypeNames.Key.Scythe;

    /// <summary>The definition of the animation event at which the tool hits the object.</summary>
    public DataAsset? ToolHitObjectEvent { get; set; }

    /// <summary>When set, the hit does not move the interaction on; its end does.</summary>
    public bool DelayCollectFeedback { get; set; }
}
