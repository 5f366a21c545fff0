/*
 * Checks where DirectionMarkerView places its marker and how it drives its animator, on a canvas
 * whose origin is the centre. The constructor builds a fresh host, canvas and inactive marker for
 * each case, and Dispose releases the host. ShowMarker switches the object and the animator bool,
 * while SetPointerTarget moves the marker and turns its pointer.
 */
using System.Numerics;
using Brindor.Engine.Animation;
using Brindor.Engine.Cameras;
using Brindor.Engine.Hosting;
using Brindor.Engine.UI;
using Brindor.Game.Guidance.Highlight;

namespace Brindor.Game.Tests.Guidance.Highlight;

/// <summary>The border marker on a 1920 by 1080 canvas, kept 70 units from the border.</summary>
public sealed class DirectionMarkerViewTests : IDisposable
{
    private const float Inset = 70;
    private const float Tolerance = 0.01f;

    private readonly HeadlessHost _host = new();
    private readonly Canvas _canvas;
    private readonly DirectionMarkerView _marker;
    private readonly Animator _animator;

    public DirectionMarkerViewTests()
    {
        Screen.SetSize(1920, 1080);
        _canvas = UiObjects.CreateCanvas("Canvas");
        var root = UiObjects.CreateRect("Marker", _canvas.SceneObject, new Vector2(96)).SceneObject;
        // Inactive while its parts are attached, so the marker starts hidden and ShowMarker(true)
        // is a real change.
        root.SetActive(false);
        _marker = root.AddComponent<DirectionMarkerView>();
        _marker.EdgeDistance = Inset;
        _marker.PointerImage = UiObjects.CreateRect("Pointer", root, Vector2.Zero);
        _animator = root.AddComponent<Animator>();
        _animator.Controller = new AnimatorController("Edge").AddParameter(
            DirectionMarkerView.EdgeMarkerIsVisible,
            AnimatorParameterType.Bool
        );
        _animator.Controller.AddLayer("Base").AddState("Hidden");
        _marker.Animator = _animator;
        _host.Step();
    }

    public void Dispose()
    {
        _host.Dispose();
    }

    /// <summary>
    /// Half the canvas is 960 by 540, and less the inset of 70 that gives limits of 890 and 470. A
    /// target at x -2000 therefore lands at -890. Angles turn counter-clockwise from straight up,
    /// so 90 points left and -90 right.
    /// </summary>
    [Theory]
    [InlineData(-2000, 0, -890, 0, 90)]
    [InlineData(3000, 0, 890, 0, -90)]
    [InlineData(0, 800, 0, 470, 0)]
    public void A_target_off_screen_puts_the_marker_at_the_inset_border_with_the_pointer_toward_it(
        float targetX,
        float targetY,
        float x,
        float y,
        float pointerDegrees
    )
    {
        _marker.ShowMarker(true);
        _marker.SetPointerTarget(new Vector2(targetX, targetY), _canvas);

        var place = _marker.Transform.LocalPosition;
        Assert.Equal(x, place.X, Tolerance);
        Assert.Equal(y, place.Y, Tolerance);
        // Compares the turned up-vector, not the quaternions, because a quaternion and its
        // negative describe the same rotation.
        var pointer = Vector3.Transform(Vector3.UnitY, _marker.PointerImage!.Transform.Rotation);
        var expected = Vector3.Transform(
            Vector3.UnitY,
            Quaternion.CreateFromAxisAngle(Vector3.UnitZ, pointerDegrees * MathF.PI / 180)
        );
        Assert.True(Vector3.Distance(expected, pointer) < Tolerance, $"pointer {pointer}");
        // Rounding removes float noise, so a pointer aimed straight up has sign 0, like its
        // target.
        Assert.Equal(MathF.Sign(targetX), MathF.Sign(MathF.Round(pointer.X, 3)));
    }

    [Fact]
    public void Showing_a_shown_marker_again_leaves_its_animator_alone_and_hiding_it_clears_the_bool()
    {
        _marker.ShowMarker(true);
        Assert.True(_animator.GetBool(DirectionMarkerView.EdgeMarkerIsVisible));
        // Cleared behind the marker's back: if the second ShowMarker(true) wrote to the animator,
        // the bool would be true again.
        _animator.SetBool(DirectionMarkerView.EdgeMarkerIsVisible, false);

        _marker.ShowMarker(true);
        Assert.False(_animator.GetBool(DirectionMarkerView.EdgeMarkerIsVisible));

        // Set back to true, so that hiding has something to clear.
        _animator.SetBool(DirectionMarkerView.EdgeMarkerIsVisible, true);
        _marker.ShowMarker(false);
        Assert.False(_animator.GetBool(DirectionMarkerView.EdgeMarkerIsVisible));
        Assert.False(_marker.SceneObject.ActiveSelf);
    }
}
