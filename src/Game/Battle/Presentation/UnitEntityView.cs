/*
 * Shows one unit: it copies position, rotation and movement from an entity in the battle store to
 * a scene object, and turns the unit's action into an animator activity and a sound.
 * SetGraphicTemplate must have found both an animator and a skinned mesh before an action can
 * play, and SetEntity must have supplied an entity before UpdateView has anything to follow.
 * UpdateView changes between Waiting and Seeking by speed and refreshes the health bar while it is
 * showing; other actions are set through SwitchAction.
 */
using System.Drawing;
using System.Numerics;
using Brindor.Battle.Simulation;
using Brindor.Battle.Units;
using Brindor.Engine.Animation;
using Brindor.Engine.Animation.Skinning;
using Brindor.Engine.Scenes;
using Brindor.Engine.Tweens;
using Brindor.Entities;
using Brindor.Entities.Transforms;
using Brindor.Game.Audio.Battle;
using Brindor.Game.Battle.Scenes;
using Brindor.Modules.StateCharts.Factory;
using Velocity = Brindor.Battle.Simulation.Velocity;

namespace Brindor.Game.Battle.Presentation;

/// <summary>What a unit is seen doing.</summary>
public enum UnitAction
{
    /// <summary>
    /// The action a view starts with. SwitchAction has no case for it and throws when a unit with a
    /// graphic is switched back to it.
    /// </summary>
    None = 0,
    Waiting = 1,
    Seeking = 2,
    Attacking = 3,
    Cheering = 4,
    Dying = 5,
}

/// <summary>Which look of its material a unit shows.</summary>
public enum UnitMaterialState
{
    /// <summary>
    /// Also the state after a highlight is taken off or the material is reset, and while the death
    /// glow runs.
    /// </summary>
    None = 0,
    Highlight = 1,
    Desaturated = 2,
    Colored = 3,
}

/// <summary>
/// One unit on the battlefield: its graphic playing the activity it is seen doing, following its entity in the
/// battle world, with a health bar that faces the camera, a blob shadow, its sounds, and the looks of a highlight,
/// a colouring and the desaturated corpse that sinks after a death glow.
/// </summary>
public sealed partial class UnitEntityView : Component
{
    public static readonly int Activity = Animator.Hash("Activity");
    public static readonly int RandomStart = Animator.Hash("RandomStart");
    public const float StoppingThreshold = 0.1f;

    /// <summary>
    /// Play writes these numbers to the animator's Activity parameter, so the animation graphs have
    /// to test for the same ones.
    /// </summary>
    public static IReadOnlyDictionary<UnitAnimationState, int> ActivityDict { get; } =
        new Dictionary<UnitAnimationState, int>
        {
            [UnitAnimationState.Idle] = 1,
            [UnitAnimationState.Attack00] = 100,
            [UnitAnimationState.Attack01] = 101,
            [UnitAnimationState.Attack02] = 102,
            [UnitAnimationState.Run] = 120,
            [UnitAnimationState.Cheer] = 105,
            [UnitAnimationState.Death] = 110,
            [UnitAnimationState.Taunt] = 115,
        };

    public const string UnsupportedActionMessage = "Given unit action is not supported.";

    /// <summary>The child of a unit graphic at the height its health bar floats.</summary>
    public const string HealthBarAnchorName = "HealthBarAnchor";

    // How far a corpse sinks into the ground.
    private const float CorpseDepth = 2;

    public Transform? BlobShadow { get; set; }

    [field: Inject]
    public IBattlefieldSceneDataProvider battlefieldSceneDataProvider { get; } = null!;
    public Transform? healthBarRotationParent { get; set; }
    public BattleHealthBarView? healthBarView { get; set; }
    public SpriteGroup? healthBarCanvasGroup { get; set; }
    public float healthBarFadeDuration { get; set; } = 0.2f;
    public float healthBarShowDuration { get; set; } = 1.5f;
    public float corpseDisappearanceDelay { get; set; } = 1;
    public float corpseDisappearanceDuration { get; set; } = 2;
    public float glowDuration { get; set; } = 0.3f;
    public Color glowColor { get; set; } = Color.FromArgb(0, 255, 255, 255);
    public Ease glowCurve { get; set; } = Ease.OutQuad;
    public bool useRealShadow { get; set; }

    private IBattleAudioController? _battleAudioController;
    private Animator? _animatorComponent;
    private SkinnedMeshRenderer? _meshRenderer;
    private Entity _entity;
    private UnitData? _unitData;
    private bool _isShowingHealthBar;
    /// <summary>
    /// UpdateHealthBar compares against this and leaves the bar alone while the health equals it.
    /// </summary>
    private int _lastShownHealth;
    private UnitAction _currentAction;
    private Tween? _glowTween;
    private UnitSounds? _unitSounds;
    private EntityStore? _entityStore;

