using System.Numerics;
using Brindor.Core.Utilities.ScreenSpace;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.World.References;

/// <summary>Stands a screen panel over a world object, as the panels that open on a tapped object do.</summary>
public static class PanelOverObject
{
    /// <summary>
    /// Centres <paramref name="panel"/> at <paramref name="heightOffset"/> above the object, kept wholly inside the
    /// window so its buttons can be reached, and below <paramref name="topClearance"/> canvas units along the top edge
    /// where the HUD's counters stand; does nothing while the object, the camera or the canvas is missing.
    /// </summary>
    public static void StandOver(
        this IGameWorldReferenceService? world,
        RectTransform panel,
        SceneObject owner,
        EntityId entityId,
        float heightOffset,
        float topClearance = 0
    )
    {
        ArgumentNullException.ThrowIfNull(panel);
        if (
            world is null
            || !world.TryGetWorldReference(entityId, out var target)
            || world.GameCamera?.Camera is not { } camera
            || Canvas.FindRoot(owner) is not { } canvas
        )
            return;
        var point = ScreenSpaceUtil.WorldToVirtualCameraSpace(
            target.Transform.Position + new Vector3(0, heightOffset, 0),
            camera,
            canvas
        );
        panel.Transform.LocalPosition = new Vector3(
            ScreenSpaceUtil.KeepOnScreen(point, panel.SizeDelta, canvas, topClearance),
            0
        );
    }
}
