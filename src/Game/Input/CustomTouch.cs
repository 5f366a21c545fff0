using System.Numerics;
using Brindor.Engine.Hosting;
using Brindor.Engine.Input;
using Brindor.Engine.Scenes;
using Brindor.Engine.Timing;
using Brindor.Engine.UI.Events;

namespace Brindor.Game.Input;

/// <summary>
/// Keeps one record per finger touching the screen (the mouse when no finger does) and, at the end of each
/// frame, tells taps from swipes, ages held fingers and marks a single still finger held long enough as a long
/// press. A finger that touched a UI element is marked, so world gestures can ignore it.
/// </summary>
public sealed class CustomTouch : Component
{
    /// <summary>The mouse's finger index.</summary>
    public const int MouseFinger = -1;

    private readonly List<Finger> _fingers = [];
    private readonly List<Finger> _spare = [];
    private readonly List<RaycastResult> _hits = [];

    /// <summary>The facility of the running game; the latest enabled.</summary>
    public static CustomTouch? Instance
    {
        get => Current.Instance;
        private set => Current.Instance = value;
    }

    /// <summary>When set, multi-touch is never switched on.</summary>
    public static bool BlockMultiTouchEnabling
    {
        get => Current.BlockMultiTouchEnabling;
        set => Current.BlockMultiTouchEnabling = value;
    }

    /// <summary>A switch cleared with the others on reload; nothing in the game reads it.</summary>
    public static bool UseCorviumInput
    {
        get => Current.UseCorviumInput;
        set => Current.UseCorviumInput = value;
    }

    /// <summary>Whether more than one finger is tracked.</summary>
    public static bool MultiTouchEnabled
    {
        get => Current.MultiTouchEnabled;
        private set => Current.MultiTouchEnabled = value;
    }

    /// <summary>Fingers the battle and the world read, in the order they went down.</summary>
    public IReadOnlyList<Finger> Fingers => _fingers;

    /// <summary>Seconds a single still finger is held before it is a long press.</summary>
    public float FingerAgeForLongPress { get; set; } = 0.5f;

    /// <summary>Layers of UI drawn in the world.</summary>
    public int WorldSpaceGuiLayers { get; set; }

    /// <summary>Seconds up to which a lifted finger taps.</summary>
    public float TapThreshold { get; set; } = 0.2f;

    /// <summary>Scaled pixels beyond which a finger swipes rather than taps or long-presses.</summary>
    public float SwipeThreshold { get; set; } = 50;

    /// <summary>Converts screen pixels into the thresholds' pixels.</summary>
    public float ScalingFactor { get; set; } = 1;

    /// <summary>The long-press age of the running facility.</summary>
    public static float CurrentFingerAgeForLongPress =>
        (
            Instance ?? throw new InvalidOperationException("No touch facility is running")
        ).FingerAgeForLongPress;

    /// <summary>Raised when a held finger first outlives a tap.</summary>
    public event Action<Finger>? FingerOld;

    /// <summary>Raised at the end of the frame in which a finger was lifted, once it is told a tap or not.</summary>
    public event Action<Finger>? FingerUp;

    public static void SetMultiTouchEnabled(bool enabled) =>
        MultiTouchEnabled = enabled && !BlockMultiTouchEnabling;

    /// <summary>Clears both switches, as a reload of the game does.</summary>
    public static void InitOnReload()
    {
        UseCorviumInput = false;
        BlockMultiTouchEnabling = false;
    }

    protected override void OnEnable() => Instance = this;

    protected override void OnDisable()
    {
        if (Instance == this)
            Instance = null;
    }

