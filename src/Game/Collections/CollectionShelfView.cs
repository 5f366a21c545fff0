/*
 * Shows one shelf model in a fixed set of item and reward slots and raises an event when the claim
 * button is pressed. It decides nothing about the claim: the listener receives the collection id
 * and the button's rect and does the rest. SetData may be called again at will, and the last model
 * shown determines which id is raised.
 */
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Localization.Components;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.Collections;

/// <summary>One collection's shelf: its items, its Rewards and the button that trades them in.</summary>
public sealed class CollectionShelfView : Component
{
    private Key _collectionId;

    public CollectionItemView[] Items { get; set; } = [];

    public Button? ClaimButton { get; set; }

    public LocalizedText? CollectionName { get; set; }

    public CollectionItemRewardView[] Rewards { get; set; } = [];

    /// <summary>Raised by the claim button with the collection and the button's rect.</summary>
    public event Action<Key, RectTransform>? OnClaimButtonClicked;

    public Key CollectionId => _collectionId;

    public void SetData(CollectionsViewModel.ShelfViewModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        _collectionId = model.CollectionId;
        var ready = model.IsReadyToComplete();
        // The slots set the limit: with 5 slots and 3 gathered items, slots 3 and 4 are hidden,
        // while items beyond the last slot are not shown.
        for (var i = 0; i < Items.Length; i++)
        {
            if (i < model.GatheredResource.Length)
                Items[i]
                    .SetData(
                        model.GatheredResource[i].ZoneType,
                        model.GatheredResource[i].Value,
                        ready
                    );
            else
                Items[i].SetAsHidden();
        }
        for (var j = 0; j < Rewards.Length; j++)
        {
            if (j < model.Rewards.Length)
                Rewards[j].SetData(model.Rewards[j].ZoneType, model.Rewards[j].Value);
            else
                Rewards[j].SceneObject.SetActive(false);
        }
        CollectionName?.Key = model.CollectionId + ".name";
        if (ClaimButton is { } button)
        {
            button.Interactable = ready;
            // SetData runs again after claims, so old listeners go first; otherwise one press
            // would raise the claim several times.
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(OnClaimButtonClickedHandler);
        }
        SceneObject.Name = "Shelf" + model.CollectionId;
        SceneObject.SetActive(true);
    }

    /// <summary>
    /// The rect lets the listener start the reward flight from this button.
    /// </summary>
    public void OnClaimButtonClickedHandler()
    {
        if (ClaimButton is { } button)
            OnClaimButtonClicked?.Invoke(_collectionId, button.SceneObject.GetRect());
    }
}
