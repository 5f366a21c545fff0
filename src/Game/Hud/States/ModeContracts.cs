using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.Hud.States;

/// <summary>A world-input mode that places what the build menu chose.</summary>
public interface IBuildMenuItemMode
{
    void SetItemToBuild(ZoneTypeNames.Key itemType);
}

/// <summary>The world input both HUDs nest: walking, tapping objects and the panels over them.</summary>
public interface IWorldInputMode
{
    /// <summary>Whether a panel of a tapped object stands over the world.</summary>
    bool HasOpenPanel { get; }

    /// <summary>Puts the panel away, as a tap on the world would.</summary>
    void CloseOpenPanel();
}

/// <summary>The mode in which a stick of dynamite is placed and set off; every stage's HUD nests it.</summary>
public interface IDynamiteMode;

/// <summary>The home HUD's mode that places a building chosen on the market.</summary>
public interface IPlaceBuildingMode : IBuildMenuItemMode;

/// <summary>The home HUD's mode that moves what stands.</summary>
public interface IMoveBuildingMode;

/// <summary>The home HUD's mode that places an animal bought on the market.</summary>
public interface IPlaceAnimalMode : IBuildMenuItemMode;
