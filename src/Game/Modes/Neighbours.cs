namespace Brindor.Game.Modes;

// What the modes need of services built elsewhere in the game, as little as the modes call.

/// <summary>Shows or hides the stage's small vegetation.</summary>
public interface IMicroVegetationVisibility
{
    void SetMicroVegetationVisible(bool visible);
}
