using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.Characters.Views;

/// <summary>The bar that fills while a character works on an object.</summary>
public interface IActivityProgressBar
{
    void Show(ZoneTypeNames.Key interactionType);

    /// <summary>The character's visual goes; the bar goes with it.</summary>
    void Release();
}
