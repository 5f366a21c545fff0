using Brindor.Content.Models.Buildings;
using Brindor.Engine.Scenes;

namespace Brindor.Content.Shells.Visuals;

/// <summary>The market stall with its keeper behind the counter.</summary>
public static class MarketStallVisual
{
    public static SceneObject Build(VisualKit kit)
    {
        ArgumentNullException.ThrowIfNull(kit);
        var root = kit.Model(MarketStall.Build());
        StallKeeper.Keeper.Add(kit, root);
        return root;
    }
}
