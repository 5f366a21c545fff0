using Brindor.Battle.Flow;
using Brindor.Battle.Messages;
using Brindor.Battle.Model;
using Brindor.Battle.Units;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Assets.Service;
using Brindor.Game.UI.Views;
using Brindor.Modules.DateTimeProvider;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Catalogue;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.Battle.Panels;

/// <summary>
/// A battle panel with a list of unit cards, made once every unit's config has loaded, that follows the squads on
/// the field and can start the fight and leave it.
/// </summary>
public abstract class BattleCardPanelPresenter : GameUiView
{
    [field: Inject]
    public BattleService BattleService { get; } = null!;

    [field: Inject]
    public BattleDataProvider BattleDataProvider { get; } = null!;

    [field: Inject]
    public IDateTimeProvider DateTimeProvider { get; } = null!;

    [field: Inject]
    public IAssetService AssetService { get; } = null!;

    public ScrollRect? ScrollRect { get; set; }

    /// <summary>The card copied for each entry; kept inactive.</summary>
    public UnitCardView? UnitCardViewInstance { get; set; }

    public SceneObject? Content { get; set; }

    public Button? StartBattleButton { get; set; }

    public Button? ExitBattleButton { get; set; }

    protected Dictionary<Key, UnitConfig?> UnitConfigsMap { get; } = [];

    protected BattleDataProvider Data =>
        BattleDataProvider ?? throw new InvalidOperationException($"{Name} has no battle.");

    protected BattleService Service =>
        BattleService ?? throw new InvalidOperationException($"{Name} has no battle service.");

    protected DateTime Now => DateTimeProvider?.UtcNow ?? DateTime.UtcNow;

    protected override void OnLoaded()
    {
        StartBattleButton?.OnClick.AddListener(OnStartBattleClicked);
        ExitBattleButton?.OnClick.AddListener(OnExitBattleClicked);
    }

    protected override void OnUnloaded()
    {
        StartBattleButton?.OnClick.RemoveAllListeners();
        ExitBattleButton?.OnClick.RemoveAllListeners();
    }

    protected override void OnClosed() => MessageHub?.UnsubscribeAll(this);

    /// <summary>Follows the squads on the field, then makes the cards once every unit's config is there.</summary>
    protected void FollowSquadsAndLoadCards(Action changed)
    {
        MessageHub?.Subscribe<BattleMessages.UnitAdded>(_ => changed(), this);
        MessageHub?.Subscribe<BattleMessages.UnitsUpdated>(_ => changed(), this);
        MessageHub?.Subscribe<BattleMessages.UnitRemoved>(_ => changed(), this);
        MessageHub?.Subscribe<BattleMessages.UnitMoveEnded>(_ => changed(), this);
        UnitConfigLoading.Load(
            AssetService,
            ZoneKeyLookUp.GetZoneTypes(ZoneTypeNames.Group.Unit),
            UnitConfigsMap,
            this,
            MakeCards
        );
    }

    /// <summary>Replaces <paramref name="cards"/> with a fresh card from the template for each call of <paramref name="fill"/>.</summary>
    protected void RebuildCards<TKey>(
        Dictionary<TKey, UnitCardView> cards,
        Action<Func<UnitCardView>> fill
    )
        where TKey : notnull
    {
        ArgumentNullException.ThrowIfNull(cards);
        ArgumentNullException.ThrowIfNull(fill);
        if (UnitCardViewInstance is not { } template || Content is null)
            return;
        template.SceneObject.SetActive(true);
        foreach (var card in cards.Values)
            SceneObject.Destroy(card.SceneObject);
        cards.Clear();
        fill(() => SceneObject.Instantiate(template, Content));
        template.SceneObject.SetActive(false);
    }

    protected abstract void MakeCards();

    protected abstract void OnStartBattleClicked();

    protected abstract void OnExitBattleClicked();
}
