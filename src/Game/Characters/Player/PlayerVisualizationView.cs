using System.Collections;
using System.Numerics;
using Brindor.Core.Routines;
using Brindor.Engine.Animation;
using Brindor.Engine.Routines;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI.Events;
using Brindor.Game.UI.DragDrop;
using Brindor.Game.Views.Costumes;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.Characters.Player;

/// <summary>
/// The player character as a live model inside a screen: the female or the male figure in the chosen skin tone,
/// turned by dragging, playing one-shot activities such as the level-up cheer.
/// </summary>
public sealed class PlayerVisualizationView : Component
{
    public const string ActivityParameter = "Activity";

    /// <summary>Passed as the idle activity, leaves the animator on the activity.</summary>
    public const int NoIdleActivity = -1;

    // A delay this close to zero waits only a frame.
    private const float NoDelaySeconds = 1e-5f;

    private readonly int _activityHash = Animator.Hash(ActivityParameter);
    private Quaternion _initialMalePlayerRotation = Quaternion.Identity;
    private Quaternion _initialFemalePlayerRotation = Quaternion.Identity;

    /// <summary>Runs the activity routines, so that they outlive a frame of the screen's own.</summary>
    [field: Inject]
    public ICoroutineService CoroutineService { get; } = null!;

    public Transform? FemalePlayer { get; set; }

    public CharacterCostumeView? FemaleCostumeView { get; set; }

    public Transform? MalePlayer { get; set; }

    public CharacterCostumeView? MaleCostumeView { get; set; }

    /// <summary>The parent of both figures: turning it turns whichever figure shows, as one.</summary>
    public Transform? Turntable { get; set; }

    /// <summary>Where the pointer turns the figures; without one they do not turn.</summary>
    public DragDetector? DragDetector { get; set; }

    protected override void Awake()
    {
        if (FemalePlayer is { } female)
            _initialFemalePlayerRotation = female.Rotation;
        if (MalePlayer is { } male)
            _initialMalePlayerRotation = male.Rotation;
    }

    protected override void OnEnable()
    {
        FemaleCostumeView?.SwitchFrustumCullingOff();
        MaleCostumeView?.SwitchFrustumCullingOff();
        DragDetector?.OnDragAction += RotateCharacter;
    }

    protected override void OnDisable() => DragDetector?.OnDragAction -= RotateCharacter;

    public void OpenView(bool isFemale, int skinTone)
    {
        FemalePlayer?.Rotation = _initialFemalePlayerRotation;
        MalePlayer?.Rotation = _initialMalePlayerRotation;
        UpdatePlayerVisualization(isFemale, skinTone);
    }

    public void UpdatePlayerVisualization(bool isFemale, int skinTone)
    {
        FemalePlayer?.SceneObject.SetActive(isFemale);
        MalePlayer?.SceneObject.SetActive(!isFemale);
        // The skin tone's number picks the hair colour too.
        var shown = isFemale ? FemaleCostumeView : MaleCostumeView;
        shown?.ApplySkinTone(skinTone);
        shown?.ApplyHairColor(skinTone);
    }

    public void RotateCharacter(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        var turn = Quaternion.CreateFromAxisAngle(
            Vector3.UnitY,
            -eventData.Delta.X * MathF.PI / 180
        );
        // About each figure's own up axis, as its world rotation is kept.
        FemalePlayer?.Rotation *= turn;
        MalePlayer?.Rotation *= turn;
    }

    /// <summary>
    /// Plays <paramref name="activity"/> on the shown figure after <paramref name="delaySeconds"/>, then goes on
    /// with <paramref name="idleActivity"/> unless that is <see cref="NoIdleActivity"/>.
    /// </summary>
    public void TriggerActivity(int activity, int idleActivity, float delaySeconds) =>
        CoroutineService?.StartCoroutine(Activity(activity, idleActivity, delaySeconds));

    private IEnumerator Activity(int activity, int idleActivity, float delaySeconds)
    {
        if (MathF.Abs(delaySeconds) < NoDelaySeconds)
            yield return null;
        else
            yield return new WaitForSeconds(delaySeconds);
        if (!Exists(FemalePlayer) || !Exists(MalePlayer))
            yield break;
        var shown = FemalePlayer!.SceneObject.ActiveSelf ? FemalePlayer : MalePlayer!;
        var animator = shown.SceneObject.GetComponentInChildren<Animator>(includeInactive: true);
        // Back to nothing first, so that the same activity twice in a row plays twice.
        animator?.SetInteger(_activityHash, 0);
        yield return null;
        if (animator is not { IsDestroyed: false })
            yield break;
        animator.SetInteger(_activityHash, activity);
        if (idleActivity == NoIdleActivity)
            yield break;
        yield return null;
        if (animator is { IsDestroyed: false })
            animator.SetInteger(_activityHash, idleActivity);
    }

    private static bool Exists(Transform? model) => model?.SceneObject is { IsDestroyed: false };
}
