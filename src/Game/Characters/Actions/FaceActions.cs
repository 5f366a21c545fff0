/*
 * Begin clears the path and interaction and switches turning on, and Finish switches it off; the
 * caller writes TargetLookDirection itself.
 */
using Brindor.Game.Characters.Movement;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.Characters.Actions;

/// <summary>What both face actions write into the movement data when they start and end.</summary>
internal static class FaceActions
{
    public static void Begin(
        ActionLayerData data,
        float speed,
        float angleThreshold,
        bool constantly
    )
    {
        var movement = data.Movement;
        movement.Interaction = ZoneTypeNames.Key.None;
        movement.TurnSpeed = speed;
        movement.TargetSpeed = 0;
        // The threshold has a floor: a requested 0 becomes MinimumFloatPrecisionDegree, while a
        // larger value passes unchanged.
        movement.AngleThreshold = MathF.Max(
            MovementLayerData.MinimumFloatPrecisionDegree,
            angleThreshold
        );
        movement.HasTargetLookDirection = true;
        movement.TargetPath = null;
        movement.ConstantlyFacesTarget = constantly;
    }

    /// <summary>
    /// Clears the two flags only; speed and threshold keep their last values.
    /// </summary>
    public static void Finish(ActionLayerData data)
    {
        data.Movement.HasTargetLookDirection = false;
        data.Movement.ConstantlyFacesTarget = false;
    }
}