    protected override void Update()
    {
        BeginFrame();
        if (PointerInput.HasFedTouches && PointerInput.TouchCount > 0)
        {
            foreach (var touch in PointerInput.Touches)
            {
                if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled)
                    continue;
                if (!MultiTouchEnabled && _fingers.Exists(f => f.Set))
                    break;
                AddFinger(touch.FingerId, touch.Position);
            }
        }
        else if (PointerInput.GetMouseButton(PointerButton.Left))
            AddFinger(MouseFinger, PointerInput.MousePosition);
    }

    protected override void LateUpdateEndOfFrame() => UpdateFingers(EngineTime.DeltaTime);

    /// <summary>Starts a frame: fingers lifted in the last frame are recycled, the others wait to be touched again.</summary>
    public void BeginFrame()
    {
        for (var i = _fingers.Count - 1; i >= 0; i--)
        {
            var finger = _fingers[i];
            if (finger.Set)
                continue;
            _fingers.RemoveAt(i);
            _spare.Add(finger);
        }
        foreach (var finger in _fingers)
        {
            finger.LastSet = finger.Set;
            finger.Set = false;
            finger.Tap = false;
            finger.Swipe = false;
        }
    }

    /// <summary>The end-of-frame step over the fingers, from the last to the first.</summary>
    public void UpdateFingers(float deltaTime)
    {
        for (var i = _fingers.Count - 1; i >= 0; i--)
        {
            var finger = _fingers[i];
            if (finger.Up)
            {
                if (finger.Age <= TapThreshold)
                {
                    if (finger.ScreenMovement * ScalingFactor < SwipeThreshold)
                    {
                        finger.Tap = true;
                        finger.TapCount++;
                    }
                    else
                    {
                        finger.TapCount = 0;
                        finger.Swipe = true;
                    }
                }
                else
                    finger.TapCount = 0;
                FingerUp?.Invoke(finger);
            }
            else if (finger.Down)
            {
                finger.EligibleForLongPress = _fingers.Count == 1;
                finger.LongPress = false;
            }
            else
            {
                var wasOld = finger.Age > TapThreshold;
                finger.Age += deltaTime;
                if (!wasOld && finger.Age > TapThreshold)
                {
                    finger.Old = true;
                    FingerOld?.Invoke(finger);
                }
            }
            if (!finger.Set || !finger.EligibleForLongPress)
                continue;
            if (_fingers.Count > 1 || finger.ScreenMovement * ScalingFactor > SwipeThreshold)
            {
                finger.LongPress = false;
                finger.EligibleForLongPress = false;
                return;
            }
            if (finger.Age > FingerAgeForLongPress)
                finger.LongPress = true;
        }
    }

    /// <summary>Creates or updates the finger of a touch in this frame.</summary>
    public void AddFinger(int index, Vector2 screenPosition)
    {
        var finger = _fingers.Find(f => f.Index == index);
        if (finger is null)
        {
            finger = TakeSpare();
            finger.Index = index;
            _fingers.Add(finger);
        }
        if (!finger.LastSet)
        {
            finger.Age = 0;
            finger.Old = false;
            finger.StartScreenPosition = screenPosition;
            UiRaycaster.Raycast(screenPosition, _hits);
            finger.StartedOverGui = _hits.Exists(hit => !IsWorldSpaceGui(hit));
        }
        finger.Set = true;
        finger.ScreenPosition = screenPosition;
        // World-space UI is looked for under the finger in every frame it touches, not only where it went down.
        UiRaycaster.Raycast(screenPosition, _hits);
        finger.StartedOverWorldSpaceGui = _hits.Exists(IsWorldSpaceGui);
    }

    private bool IsWorldSpaceGui(RaycastResult hit) =>
        (WorldSpaceGuiLayers & (1 << hit.SceneObject.Layer)) != 0;

    private Finger TakeSpare()
    {
        if (_spare.Count == 0)
            return new Finger();
        var finger = _spare[^1];
        _spare.RemoveAt(_spare.Count - 1);
        finger.Set = finger.LastSet = false;
        finger.TapCount = 0;
        finger.LongPress = finger.EligibleForLongPress = false;
        return finger;
    }

    private static State Current => EngineContext.Current.Get<State>();

    private sealed class State
    {
        public CustomTouch? Instance { get; set; }
        public bool BlockMultiTouchEnabling { get; set; }
        public bool UseCorviumInput { get; set; }
        public bool MultiTouchEnabled { get; set; } = true;
    }
}
