using Brindor.Core.UI.Presenters;
using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.Layers;

namespace Brindor.Game.Progression.LevelUp;

/// <summary>The level-up's screens.</summary>
public static class LevelUpScreens
{
    /// <summary>A level reached and what it brings, queued by the hub until nothing else is open.</summary>
    public static readonly ScreenDeclaration LevelUp = new(
        "LevelUpScreenUi",
        LayerType.Screen,
        typeof(LevelUpScreenView)
    )
    {
        OpenBehaviour = OpenBehaviour.Queued,
        Slot = ScreenSlot.LevelUp,
    };
}
