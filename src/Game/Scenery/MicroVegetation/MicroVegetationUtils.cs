using System.Numerics;
using Brindor.Engine.Physics;
using Brindor.Engine.Scenes;

namespace Brindor.Game.Scenery.MicroVegetation;

/// <summary>Picks plants by weight and finds the ground and water under a point.</summary>
public static class MicroVegetationUtils
{
    /// <summary>Rays start this high, so ground above it is not found.</summary>
    public const float RayStartHeight = 100;

    public const float WaterRayLength = 200;

    public static MicroVegetationEntry PickRandomEntry(
        MicroVegetationEntry[] entries,
        PlantDice dice
    )
    {
        var total = 0;
        foreach (var entry in entries)
            total += entry.Weight;
        var r = total > 0 ? dice.Below(total) : 0;
        foreach (var entry in entries)
        {
            r -= entry.Weight;
            if (r < 0)
                return entry;
        }
        return entries[0];
    }

    /// <summary>
    /// The ground under the point; with <paramref name="unmoved"/>, against the collider's form of the cast before,
    /// for the many rays of a patch in a row.
    /// </summary>
    public static bool GetHeightAndNormalAtPosition(
        Collider collider,
        ref Vector3 position,
        ref Vector3 normal,
        bool unmoved = false
    )
    {
        ArgumentNullException.ThrowIfNull(collider);
        var ray = new Ray(new Vector3(position.X, RayStartHeight, position.Z), -Vector3.UnitY);
        var found = unmoved
            ? collider.RaycastUnmoved(ray, out var hit)
            : collider.Raycast(ray, out hit);
        if (!found)
            return false;
        position = hit.Point;
        normal = hit.Normal;
        return true;
    }

    public static bool GetWaterLevelAtPosition(
        int layerMask,
        ref Vector3 position,
        ref Vector3 normal
    )
    {
        var origin = new Vector3(position.X, RayStartHeight, position.Z);
        if (!PhysicsWorld.Raycast(origin, -Vector3.UnitY, out var hit, WaterRayLength, layerMask))
            return false;
        position = hit.Point;
        normal = hit.Normal;
        return true;
    }

    /// <summary>
    /// Rebuilds every renderer in the loaded scenes from its current colour map and settings: a refresh for
    /// tools that edit them; the game itself does not need it.
    /// </summary>
    public static void UpdateRenderers()
    {
        var renderers = SceneLoader
            .LoadedScenes.ToArray()
            .SelectMany(scene => scene.RootObjects.ToArray())
            .SelectMany(root => root.GetComponentsInChildren<MicroVegetationRenderer>(true));
        foreach (var renderer in renderers)
        {
            renderer.UpdateColorMap();
            renderer.RequestUpdateOfAllPatches();
        }
    }
}
