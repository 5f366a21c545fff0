/*
 * Previews an ability while it is aimed and finishes or drops the preview afterwards. Selecting an
 * ability cancels the previous one, moving the target updates the highlights or the line of
 * preview units, and triggering clears the highlights or turns the preview into a real squad. The
 * preview is held in _temporarySquadView and built by a routine that may have to wait for its view
 * definition. Spawning moves the view into the registered squads and empties the field, so a later
 * RemoveTemporaryUnit cannot destroy it.
 */
using System.Collections;
using System.Numerics;
using Brindor.Battle.Definitions;
using Brindor.Battle.Messages;
using Brindor.Battle.Model;

namespace Brindor.Game.Battle.Presentation;

public sealed partial class UnitPresenter
{
    // Units of a squad that a unit-spawning ability previews stand facing the enemy.
    private static readonly Quaternion FacingEnemy = new(0, 0.70710677f, 0, 0.70710677f);

    /// <summary>
    /// False without a preview. Hidden preview units have no footprint, so only the shown ones can
    /// make a position invalid.
    /// </summary>
    public bool HasTemporaryUnitValidPosition() =>
        _temporarySquadView is { } temporary && !IntersectsAnyOtherUnit(temporary);

    /// <summary>Starts building the preview squad of a unit-spawning ability, in place of any earlier one.</summary>
    public void PlaceTemporaryUnit(UnitDefinition unitDefinition, int amount, int lifetime)
    {
        ArgumentNullException.ThrowIfNull(unitDefinition);
        RemoveTemporaryUnit();
        _placeTemporaryUnitRoutine = StartRoutine(
            BuildTemporaryUnit(unitDefinition, amount, lifetime)
        );
    }

    /// <summary>
    /// Runs as a routine because the view definition may have to be loaded. Everything
    /// UpdateTemporaryUnit needs is set before that wait, so the units can already follow the
    /// target.
    /// </summary>
    private IEnumerator BuildTemporaryUnit(UnitDefinition definition, int amount, int lifetime)
    {
        var view = Factory.Create(definition, SceneObject, ColourTemporary);
        // Stored before the loading, so RemoveTemporaryUnit can find and destroy a squad whose
        // build is cut short.
        _temporarySquadView = view;
        var squad = new BattleUnitVO(definition, 0, amount, 0, false)
        {
            InitialLifetime = lifetime,
        };
        view.SetUnit(squad, definition.UnitData);
        foreach (var unit in view.EntityViews)
        {
            // Units stay hidden until UpdateTemporaryUnit gives them a place.
            unit.SceneObject.SetActive(false);
            // A quarter turn about the vertical axis: the sine and cosine of half of 90 degrees
            // are both about 0.7071.
            unit.Transform.Rotation = FacingEnemy;
        }
        var id = definition.DefinitionId!;
        // A definition already loaded is used without waiting, and the asset service is needed
        // only when it is not.
        if (!ViewDefinitions.HasUnitViewDefinitionForId(id))
            yield return ViewDefinitions.LoadUnitViewDefinitionsAsync(
                assetService
                    ?? throw new InvalidOperationException(
                        "The unit presenter has no asset service"
                    ),
                [id]
            );
        view.SetUnitViewDefinition(ViewDefinitions.GetUnitViewDefinitionById(id));
    }

    private void ColourTemporary(UnitSquadView view)
    {
        // A squad that has been spawned or replaced is no longer the preview, and its units must
        // not take the preview colour.
        if (!ReferenceEquals(view, _temporarySquadView))
            return;
        foreach (var unit in view.EntityViews)
            unit.Colorize(unitSpawnColor, unitSpawnGlowColor);
    }

    private void RemoveTemporaryUnit()
    {
        if (_placeTemporaryUnitRoutine is { } routine)
        {
            // Stopped before the view is destroyed, or the routine could resume and work on a
            // destroyed squad.
            StopRoutine(routine);
            _placeTemporaryUnitRoutine = null;
        }
        if (_temporarySquadView is { } view)
        {
            Engine.Scenes.SceneObject.Destroy(view.SceneObject);
            _temporarySquadView = null;
        }
    }