    /// <summary>
    /// The last point given to SetPosition. The sinking of a corpse moves only the Transform, so
    /// this stays on the ground, and highlighting by radius measures from it.
    /// </summary>
    public Vector3 CurrentPosition { get; private set; }

    public bool IsPlayerUnit { get; private set; }

    public bool IsDead { get; private set; }

    public UnitMaterialState UnitMaterialState { get; private set; }

    public UnitAction CurrentAction => _currentAction;

    public Entity Entity => _entity;

    /// <summary>
    /// Guards the places that use the animator with a null-forgiving mark, so check it before
    /// adding another.
    /// </summary>
    private bool IsGraphicInitialized =>
        _animatorComponent is not null && _meshRenderer is not null;

    /// <summary>The health of the unit's entity; 0 without one.</summary>
    public int CurrentHealth =>
        _entity.IsNull || _entityStore is not { } store || !store.Has<Health>(_entity)
            ? 0
            : store.Get<Health>(_entity).Value;

    /// <summary>The health a full bar stands for.</summary>
    public int MaximumHealth => _unitData?.Health ?? 0;

    /// <summary>
    /// Call it before SetGraphicTemplate, which hands the unit's sounds to the controller for
    /// caching. With null the unit is silent.
    /// </summary>
    public void Inject(IBattleAudioController? battleAudioController) =>
        _battleAudioController = battleAudioController;

    /// <summary>
    /// When no battle is initialized the store is null; UpdateView then leaves the view where it is
    /// and CurrentHealth gives 0.
    /// </summary>
    public void SetEntity(Entity entity)
    {
        _entity = entity;
        // Each wave has a world of its own, so the store is taken anew with every entity.
        _entityStore = BattleHelpers.IsInitialized ? BattleHelpers.EntityStore : null;
    }

    /// <summary>
    /// From here on UpdateView no longer moves the view, so a corpse can sink without being put
    /// back on the ground.
    /// </summary>
    public void ClearEntity()
    {
        _entity = Entity.Null;
        _entityStore = null;
    }

    /// <summary>
    /// The unit data supplies the maximum health, so the bar's share stays 0 until this has been
    /// called.
    /// </summary>
    public void SetUnit(UnitData unitData, bool isPlayerUnit)
    {
        _unitData = unitData;
        IsPlayerUnit = isPlayerUnit;
        healthBarView?.SetColor(isPlayerUnit);
        FaceCamera();
    }

    /// <summary>
    /// Adds the graphic under this object without removing an earlier one, so a second call would
    /// leave two. A null template changes nothing.
    /// </summary>
    public void SetGraphicTemplate(SceneTemplate? template)
    {
        if (template is null)
            return;
        var graphic = template.Instantiate(SceneObject);
        // The bar floats where the graphic says its head ends.
        if (
            graphic.FindChild(HealthBarAnchorName) is { } anchor
            && healthBarRotationParent is not null
        )
            healthBarRotationParent.LocalPosition = anchor.Transform.LocalPosition;
        _animatorComponent = graphic.GetComponentInChildren<Animator>(true);
        _meshRenderer = SceneObject.GetComponentInChildren<SkinnedMeshRenderer>(true);
        if (_meshRenderer is not null)
            _meshRenderer.CastShadows = useRealShadow;
        // The blob stands in for the real shadow, so just one of them is on. useRealShadow is read
        // only in this method and has to be set before it.
        BlobShadow?.SceneObject.SetActive(!useRealShadow);
        if (!IsGraphicInitialized)
            return;
        _unitSounds = graphic.GetComponent<UnitSoundsComponent>()?.Sounds;
        _battleAudioController?.CacheUnitSounds(_unitSounds);
        // Makes the looks that highlighting, colouring and death later find by this material's
        // name.
        UnitMaterials.MakeVariants(_meshRenderer!.SharedMaterial);
    }

    public void SetBlobShadowRadius(float unitRadius)
    {
        // The scale spans the diameter, so a radius of 0.5 gives 1 by 1; the blob is flat, hence
        // the 0.
        if (BlobShadow is not null)
            BlobShadow.LocalScale = new Vector3(2 * unitRadius, 2 * unitRadius, 0);
    }

    public void SetPosition(Vector3 position)
    {
        CurrentPosition = position;
        Transform.Position = position;
    }

