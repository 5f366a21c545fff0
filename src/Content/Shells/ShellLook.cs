using System.Numerics;
using Brindor.Game.World.Colliders;
using Brindor.Game.World.Overlays;
using Brindor.Game.World.Templates.Clickables;
using Brindor.Game.WorldObjects.Interaction;

namespace Brindor.Content.Shells;

/// <summary>
/// The size of a kind of object and what follows from it: the box a tap hits, the box that blocks walking, the
/// places a character works from, where overlays float and how hard a tap wobbles it.
/// </summary>
/// <param name="Width">World units along x.</param>
/// <param name="Depth">World units along z.</param>
/// <param name="Height">World units of the tap box above the ground.</param>
public sealed record ShellLook(float Width, float Depth, float Height)
{
    /// <summary>A grid cell, in world units.</summary>
    public const float Cell = 0.5f;

    /// <summary>
    /// World units per model metre: models are made life-size, and at this scale a cottage covers its two by two
    /// cells while people and trees keep their size beside it.
    /// </summary>
    public const float WorldScale = 0.4f;

    // Overlays float this far above the object's top, in screen-space units of the overlay layer.
    private const float OverlayLift = 40;
    private const float OverlayPerMetre = 30;

    // A tap punches the scale by this much for an object of a unit, less for bigger ones, within the bounds.
    private const float WobblePerUnit = 0.2f;
    private const float LeastWobble = 0.12f;
    private const float MostWobble = 0.4f;
    private const float WobbleSeconds = 0.45f;

    // A character stands this far beyond the object's edge to work on it, clear of the ground kept free around it.
    private const float WorkGap = 0.35f;

    /// <summary>Half a character's width: walks keep this far from what blocks them.</summary>
    public const float CharacterRadius = 0.2f;

    /// <summary>How near a work place a character's walk ends: an arm's and a tool's length.</summary>
    public const float WorkReach = 0.5f;

    /// <summary>Whether the object keeps characters out; ground-level objects such as plots do not.</summary>
    public bool Blocks { get; init; } = true;

    /// <summary>A look covering whole grid cells, as tall as a model of <paramref name="modelHeight"/> metres.</summary>
    public static ShellLook Cells(int width, int depth, float modelHeight) =>
        new(width * Cell, depth * Cell, modelHeight * WorldScale);

    public ColliderDefinitionConfig TapColliders() =>
        new()
        {
            ColliderDefinitions =
            [
                new ColliderDefinition
                {
                    Type = ColliderType.Box,
                    BoxSize = new Vector3(Width, Height, Depth),
                    Offset = new Vector3(0, Height / 2, 0),
                },
            ],
        };

    public ColliderDefinitionConfig BlockingColliders() =>
        new()
        {
            ColliderDefinitions =
            [
                new ColliderDefinition
                {
                    Type = ColliderType.Box,
                    BoxSize = new Vector3(Width, 1, Depth),
                    Offset = new Vector3(0, 0.5f, 0),
                },
            ],
        };

    /// <summary>How far from its middle a character stands to work on the object.</summary>
    public float WorkDistance => MathF.Max(Width, Depth) / 2 + WorkGap;

    /// <summary>One place in front of each side, each turned to face the object.</summary>
    public InteractPositionConfig WorkPlaces()
    {
        var (x, z) = (Width / 2 + WorkGap, Depth / 2 + WorkGap);
        return new InteractPositionConfig
        {
            InteractPositions =
            [
                Place(new Vector3(0, 0, -z)),
                Place(new Vector3(x, 0, 0)),
                Place(new Vector3(0, 0, z)),
                Place(new Vector3(-x, 0, 0)),
            ],
        };
    }

    public OverlayOffsetConfig OverlayOffset() =>
        new() { Offset = new Vector2(0, OverlayLift + Height * OverlayPerMetre) };

    /// <summary>Small things wobble more than big ones.</summary>
    public ClickableStateChartConfig TapFeedback()
    {
        var size = MathF.Max(MathF.Max(Width, Depth), Height);
        var force = Math.Clamp(WobblePerUnit / MathF.Max(size, Cell), LeastWobble, MostWobble);
        return new ClickableStateChartConfig
        {
            ShakeFeedbackTime = WobbleSeconds,
            ShakeForce = new Vector3(force, 0, force),
        };
    }

    private static InteractPosition Place(Vector3 position) =>
        new() { Position = position, UseRotation = true };
}
