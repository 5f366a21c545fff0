/*
 * Runs the aiming of one ability from its selection message to its cast. OnAbilitySelected places
 * the marker and opens the aiming mode; Update then moves the aimed point with a single finger and
 * publishes each step as AbilityTargetMoved. A release asks the unit presenter whether the ability
 * would take effect, and either casts through TriggerAbility or leaves the mode open for another
 * try. The steps share the aimed ability, the drag's start and its current point, which
 * StopSelectionMode resets in part after a cast, on a cancel message and on enabling.
 */
using System.Collections;
using System.Drawing;
using System.Numerics;
using Brindor.Battle.Definitions;
using Brindor.Battle.Messages;
using Brindor.Battle.Simulation;
using Brindor.Battle.Units;
using Brindor.Core.Utilities.Effects;
using Brindor.Engine.Assets.Catalogue;
using Brindor.Engine.Rendering.Sprites;
using Brindor.Engine.Scenes;
using Brindor.Foundation.Messaging;
using Brindor.Game.Battle.Scenes;
using Brindor.Game.Effects.Service;
using Brindor.Modules.StateCharts.Factory;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.Battle.Presentation;

/// <summary>
/// Aims the ability picked on the bar: its marker starts over the side it is meant for, follows the finger over
/// the field, and on release casts the ability there when it would reach someone; otherwise it stays aimed.
/// </summary>
public sealed class BattleAbilityPresenter : Component
{
    /// <summary>The marker lies just above the ground, so it never flickers with it.</summary>
    public const float MarkerPosY = 0.001f;

    public SpriteRenderer? marker { get; set; }

    [field: Inject]
    public IAbilityDataProvider abilityDataProvider { get; } = null!;

    [field: Inject]
    public IAbilityViewDefinitionProvider abilityViewDefinitionProvider { get; } = null!;

    [field: Inject]
    public IBattlefieldSceneDataProvider battlefieldSceneDataProvider { get; } = null!;

    [field: Inject]
    public IMessageHubService messageHubService { get; } = null!;

    [field: Inject]
    public IVisualEffectService visualEffectService { get; } = null!;
    public UnitPresenter? unitPresenter { get; set; }

    /// <summary>The marker pictures by the names the abilities' looks give.</summary>
    public IReadOnlyDictionary<string, Sprite> markerSprites { get; set; } =
        new Dictionary<string, Sprite>();

    /// <summary>The effects played where an ability is cast, by the names the abilities' looks give.</summary>
    public IReadOnlyDictionary<string, VisualEffectDefinition> effects { get; set; } =
        new Dictionary<string, VisualEffectDefinition>();

    private bool _lookingForPosition;
    private AbilityDefinition? _selectedAbility;
    /// <summary>
    /// Kept from the selection message so that AbilityTriggered can pass it on at the cast.
    /// </summary>
    private Key _selectedAbilityZoneType;
    /// <summary>
    /// Where the current drag began, or the team's centre before the first press.
    /// </summary>
    private Vector3 _startingPosition;
    private Vector3 _selectedPosition;

    /// <summary>Whether an ability is being aimed.</summary>
    public bool IsLookingForPosition => _lookingForPosition;

    public Vector3 SelectedPosition => _selectedPosition;

    protected override void OnEnable()
    {
        // OnDisable leaves the aiming fields as they are, so an aim cut short by disabling is
        // dropped here.
        StopSelectionMode();
        messageHubService?.Subscribe<BattleSimulationMessages.AbilitySelected>(
            OnAbilitySelected,
            this
        );
        messageHubService?.Subscribe<BattleSimulationMessages.AbilityCanceled>(
            _ => StopSelectionMode(),
            this
        );
    }

    protected override void OnDisable() => messageHubService?.UnsubscribeAll(this);

    /// <summary>
    /// The start point and zone type keep their old values; the next selection overwrites both
    /// before it reopens the mode.
    /// </summary>
    private void StopSelectionMode()
    {
        _lookingForPosition = false;
        marker?.SceneObject.SetActive(false);
        _selectedAbility = null;
        _selectedPosition = Vector3.Zero;
    }

    private void OnAbilitySelected(BattleSimulationMessages.AbilitySelected message)
    {
        // An unknown id changes nothing, so an ability already being aimed stays aimed.
        if (abilityDataProvider?.GetAbility(message.AbilityId) is not { } ability)
            return;
        _selectedAbility = ability;
        _selectedAbilityZoneType = message.ZoneType;
        var look = abilityViewDefinitionProvider?.GetAbilityViewDefinitionByName(ability.Name!);
        var centre = UnitHelpers.GetFirstSquadCenterForTeam(
            ability.Friendly ? BattleTeam.TeamA : BattleTeam.TeamB
        );
        _startingPosition = new Vector3(centre.X, MarkerPosY, centre.Z);
        _selectedPosition = _startingPosition;
        if (marker is not null)
        {
            // Without a look the marker keeps its previous picture and colour; a look with an
            // unknown sprite name leaves it without a picture.
            if (look is not null)
            {
                marker.Sprite = markerSprites.GetValueOrDefault(look.MarkerSprite);
                marker.Color = FromRgba(look.MarkerColor);
            }
            marker.Transform.Position = _startingPosition;
            // The radius is doubled into a width: a radius of 3 gives a scale of 6 by 6.
            marker.Transform.LocalScale = new Vector3(2 * ability.Radius, 2 * ability.Radius, 1);
            marker.SceneObject.SetActive(true);
        }
        _lookingForPosition = true;
        StartRoutine(AnnounceStart(ability));
    }

