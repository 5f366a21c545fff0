using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Foundation.Messaging;
using Brindor.Foundation.Serialization;
using Brindor.Game.World.Overlays;
using Brindor.Game.World.Overlays.Items;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Simulation;

namespace Brindor.Playthrough.Driver;

/// <summary>
/// What a player sees of the world and its rules: the objects on the island, the cost bubbles over them, the
/// energy and the goods the zone counts. It only looks; every change comes from the player's input.
/// </summary>
public sealed class WorldWatch
{
    private readonly HeadlessPlayer _player;
    private readonly List<IMessage> _heard = [];
    private readonly ZoneView _zone;

    public WorldWatch(HeadlessPlayer player)
    {
        _player = player;
        _zone = new ZoneView(player);
        player.Game.Main.MessageHub.WatchAll(_heard.Add, this);
    }

    /// <summary>The game's messages of this kind since the watch began, in order.</summary>
    public IReadOnlyList<T> Heard<T>()
        where T : IMessage => [.. _heard.OfType<T>()];

    /// <summary>Whether the first message of one kind came before the first of another.</summary>
    public bool HeardFirst<TEarlier, TLater>()
        where TEarlier : IMessage
        where TLater : IMessage
    {
        var earlier = _heard.FindIndex(message => message is TEarlier);
        var later = _heard.FindIndex(message => message is TLater);
        return earlier >= 0 && (later < 0 || earlier < later);
    }

    private IZonePlayerInfo Zone => _zone.Zone;

    private IZoneStageDataProvider Stage => _zone.Stage;

    private DateTime Now => _zone.Now;

    public SceneObject Character =>
        _player.Game.Main.GameWorldReferenceService.PlayerCharacter
        ?? throw new PlaythroughException("The stage has no player character");

    public int Energy => Zone.Energy.GetCurrentEnergy(Now);

    /// <summary>What the object still needs before it goes.</summary>
    public int RemainingCost(EntityId entity) => Zone.Energy.GetRemainingEnergyInvestment(entity);

    public int Coins => Zone.SoftCurrency.GetAmount();

    public int Items(ZoneTypeNames.Key item) => Zone.Items.GetAmount(item, Now);

    public bool Exists(EntityId entity) => Stage.ZoneType.Exists(entity);

    /// <summary>The zone's whole state as the save stores it: the player's part, then each stage's.</summary>
    public IReadOnlyList<string> SavedState()
    {
        var state = _zone.State;
        return
        [
            BrindorJsonConvert.SerializeObject(state.Player),
            .. state.Stages.Select(stage => BrindorJsonConvert.SerializeObject(stage)),
        ];
    }

    /// <summary>The object's shell in the world, once its view stands.</summary>
    public SceneObject Object(EntityId entity)
    {
        SceneObject? found = null;
        _player.WaitUntil(
            () => (found = _player.Game.Main.WorldAssetService.GetWorldObject(entity)) is not null,
            $"the world object {entity} to stand"
        );
        return found!;
    }

    public bool CostShownOn(EntityId entity) => Shows(entity, GameWorldOverlayType.EnergyCost);

    /// <summary>
    /// Taps the object to choose it and show its price, and once more to pay it. A paid price hands the choice on to
    /// the next priced object nearby, whose price then needs the paying tap only.
    /// </summary>
    public void TapToClear(EntityId entity)
    {
        var thing = Object(entity);
        // Where to tap is known once the view has come to rest, and by then the choice has been handed on.
        var point = _player.PointToTap(thing);
        if (_player.Game.Main.WorldObjectSelectionService.GetSelectedObject() != entity)
        {
            _player.Tap(point);
            point = _player.PointToTap(thing);
        }
        _player.Tap(point);
    }

    /// <summary>Taps the object to show its energy cost, and again to confirm it.</summary>
    public void ConfirmTheCost(SceneObject thing)
    {
        ArgumentNullException.ThrowIfNull(thing);
        var entity = thing.GetComponent<Game.World.Objects.WorldObjectComponent>()!.EntityId;
        // Chosen already, its price shown, when the price before it nearby was paid.
        if (
            _player.Game.Main.WorldObjectSelectionService.GetSelectedObject() == entity
            && CostShownOn(entity)
        )
        {
            _player.Tap(thing);
            return;
        }
        _player.WaitUntil(() => !CostShownOn(entity), "the cost bubble to be gone");
        _player.Tap(thing);
        _player.WaitUntil(() => CostShownOn(entity), "the cost to show");
        _player.Tap(thing);
    }

    /// <summary>Where a tap on the energy price over the object lands.</summary>
    public RectTransform CostBubble(EntityId entity) =>
        Bubble(entity, GameWorldOverlayType.EnergyCost);

    /// <summary>Where a tap on the price in gems over the object lands.</summary>
    public RectTransform PriceBubble(EntityId entity) =>
        Bubble(entity, GameWorldOverlayType.PremiumCost);

    private RectTransform Bubble(EntityId entity, GameWorldOverlayType type) =>
        _player.Await(
            () =>
                HeadlessPlayer
                    .Shown<GameWorldOverlayView>()
                    ?.GetShownItem(new OverlayId(entity, type))
                    is BubbleCostOverlayItemView { Button: { } button }
                    ? button.SceneObject.GetRect()
                    : null,
            $"the price over {entity}"
        );

    /// <summary>Whether the object's price in gems hangs over it.</summary>
    public bool PriceShownOn(EntityId entity) => Shows(entity, GameWorldOverlayType.PremiumCost);

    private bool Shows(EntityId entity, GameWorldOverlayType type) =>
        _player
            .Game.Main.GameWorldOverlayService.GetOverlayEntities()
            .Exists(overlay => !overlay.Unregister && overlay.Id == new OverlayId(entity, type));
}
