/*
 * Checks how a view with its own camera takes over the game camera and clears the sight around it.
 * The constructor places the camera, fills the view from both the Hub and the fake obstruction
 * source, and lets one frame pass. Obstructions supplies the bounds the view measures and the Fade
 * objects it dims; the tests keep those same Fade objects and read their opacity directly.
 */
using System.Numerics;
using Brindor.Engine.Cameras.Rig;
using Brindor.Engine.Physics;
using Brindor.Engine.Scenes;
using Brindor.Engine.Tweens;
using Brindor.Game.Cameras;
using Brindor.Game.Cinematics;
using Brindor.Game.Tests.Modes.Support;
using Brindor.Game.World.Fading;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Tests.Cinematics;

public sealed class ActionCameraViewTests : ModesFixture, IDisposable
{
    /// <summary>
    /// Obstruction distances are laid out from this point.
    /// </summary>
    private static readonly Vector3 CameraPosition = new(0, 3, 0);

    // Extents of length 2: near within 10 units of the centre.
    private static readonly Vector3 Size = new Vector3(2, 2, 2) / MathF.Sqrt(3) * 2;

    private readonly Obstructions _world = new();
    private readonly ActionCameraView _view;

    public ActionCameraViewTests()
    {
        var camera = new SceneObject("Bakery camera").AddComponent<VirtualCamera>();
        camera.Transform.Position = CameraPosition;
        _view = new SceneObject("Bakery view").AddComponent<ActionCameraView>();
        TemplateInjector.Fill(_view, Hub);
        TemplateInjector.Fill(_view, _world);
        _view.Camera = camera;
        // The first test finds the camera's object already inactive, so the view needs this frame
        // before its state is checked.
        Frames(1);
    }

    [Fact]
    public void Activating_hands_the_camera_to_the_game_camera_which_waited_until_then()
    {
        Assert.False(_view.Camera!.SceneObject.ActiveSelf);

        _view.ActivateCamera();

        Assert.Same(_view.Camera, GameCamera.CurrentCamera);
        Assert.Equal(GameCamera.CameraMode.CustomCamera, GameCamera.Mode);
        Assert.True(_view.Camera.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Objects_near_the_camera_fade_out_except_the_building_and_come_back_as_they_were()
    {
        // 9.9 m falls inside the limit of 10 and 10.1 m outside it. The starting opacity of 0.8
        // shows later that the old value is restored, not simply 1.
        var near = _world.Add(1, CameraPosition + new Vector3(9.9f, 0, 0), opacity: 0.8f);
        var far = _world.Add(2, CameraPosition + new Vector3(10.1f, 0, 0));
        // Placed right at the camera, so nothing but its id can keep it from fading.
        var building = _world.Add(3, CameraPosition);

        _view.HideObjectsObstructingCamera(new EntityId(3));
        // Hiding a second time must not record the already faded 0 as the opacity to return to.
        _view.HideObjectsObstructingCamera(new EntityId(3));

        // Read with no frame in between, so the opacity must have reached 0 by the time the calls
        // return.
        Assert.Equal(0, near.Opacity);
        Assert.Equal(1, far.Opacity);
        Assert.Equal(1, building.Opacity);

        _view.ShowObjectsObstructingCamera();
        Assert.Equal(0.8f, near.Opacity);
    }

    /// <summary>
    /// Disposal through the interface is passed on to the Dispose method of this class.
    /// </summary>
    void IDisposable.Dispose()
    {
        Dispose();
    }

    private sealed class Obstructions : IObstructionSource
    {
        private readonly Dictionary<EntityId, (Bounds Bounds, Fade View)> _loaded = [];

        /// <summary>
        /// Returns the Fade that is stored, so a test sees what the view does to it. Adding an id
        /// again replaces its entry.
        /// </summary>
        public Fade Add(uint id, Vector3 centre, float opacity = 1)
        {
            var fade = new Fade { Opacity = opacity };
            _loaded[new EntityId(id)] = (new Bounds(centre, Size), fade);
            return fade;
        }

        /// <summary>
        /// Each entity is given a list with its single box, because the source allows several per
        /// entity.
        /// </summary>
        public IEnumerable<KeyValuePair<EntityId, IReadOnlyList<Bounds>>> GetLoadedBounds() =>
            _loaded.Select(e =>
                KeyValuePair.Create(e.Key, (IReadOnlyList<Bounds>)[e.Value.Bounds])
            );

        /// <summary>
        /// An unknown id gives null; a known one gives the same Fade on each call.
        /// </summary>
        public IFadeObjectView? GetOrCreateFadeView(EntityId entityId) =>
            _loaded.TryGetValue(entityId, out var entry) ? entry.View : null;
    }

    private sealed class Fade : IFadeObjectView
    {
        public float Opacity { get; set; }

        public float GetOpacity() => Opacity;

        public void SetOpacity(float opacity) => Opacity = opacity;

        /// <summary>
        /// The tween starts from the current opacity and writes through SetOpacity as it runs.
        /// </summary>
        public Tween FadeOpacityTo(float opacity, float duration) =>
            Tweening.To(GetOpacity, SetOpacity, opacity, duration);
    }
}
