using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Characters.Views;

/// <summary>The bar that fills while a character works on an object.</summary>
public interface IActivityProgressBar
{
    /// <summary>Shows the bar for work of <paramref name="interactionType"/> on <paramref name="target"/>.</summary>
    void Show(ZoneTypeNames.Key interactionType, EntityId target);

    /// <summary>The character's visual goes; the bar goes with it.</summary>
    void Release();
}
