using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Assets.ZoneImages;
using Brindor.Game.UI.GameWidgets;

namespace Brindor.Game.Friendship;

/// <summary>A gift in the strip: its icon and how many the player holds; dragged onto the friend it is given.</summary>
public sealed class FriendshipGiftView : Component
{
    public DraggableView? Draggable { get; set; }

    public ZoneTypeImage? Recipe { get; set; }

    public Label? StorageAmount { get; set; }
}
