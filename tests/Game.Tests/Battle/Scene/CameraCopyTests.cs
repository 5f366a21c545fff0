/*
 * Checks two ways in which camera settings pass from one object to another. Lerp writes a blend of
 * two zoom configurations into a third. CopyFrom makes one rig behave like another, and the test
 * separates three outcomes: values that are copied, references that the copy keeps as its own, and
 * the zoom configuration, which both rigs then share. Rig builds each side with its own anchor,
 * lens and boundary box, so kept and shared objects can be told apart.
 */
using System.Numerics;
using Brindor.Engine.Cameras.Rig;
using Brindor.Engine.Scenes;
using Brindor.Game.Battle.Camera;
using Brindor.Game.Tests.UI.Catalogue;

namespace Brindor.Game.Tests.Battle.Scene;

/// <summary>A rig set up like another, and zoom settings blended between two.</summary>
public sealed class CameraCopyTests : GameUiFixture
{
    /// <summary>
    /// Halfway, the field of view is 30 + 30 * 0.5 = 45 and the distance 2 + 4 * 0.5 = 4. A share
    /// of 2 counts as 1 and one of -1 as 0, so both stop at an end value.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 45f, 4f)]
    [InlineData(2f, 60f, 6f)]
    [InlineData(-1f, 30f, 2f)]
    public void Zoom_settings_blend_field_by_field_with_the_share_kept_to_0_and_1(
        float t,
        float fovMax,
        float distance
    )
    {
        var from = new CameraZoomConfiguration
        {
            FovMax = 30,
            ZoomDistanceRangeMax = 2,
            CameraForwardMax = Vector3.UnitX,
        };
        var to = new CameraZoomConfiguration
        {
            FovMax = 60,
            ZoomDistanceRangeMax = 6,
            CameraForwardMax = Vector3.UnitZ,
        };
        var result = new CameraZoomConfiguration();

        CameraZoomConfiguration.Lerp(from, to, result, t);

        Assert.Equal(fovMax, result.FovMax, 4);
        Assert.Equal(distance, result.ZoomDistanceRangeMax, 4);
        // Neither side sets FovMin, so this is the default value, which blending with itself must
        // not change.
        Assert.Equal(60, result.FovMin, 4);
        var share = Math.Clamp(t, 0, 1);
        // The direction is blended component by component and not brought back to length 1:
        // halfway it is (0.5, 0, 0.5).
        Assert.Equal(Vector3.Lerp(Vector3.UnitX, Vector3.UnitZ, share), result.CameraForwardMax);
    }

    [Fact]
    public void A_copied_rig_keeps_its_anchor_and_box_takes_the_others_values_and_shares_its_zoom()
    {
        var (source, sourceBox) = Rig("Source");
        source.ControllerConfig.DisableAllInput = true;
        source.CameraDraggingConfig.InertiaPower = 3;
        source.FocusConfig.ReachRange = 0.5f;
        source.InitialConfig.ZoomFactor = 0.25f;
        source.BoundaryConfig.BoundaryDampening = 7;
        sourceBox.BoundaryMaxZoom = new Vector3(4, 0, 5);
        sourceBox.Transform.LocalPosition = new Vector3(1, 0, 2);
        source.VirtualCamera!.Transform.LocalPosition = new Vector3(0, 0, -9);
        var (copy, copyBox) = Rig("Copy");
        // Taken before the copy, so the check compares with the rig's own anchor and not with
        // whatever CopyFrom may have put there.
        var anchor = copy.ControllerConfig.CameraAnchor;

        copy.CopyFrom(source);

        Assert.Same(anchor, copy.ControllerConfig.CameraAnchor);
        Assert.True(copy.ControllerConfig.DisableAllInput);
        Assert.Equal(3, copy.CameraDraggingConfig.InertiaPower);
        Assert.Equal(0.5f, copy.FocusConfig.ReachRange);
        Assert.Equal(0.25f, copy.InitialConfig.ZoomFactor);
        // The same object, not an equal one: a later change to the zoom settings of either rig
        // shows in both.
        Assert.Same(source.CameraZoomConfig, copy.CameraZoomConfig);
        // The copy keeps its own box, and the source box's zoom limits and position are written
        // into it, as the checks below show.
        Assert.Same(copyBox, copy.BoundaryConfig.Boundary);
        Assert.Equal(7, copy.BoundaryConfig.BoundaryDampening);
        Assert.Equal(new Vector3(4, 0, 5), copyBox.BoundaryMaxZoom);
        Assert.Equal(new Vector3(1, 0, 2), copyBox.Transform.LocalPosition);
        Assert.Equal(new Vector3(0, 0, -9), copy.VirtualCamera!.Transform.LocalPosition);

        // Changing the copy afterwards proves that the dragging settings are a separate object; a
        // shared one would turn the source's 3 into 1.
        copy.CameraDraggingConfig.InertiaPower = 1;
        Assert.Equal(3, source.CameraDraggingConfig.InertiaPower);
    }

    private static (CameraController Controller, CameraBoundary Box) Rig(string name)
    {
        var anchor = new SceneObject(name);
        var lens = new SceneObject("Lens", anchor);
        var controller = anchor.AddComponent<CameraController>();
        controller.ControllerConfig.CameraAnchor = anchor.Transform;
        controller.VirtualCamera = lens.AddComponent<VirtualCamera>();
        // The box is a root object and not a child of the anchor, so its local position does not
        // depend on where the rig stands.
        var box = new SceneObject(name + " box").AddComponent<CameraBoundary>();
        controller.BoundaryConfig.Boundary = box;
        return (controller, box);
    }
}
