using System.Drawing;
using System.Globalization;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Assets.ZoneImages;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.Boat;

/// <summary>One request of a crate: the good, how much of it the player holds against what it needs.</summary>
public sealed class BoatWindowCrateItem : Component
{
    private ZoneTypeNames.Key _resource;

    public ZoneTypeImage? Icon { get; set; }

    public Label? Amount { get; set; }

    public Button? GuidanceButton { get; set; }

    public Button? Button { get; set; }

    public SceneObject? ItemSelection { get; set; }

    /// <summary>Where the deposit widget opens for a crate on the right of the boat, and for one on the left.</summary>
    public Transform? TooltipPositionRight { get; set; }

    public Transform? TooltipPositionLeft { get; set; }

    public Color ConditionSatisfied { get; set; } = Color.Green;

    public Color ConditionUnsatisfied { get; set; } = Color.Red;

    public event Action<BoatWindowCrateItem>? OnClicked;

    public event Action<BoatWindowCrateItem>? OnGuidanceClicked;

    public event Action? OnDropdownAnimationComplete;

    public ZoneTypeNames.Key Resource => _resource;

    /// <summary>Whether the item is dropping into its crate.</summary>
    public bool Dropping { get; private set; }

    public void SetData(ZoneTypeNames.Key type, int current, int max)
    {
        _resource = type;
        Icon?.ZoneType = type;
        if (Amount is not { } amount)
            return;
        amount.Text = string.Format(CultureInfo.InvariantCulture, "{0} / {1}", current, max);
        amount.Color = current < max ? ConditionUnsatisfied : ConditionSatisfied;
    }

    public void SetItemSelected(bool selected) => ItemSelection?.SetActive(selected);

    /// <summary>The filled request drops into its crate and leaves the bubble.</summary>
    public void PlayDropAnimation()
    {
        Dropping = true;
        SetItemSelected(false);
        SceneObject.SetActive(false);
        OnAnimationComplete();
    }

    public void ResetDropAnimation() => Dropping = false;

    public void OnAnimationComplete() => OnDropdownAnimationComplete?.Invoke();

    /// <summary>Lets the buttons raise the item's events; the template calls it once the buttons are set.</summary>
    public void Connect()
    {
        Button?.OnClick.AddListener(() => OnClicked?.Invoke(this));
        GuidanceButton?.OnClick.AddListener(() => OnGuidanceClicked?.Invoke(this));
    }

    protected override void OnDestroy()
    {
        Button?.OnClick.RemoveAllListeners();
        GuidanceButton?.OnClick.RemoveAllListeners();
        OnClicked = null;
        OnDropdownAnimationComplete = null;
    }
}

/// <summary>One crate of the boat: an item per request of the order, each hidden once filled in this crate.</summary>
public sealed class BoatWindowCrateBubble : Component
{
    private int _crateIndex;
    private bool[] _cratesInternalState = [];
    private bool _hooked;

    public BoatWindowCrateItem[] Items { get; set; } = [];

    public event Action<BoatWindowCrateItem, int>? OnItemClicked;

    public event Action<BoatWindowCrateItem>? OnItemGuidanceClicked;

    public event Action<int>? OnDropdownAnimationComplete;

    public int CrateIndex => _crateIndex;

    protected override void Start() => Hook();

    /// <summary>Hooks the items' events; the template sets the items after the component is made.</summary>
    public void Hook()
    {
        if (_hooked)
            return;
        _hooked = true;
        _cratesInternalState = new bool[Items.Length];
        foreach (var item in Items)
        {
            item.Connect();
            item.OnClicked += ItemClicked;
            item.OnGuidanceClicked += ItemGuidanceClicked;
            item.OnDropdownAnimationComplete += ItemDropped;
        }
    }

    protected override void OnDestroy()
    {
        foreach (var item in Items)
        {
            item.OnClicked -= ItemClicked;
            item.OnGuidanceClicked -= ItemGuidanceClicked;
            item.OnDropdownAnimationComplete -= ItemDropped;
        }
        OnItemClicked = null;
        OnItemGuidanceClicked = null;
        OnDropdownAnimationComplete = null;
    }

    /// <summary>Shows the crate's requests; one filled since the last time drops into the crate.</summary>
    public void SetData(IReadOnlyList<BoatWindowCrateItemData> items, int crateIndex)
    {
        ArgumentNullException.ThrowIfNull(items);
        Hook();
        _crateIndex = crateIndex;
        for (var i = 0; i < Items.Length; i++)
        {
            if (i >= items.Count)
            {
                Items[i].SceneObject.SetActive(false);
                continue;
            }
            var entry = items[i];
            Items[i].SetData(entry.Item, entry.CurrentAmount, entry.MaxAmount);
            if (entry.Completed != _cratesInternalState[i])
                Items[i].PlayDropAnimation();
            else
                Items[i].SceneObject.SetActive(!entry.Completed);
            _cratesInternalState[i] = entry.Completed;
        }
    }

    public void ResetInternalState(IReadOnlyList<BoatWindowCrateItemData> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        Hook();
        for (var i = 0; i < _cratesInternalState.Length; i++)
            _cratesInternalState[i] = i < items.Count && items[i].Completed;
        foreach (var item in Items)
            item.ResetDropAnimation();
    }

    public void PlayHideAnimation() => SceneObject.SetActive(false);

    private void ItemClicked(BoatWindowCrateItem item) => OnItemClicked?.Invoke(item, _crateIndex);

    private void ItemGuidanceClicked(BoatWindowCrateItem item) =>
        OnItemGuidanceClicked?.Invoke(item);

    private void ItemDropped() => OnDropdownAnimationComplete?.Invoke(_crateIndex);

    /// <summary>One request of a crate as the bubble shows it.</summary>
    public readonly record struct BoatWindowCrateItemData(
        ZoneTypeNames.Key Item,
        int CurrentAmount,
        int MaxAmount,
        bool Completed
    );
}
