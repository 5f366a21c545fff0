/*
 * Shows the content of the troop storage as pooled slots, one per entry. OnLoaded builds the pool
 * and wires the close button, SetInitialData spawns and fills the slots, and OnClosingView hands
 * them back to the pool. Slots appear only if OnLoaded has run before SetInitialData, because that
 * is where the pool is made.
 */
using Brindor.Core.Pools;
using Brindor.Core.UI.Presenters;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Battle.Encounters;
using Brindor.Game.UI.DragDrop;
using Brindor.Game.UI.Views;
using Brindor.Game.Zone.Info;
using Brindor.Modules.StateCharts.Factory;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.Battle.Army;

/// <summary>The player's troops, one slot per unit type the troop storage holds.</summary>
public sealed class ArmyScreenView : GameUiView
{
    private SimplePool<SquadSlotView>? _squadSlotViewPool;

    [field: Inject]
    public IInfoService ZoneInfoService { get; } = null!;

    public Button? CloseButton { get; set; }

    /// <summary>The slot copied for each troop; kept inactive.</summary>
    public SquadSlotView? SquadSlotView { get; set; }

    /// <summary>Where the slots stand.</summary>
    public Transform? Content { get; set; }

    /// <summary>Shown while the player owns no troop.</summary>
    public SceneObject? NoTroops { get; set; }

    public override void SetInitialData(IUiData? uiData)
    {
        // Without an info service or a player the list is empty, so the screen shows the no-troops
        // notice instead of failing.
        var troops = ZoneInfoService?.Player?.Storage.GetContent(Key.TroopStorage) ?? [];
        NoTroops?.SetActive(troops.Count == 0);
        if (_squadSlotViewPool is null || Content is null)
            return;
        foreach (var troop in troops)
        {
            var slot = _squadSlotViewPool.Spawn();
            // A spawned slot may have served an earlier opening, so its parent, scale, data and
            // enabled state are all set afresh.
            slot.SceneObject.SetParent(Content.SceneObject, worldPositionStays: false);
            slot.Transform.LocalScale = System.Numerics.Vector3.One;
            slot.SetData(troop);
            slot.Enable();
        }
    }

    protected override void OnLoaded()
    {
        _squadSlotViewPool = new SimplePool<SquadSlotView>(NewSlot);
        CloseButton?.OnClick.AddListener(CloseView);
    }

    protected override void OnClosingView() =>
        _squadSlotViewPool?.DespawnChildrenFromTransform(Content);

    private SquadSlotView NewSlot()
    {
        // The template is checked when a slot has to be made, so a screen without one can still
        // load.
        var template =
            SquadSlotView
            ?? throw new InvalidOperationException("The army screen has no slot to copy.");
        return SceneObject.Instantiate(template);
    }
}