    /// <summary>
    /// Lays the preview units along the line from start to end and hides those the line has no room
    /// for.
    /// </summary>
    private void UpdateTemporaryUnit(Vector3 start, Vector3 end)
    {
        if (_temporarySquadView is not { BattleUnit: { } squad } view)
            return;
        var units = view.EntityViews;
        var n = units.Count;
        var footprint = Math.Max(squad.Definition.UnitData.Width, squad.Definition.UnitData.Length);
        // Uses the squared length: a drag of 4 with a footprint of 2 gives 16 / 2 = 8, so units 0
        // to 7 are shown. The lower limit of 1 keeps the first unit visible even when both points
        // are the same.
        var count = MathF.Max(Vector3.DistanceSquared(start, end) / footprint, 1);
        var single = count == 1 || n == 1;
        var along = end - start;
        // Normalizing a zero vector would give NaN positions, so a drag without length gets no
        // direction.
        var direction = along.LengthSquared() > 0 ? Vector3.Normalize(along) : Vector3.Zero;
        for (var i = 0; i < n; i++)
        {
            var unit = units[i];
            if (count > i)
            {
                // A squad of one follows the end point, and a lone unit of a larger squad stands
                // at the start. Otherwise units stand 1 apart: from (2, 0, 0) towards (6, 0, 0),
                // unit 3 is at (5, 0, 0).
                var at =
                    n == 1 ? end
                    : single ? start
                    : start + i * direction;
                unit.SetPosition(at);
                // Only a unit that was hidden is activated and set waiting, not one that is merely
                // moved.
                if (!unit.SceneObject.ActiveSelf)
                {
                    unit.SceneObject.SetActive(true);
                    unit.SwitchAction(UnitAction.Waiting);
                }
            }
            else if (unit.SceneObject.ActiveSelf)
                unit.SceneObject.SetActive(false);
        }
        view.UpdateSquadIndicatorPositions();
    }

    private void SpawnTemporaryUnit()
    {
        if (_temporarySquadView is not { BattleUnit: { } squad } view)
            return;
        // Emptied first, so from here on the squad no longer counts as the preview and cannot be
        // recoloured or removed as one.
        _temporarySquadView = null;
        foreach (var unit in view.EntityViews)
            unit.ResetMaterial();
        // Registered before the battle service is told, so the view is already known while the
        // service handles the spawn.
        RegisterSquadView(squad.SquadId, view);
        battleService?.SpawnTemporaryUnit(squad);
    }

    /// <summary>
    /// Tests each shown unit of the squad against those of every other registered squad, on the
    /// ground plane, and stops at the first overlap.
    /// </summary>
    private bool IntersectsAnyOtherUnit(UnitSquadView squad)
    {
        foreach (var other in _unitSquadViews.Values)
        {
            if (ReferenceEquals(other, squad))
                continue;
            foreach (var a in Footprints(squad))
            {
                foreach (var b in Footprints(other))
                {
                    // The comparisons are strict, so rectangles that only touch do not overlap:
                    // with widths of 2 at X 0 and X 2, the test 0 + 2 > 2 fails.
                    if (a.X < b.X + b.W && a.X + a.W > b.X && a.Y < b.Y + b.H && a.Y + a.H > b.Y)
                        return true;
                }
            }
        }
        return false;
    }

    // Half the squad's footprint round each shown, living unit, in whole cells.
    private static IEnumerable<(int X, int Y, int W, int H)> Footprints(UnitSquadView squad)
    {
        if (squad.BattleUnit is not { } unit)
            yield break;
        foreach (var view in squad.EntityViews)
        {
            if (!view.SceneObject.ActiveInHierarchy || view.IsDead)
                continue;
            var position = view.Transform.Position;
            // The rounded position is the rectangle's low corner. Halves round to the even cell,
            // so 2.5 gives 2 and 3.5 gives 4, and the halved sizes drop their remainder, so a
            // width of 3 gives 1.
            yield return (
                (int)MathF.Round(position.X, MidpointRounding.ToEven),
                (int)MathF.Round(position.Z, MidpointRounding.ToEven),
                unit.Definition.Width / 2,
                unit.Definition.Length / 2
            );
        }
    }