    // After the frame's own work, so the unit presenter shows the reach before the first touch.
    private IEnumerator AnnounceStart(AbilityDefinition ability)
    {
        yield return null;
        // During the frame's wait the aim may have been cancelled or moved to another ability;
        // announcing this one would then show the wrong reach.
        if (ReferenceEquals(_selectedAbility, ability))
            messageHubService?.Publish(
                new BattleSimulationMessages.AbilityTargetMoved(
                    ability,
                    _startingPosition,
                    _startingPosition
                )
            );
    }

    protected override void Update()
    {
        if (!_lookingForPosition || _selectedAbility is not { } ability)
            return;
        var fingers = Placement.BattleInteractionController.ActiveFingers();
        // A finger lifted this frame still counts, so lifting one of two gives a count of 2 and
        // casts nothing.
        if (fingers.Count != 1)
            return;
        var finger = fingers[0];
        // A touch that began on the interface, such as a press on the ability bar, neither moves
        // the marker nor casts.
        if (finger.StartedOverAnyGui)
            return;
        if (finger.Set)
        {
            if (battlefieldSceneDataProvider?.BattleCameraController?.Camera is not { } camera)
                return;
            var ground = InteractionHelper.GetGroundPositionAtScreenPosition(
                new Vector3(finger.ScreenPosition, 0),
                camera
            );
            _selectedPosition = ground;
            marker?.Transform.Position = new Vector3(ground.X, MarkerPosY, ground.Z);
            // Runs after the new point is stored, so start and end are equal on the press; later
            // frames keep the start and move just the end.
            if (finger.Down)
                _startingPosition = _selectedPosition;
            messageHubService?.Publish(
                new BattleSimulationMessages.AbilityTargetMoved(
                    ability,
                    _startingPosition,
                    _selectedPosition
                )
            );
            return;
        }
        // Lifted now after being held the frame before.
        if (!finger.Up)
            return;
        if (CheckTriggerCondition(ability))
        {
            TriggerAbility();
            return;
        }
        // The refused drag shrinks to its end point and the mode stays open, so the next press
        // aims again.
        _startingPosition = _selectedPosition;
        messageHubService?.Publish(
            new BattleSimulationMessages.AbilityTargetMoved(
                ability,
                _selectedPosition,
                _selectedPosition
            )
        );
    }

    /// <summary>A damage or heal reaches someone in the marker; a spawned squad has room to stand.</summary>
    private bool CheckTriggerCondition(AbilityDefinition ability)
    {
        // A missing presenter counts as nobody reached. An ability that both damages and spawns
        // must pass this test and the next; one with none of these effects passes at once.
        if (
            (
                ability.HasEffect<DirectDamageAbilityEffect>()
                || ability.HasEffect<DirectHealAbilityEffect>()
            )
            && unitPresenter?.IsAnyUnitHighlighted() != true
        )
            return false;
        return !ability.HasEffect<SpawnUnitAbilityEffect>()
            || unitPresenter?.HasTemporaryUnitValidPosition() == true;
    }

    /// <summary>Casts the aimed ability where the marker lies.</summary>
    public void TriggerAbility()
    {
        if (_selectedAbility is not { } ability)
            return;
        // The marker's point replaces the ground point, so the cast happens at MarkerPosY rather
        // than at the ground's own height.
        if (marker is not null)
            _selectedPosition = marker.Transform.Position;
        SpawnEffect(ability);
        BattleHelpers.CreateAbilityEntity(ability, _selectedPosition);
        messageHubService?.Publish(
            new BattleSimulationMessages.AbilityTriggered(ability, _selectedAbilityZoneType)
        );
        // Has to come last, because it zeroes the position that the effect and the ability entity
        // are created from.
        StopSelectionMode();
    }

    // The effect spreads over the ability's whole reach.
    private void SpawnEffect(AbilityDefinition ability)
    {
        // A missing look, effect name, effect or service skips just the visual; the cast itself
        // goes on.
        var look = abilityViewDefinitionProvider?.GetAbilityViewDefinitionByName(ability.Name!);
        if (
            look is not { Effect.Length: > 0 }
            || !effects.TryGetValue(look.Effect, out var effect)
            || visualEffectService is null
        )
            return;
        // The effect's own offset and scale apply on top: a scale of 0.5 with a radius of 4 plays
        // at 2.
        visualEffectService.SpawnVisualEffect(
            new VisualEffectEvent(
                effect,
                effect.ParticleEffectPrefab,
                Transform,
                _selectedPosition + effect.Position,
                Vector3.Zero,
                effect.Scale * ability.Radius,
                0
            )
        );
    }

    /// <summary>
    /// Red sits in the highest byte and alpha in the lowest, while FromArgb takes alpha first:
    /// 0xFF8000C0 gives red 255, green 128, blue 0 and alpha 192.
    /// </summary>
    private static Color FromRgba(uint rgba) =>
        Color.FromArgb(
            (int)(rgba & 0xFF),
            (int)(rgba >> 24),
            (int)((rgba >> 16) & 0xFF),
            (int)((rgba >> 8) & 0xFF)
        );
}
