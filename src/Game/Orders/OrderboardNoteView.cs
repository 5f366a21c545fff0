using Brindor.Engine.Assets.Catalogue;
using Brindor.Engine.Scenes;
using Brindor.Foundation.Logging;
using Brindor.Game.WorldObjects.Services;
using Brindor.ZoneSimulation.Modules.Orders;

namespace Brindor.Game.Orders;

/// <summary>One paper note on the order board: its picture by order category, and note, check mark or timer by state.</summary>
public sealed class OrderboardNoteView : Component
{
    public NoteState State { get; set; }

    public OrderCategory Category { get; set; }

    /// <summary>Shown for an order that can be fulfilled now.</summary>
    public SceneObject? Checkmark { get; set; }

    /// <summary>Shown while the slot cools down.</summary>
    public SceneObject? Timer { get; set; }

    public SpriteDisplay? NoteImage { get; set; }

    public Sprite? OrderRegular { get; set; }

    public Sprite? OrderRare { get; set; }

    public Sprite? OrderFriendship { get; set; }

    public void SetData(NoteState state, OrderCategory category)
    {
        State = state;
        Category = category;
        UpdateNote();
    }

    public void UpdateNote()
    {
        ShowPicture();
        switch (State)
        {
            case NoteState.Locked:
                EnableImages(showNote: false, showCheckmark: false, showTimer: false);
                break;
            case NoteState.Unlocked:
                EnableImages(showNote: true, showCheckmark: false, showTimer: false);
                break;
            case NoteState.Fulfilled:
                EnableImages(showNote: true, showCheckmark: true, showTimer: false);
                break;
            case NoteState.Pending:
                EnableImages(showNote: false, showCheckmark: false, showTimer: true);
                break;
            default:
                BrindorCoreLogger.Error(this, $"{State} is not supported yet");
                break;
        }
    }

    public void EnableImages(bool showNote, bool showCheckmark, bool showTimer)
    {
        NoteImage?.SceneObject.SetActive(showNote);
        Checkmark?.SetActive(showCheckmark);
        Timer?.SetActive(showTimer);
    }

    // A category without a picture of its own keeps the one shown before.
    private void ShowPicture()
    {
        var picture = Category switch
        {
            OrderCategory.Friendship => OrderFriendship,
            OrderCategory.Rare => OrderRare,
            OrderCategory.Regular => OrderRegular,
            _ => null,
        };
        if (picture is not null && NoteImage is not null)
            NoteImage.Sprite = picture;
    }
}
