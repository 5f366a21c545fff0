using System.Numerics;
using Brindor.Engine.Cameras.Rig;
using Brindor.Engine.Scenes;

namespace Brindor.Playthrough.Support;

/// <summary>Puts something in the way of a building's own camera, as a player may have moved it there.</summary>
internal static class LensWay
{
    // Share of the way from the lens to the building where the thing stands.
    private const float Share = 1 / 3f;

    /// <summary>Stands <paramref name="thing"/> on the ground a third of the way from the lens to the building.</summary>
    public static void StandBefore(Component thing, VirtualCamera lens, Vector3 foot) =>
        thing.Transform.Position = Vector3.Lerp(
            lens.Transform.Position with
            {
                Y = foot.Y,
            },
            foot,
            Share
        );
}
