using System.Numerics;
using Brindor.Content.Models.Battle;
using Brindor.Engine.Animation;
using Brindor.Engine.Scenes;

namespace Brindor.Content.Shells.Visuals;

/// <summary>
/// The wolves' den on the island: the battle's own wolves, three of them idling on their joints, so the pack a
/// player taps is the pack they then fight.
/// </summary>
public static class WolfPack
{
    // Where each wolf stands about the den's cell, which way it looks, and how far into its idle it starts.
    private static readonly (Vector3 At, float Degrees, float Start)[] Wolves =
    [
        (new(0.1f, 0, 0.45f), 200, 0),
        (new(-0.7f, 0, -0.35f), 150, 0.35f),
        (new(0.75f, 0, -0.25f), 235, 0.7f),
    ];

    // The battle's wolves are sized for the battlefield's close view; on the island, seen from afar, they stand
    // larger, beside villagers and trees.
    private const float IslandScale = 2;

    public static SceneObject Build(VisualKit v)
    {
        ArgumentNullException.ThrowIfNull(v);
        var look = UnitGraphics.Looks.First(each => each.IsWolf);
        var root = new SceneObject("Wolf pack");
        root.Transform.LocalScale = new Vector3(IslandScale);
        foreach (var (at, degrees, start) in Wolves)
        {
            var wolf = UnitGraphics.Build(look, v.Materials);
            wolf.SetParent(root, worldPositionStays: false);
            wolf.Transform.LocalPosition = at;
            wolf.Transform.LocalRotation = Angles.FromEuler(0, degrees, 0);
            // Apart in their idle, so the pack does not breathe as one.
            wolf.GetComponent<Animator>()?.SetFloat(UnitGraphics.RandomStartParameter, start);
        }
        return root;
    }
}
