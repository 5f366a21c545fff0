/*
 * Searches scene by scene and root by root and returns the first terrain surface met, so with
 * several terrains the scene order decides; null when there is none.
 */
using Brindor.Engine.Scenes;
using Brindor.Engine.Terrain;

namespace Brindor.Game.Scenery.Terrain;

/// <summary>Finds the terrain of the loaded scenes.</summary>
public static class LoadedTerrain
{
    public static TerrainSurface? First()
    {
        foreach (var scene in SceneLoader.LoadedScenes)
        {
            if (!scene.IsLoaded)
                continue;
            foreach (var root in scene.RootObjects)
            {
                if (root.GetComponentInChildren<TerrainSurface>() is { } terrain)
                    return terrain;
            }
        }
        return null;
    }
}