    private void OnAbilitySelected(BattleSimulationMessages.AbilitySelected message)
    {
        // An id of 0 means no ability was selected before.
        if (message.PreviousAbilityId != 0)
            CancelAbility(message.PreviousAbilityId);
        if (
            abilityDataProvider?.GetAbility(message.AbilityId) is { } ability
            && ability.HasEffect<DirectHealAbilityEffect>()
        )
        {
            // Bars of the player's units are shown for a heal, and the false keeps them up instead
            // of letting them fade by themselves.
            foreach (var view in _unitEntityViews.Values)
            {
                if (view.IsPlayerUnit)
                    view.ShowHealthBar(false);
            }
        }
    }

    /// <summary>
    /// Runs through the effects one by one, so an ability that both hurts and spawns updates both
    /// previews.
    /// </summary>
    private void OnAbilityTargetMoved(BattleSimulationMessages.AbilityTargetMoved message)
    {
        var ability = message.AbilityDefinition;
        foreach (var effect in ability.Effects)
        {
            switch (effect)
            {
                case DirectDamageAbilityEffect or DirectHealAbilityEffect:
                    UpdateHighlightInRadius(
                        message.SelectedPosition,
                        ability.Radius,
                        ability.Friendly
                    );
                    break;
                case SpawnUnitAbilityEffect:
                    UpdateTemporaryUnit(message.StartingPosition, message.SelectedPosition);
                    break;
            }
        }
    }

    /// <summary>
    /// The message carries only the id here, so the effects are looked up; an unknown id cancels
    /// nothing.
    /// </summary>
    private void CancelAbility(int abilityId)
    {
        if (abilityDataProvider?.GetAbility(abilityId) is not { } ability)
            return;
        foreach (var effect in ability.Effects)
        {
            if (effect is DirectDamageAbilityEffect or DirectHealAbilityEffect)
                ClearHighlights();
            else if (effect is SpawnUnitAbilityEffect)
                RemoveTemporaryUnit();
        }
    }

    /// <summary>
    /// Differs from CancelAbility in the spawning case: the preview squad is kept and handed to the
    /// battle instead of being destroyed.
    /// </summary>
    private void OnAbilityTriggered(BattleSimulationMessages.AbilityTriggered message)
    {
        foreach (var effect in message.AbilityDefinition.Effects)
        {
            if (effect is DirectDamageAbilityEffect or DirectHealAbilityEffect)
                ClearHighlights();
            else if (effect is SpawnUnitAbilityEffect)
                SpawnTemporaryUnit();
        }
    }

    private void ClearHighlights()
    {
        foreach (var squad in _unitSquadViews.Values)
        {
            foreach (var unit in squad.EntityViews)
                unit.Highlight(false);
        }
    }

    /// <summary>Highlights the units of the ability's side within <paramref name="radius"/> of the point.</summary>
    public void UpdateHighlightInRadius(Vector3 selectedPosition, int radius, bool friendly)
    {
        // Squared distances are compared to avoid a square root. A radius of 5 gives 25, and a
        // unit exactly 5 away is still highlighted.
        var reach = (float)(radius * radius);
        foreach (var squad in _unitSquadViews.Values)
        {
            // Skips enemies for a friendly ability and the player's own side for a hostile one.
            if (squad.BattleUnit is not { } unit || unit.Enemy == friendly)
                continue;
            // Units out of reach are passed false, so a moving target takes the highlight off
            // those it leaves behind.
            foreach (var view in squad.EntityViews)
                view.Highlight(
                    Vector3.DistanceSquared(selectedPosition, view.CurrentPosition) <= reach
                );
        }
    }
}
