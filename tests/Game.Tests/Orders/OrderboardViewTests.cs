/*
 * Checks how an order board turns a slot's state and category into what its note displays. The
 * constructor builds a board with three notes, each holding a paper sprite, a check mark and a
 * timer as child objects. The tests call UpdateWorldOrderboard and read the active flags through
 * Shown; the state drives those flags, while the category picks the sprite.
 */
using System.Numerics;
using Brindor.Engine.Assets.Catalogue;
using Brindor.Engine.Scenes;
using Brindor.Game.Orders;
using Brindor.Game.Tests.Scenery;
using Brindor.Game.WorldObjects.Services;
using Brindor.ZoneSimulation.Modules.Orders;

namespace Brindor.Game.Tests.Orders;

/// <summary>A board of three notes, each with its picture, check mark and timer.</summary>
public sealed class OrderboardViewTests : SceneryFixture
{
    /// <summary>
    /// Three separate sprites, compared by identity, so a wrong choice of picture cannot pass as an
    /// equal one.
    /// </summary>
    private readonly Sprite _regular = new("Regular", Vector2.One);
    private readonly Sprite _rare = new("Rare", Vector2.One);
    private readonly Sprite _friendship = new("Friendship", Vector2.One);
    private readonly OrderboardView _board;

    public OrderboardViewTests()
    {
        var model = new SceneObject("Order board");
        _board = model.AddComponent<OrderboardView>();
        _board.OrderboardNoteViews = [.. Enumerable.Range(0, 3).Select(i => Note(model, i))];
    }

    /// <summary>
    /// Leaves the paper, check mark and timer active, as scene objects start out; a note that has
    /// not been updated therefore reads (true, true, true).
    /// </summary>
    private OrderboardNoteView Note(SceneObject board, int slot)
    {
        var note = new SceneObject($"Note {slot}", board).AddComponent<OrderboardNoteView>();
        note.NoteImage = new SceneObject("Paper", note.SceneObject).AddComponent<SpriteDisplay>();
        note.Checkmark = new SceneObject("Check", note.SceneObject);
        note.Timer = new SceneObject("Timer", note.SceneObject);
        note.OrderRegular = _regular;
        note.OrderRare = _rare;
        note.OrderFriendship = _friendship;
        return note;
    }

    /// <summary>
    /// Reads each object's own flag, so an inactive parent would not change the result.
    /// </summary>
    private static (bool Note, bool Check, bool Timer) Shown(OrderboardNoteView note) =>
        (
            note.NoteImage!.SceneObject.ActiveSelf,
            note.Checkmark!.ActiveSelf,
            note.Timer!.ActiveSelf
        );

    [Theory]
    [InlineData(NoteState.Locked, false, false, false)]
    [InlineData(NoteState.Unlocked, true, false, false)]
    [InlineData(NoteState.Fulfilled, true, true, false)]
    [InlineData(NoteState.Pending, false, false, true)]
    public void A_slot_shows_its_note_check_mark_or_timer_by_state(
        NoteState state,
        bool note,
        bool check,
        bool timer
    )
    {
        _board.UpdateWorldOrderboard(1, state, OrderCategory.Friendship);

        var slot = _board.OrderboardNoteViews[1];
        Assert.Equal((note, check, timer), Shown(slot));
        // The picture is set in the Locked and Pending cases too, although the note itself is
        // hidden there.
        Assert.Same(_friendship, slot.NoteImage!.Sprite);
        // Slot 0 still has its starting flags, so the update reached slot 1 and not this
        // neighbour.
        Assert.Equal((true, true, true), Shown(_board.OrderboardNoteViews[0]));
    }

    [Fact]
    public void A_cooled_down_slot_shows_its_note_again_and_a_locked_category_keeps_the_picture()
    {
        // Pending hides the note and shows the timer, so the next update has to reverse both.
        _board.UpdateWorldOrderboard(2, NoteState.Pending, OrderCategory.Rare);
        _board.UpdateWorldOrderboard(2, NoteState.Unlocked, OrderCategory.Rare);
        var slot = _board.OrderboardNoteViews[2];
        Assert.Equal((true, false, false), Shown(slot));

        // The Locked category has no picture of its own: the flags go off, but the sprite stays
        // the rare one.
        _board.UpdateWorldOrderboard(2, NoteState.Locked, OrderCategory.Locked);
        Assert.Equal((false, false, false), Shown(slot));
        Assert.Same(_rare, slot.NoteImage!.Sprite);
    }

    [Fact]
    public void An_unknown_state_is_logged_and_changes_only_the_picture()
    {
        // Gives the slot a known state and picture first, so that whatever the unknown state
        // leaves alone can be told apart.
        _board.UpdateWorldOrderboard(0, NoteState.Fulfilled, OrderCategory.Rare);

        // 4 is none of the four states tested above. The flags stay as Fulfilled left them, (true,
        // true, false), while the picture still changes from rare to regular.
        _board.UpdateWorldOrderboard(0, (NoteState)4, OrderCategory.Regular);

        var slot = _board.OrderboardNoteViews[0];
        Assert.Equal((true, true, false), Shown(slot));
        Assert.Same(_regular, slot.NoteImage!.Sprite);
        Assert.Contains(
            Errors,
            e => e.EndsWith(": 4 is not supported yet", StringComparison.Ordinal)
        );
        // The slots run from 0 to 2, so 3 is the first index past the end and throws instead of
        // being logged.
        Assert.Throws<ArgumentOutOfRangeException>(() =>
            _board.UpdateWorldOrderboard(3, NoteState.Unlocked, OrderCategory.Regular)
        );
    }
}