    /// <summary>Follows the entity: where it stands, which way it looks, whether it runs or stands.</summary>
    public void UpdateView()
    {
        if (_entityStore is not { } store || _entity.IsNull || !store.Exists(_entity))
            return;
        var position = store.Get<Position>(_entity).Value;
        // The entity's own height is ignored, which keeps units on the ground plane.
        SetPosition(new Vector3(position.X, 0, position.Z));
        // Cheering and Dying are left out, so leftover movement cannot break off a cheer or a
        // death.
        if (_currentAction is UnitAction.Waiting or UnitAction.Seeking or UnitAction.Attacking)
        {
            // An entity without a Velocity counts as standing still.
            var speed = store.Has<Velocity>(_entity) ? store.Get<Velocity>(_entity).Value : 0;
            // A speed of 0.3 sets a waiting unit running and 0.05 stops a running one, while
            // exactly 0.1 changes neither. An attacking unit matches neither branch and goes on
            // attacking until told otherwise.
            if (_currentAction == UnitAction.Waiting && speed > StoppingThreshold)
                SwitchAction(UnitAction.Seeking);
            else if (_currentAction == UnitAction.Seeking && speed < StoppingThreshold)
                SwitchAction(UnitAction.Waiting);
        }
        if (store.Has<Orientation>(_entity))
            Transform.Rotation = store.Get<Orientation>(_entity).Value;
        if (_isShowingHealthBar)
            UpdateHealthBar(true);
    }

    public void SwitchAction(UnitAction action)
    {
        // Repeating the present action must not restart its clip or its sound.
        if (action == _currentAction)
            return;
        // Recorded even without a graphic, but nothing plays it once the graphic arrives, so set
        // the graphic first.
        _currentAction = action;
        if (!IsGraphicInitialized)
            return;
        // A value from 0 up to but not including 1, set before the activity so that it is in place
        // when the animator changes clip. It lets units that start together play out of step.
        _animatorComponent!.SetFloat(RandomStart, Random.Shared.NextSingle());
        switch (action)
        {
            case UnitAction.Waiting:
                Play(UnitAnimationState.Idle, null);
                break;
            case UnitAction.Seeking:
                Play(UnitAnimationState.Run, _unitSounds?.Charge);
                break;
            case UnitAction.Attacking:
                Play(UnitAnimationState.Attack00, _unitSounds?.Attack);
                break;
            case UnitAction.Cheering:
                Play(UnitAnimationState.Cheer, _unitSounds?.Cheer);
                break;
            case UnitAction.Dying:
                Play(UnitAnimationState.Death, _unitSounds?.Die);
                break;
            default:
                throw new ArgumentOutOfRangeException(
                    nameof(action),
                    action,
                    UnsupportedActionMessage
                );
        }
    }

    /// <summary>
    /// Stops only the animator; tweens and UpdateView carry on.
    /// </summary>
    public void PauseAnimation()
    {
        if (IsGraphicInitialized)
            _animatorComponent!.Enabled = false;
    }

    public void ResumeAnimation()
    {
        if (IsGraphicInitialized)
            _animatorComponent!.Enabled = true;
    }

    /// <summary>
    /// Callers must have checked IsGraphicInitialized. A state missing from ActivityDict leaves the
    /// activity as it was, and a null or unset sound is skipped.
    /// </summary>
    private void Play(UnitAnimationState state, Core.Assets.References.AssetReference? sound)
    {
        if (ActivityDict.TryGetValue(state, out var value))
            _animatorComponent!.SetInteger(Activity, value);
        if (
            _unitSounds is not null
            && sound is not null
            && !Core.Assets.References.AssetReference.IsNotSet(sound)
        )
            _battleAudioController?.Play(sound, false);
    }

    protected override void Awake()
    {
        // The bar starts invisible, to match _isShowingHealthBar being false.
        if (healthBarCanvasGroup is not null)
            healthBarCanvasGroup.Alpha = 0;
    }

    protected override void OnDestroy()
    {
        // The glow, the sinking and the bar's fades have different tween targets, so each is
        // killed separately; one left running would write to destroyed objects.
        _glowTween?.Kill();
        Transform.KillTweens();
        if (healthBarCanvasGroup is not null)
            Tweening.Kill(healthBarCanvasGroup);
    }

    /// <summary>
    /// Takes over the camera's rotation instead of aiming at its position, so the bars of all units
    /// lie parallel to the screen. Without a camera the bar keeps its rotation.
    /// </summary>
    private void FaceCamera()
    {
        if (
            healthBarRotationParent is not null
            && battlefieldSceneDataProvider?.Camera is { } camera
        )
            healthBarRotationParent.Rotation = camera.Transform.Rotation;
    }
}
