using System.Numerics;
using Brindor.Core.UI.Presenters;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;

namespace Brindor.Game.World.Overlays;

/// <summary>
/// The base of every widget the overlay layer hangs over a world object. Widgets are pooled per kind, so
/// <see cref="Setup"/> must reset everything the widget shows.
/// </summary>
public abstract class GameWorldOverlayItemView : Component
{
    /// <summary>Takes part in pushing overlapping widgets apart.</summary>
    public bool PreventOverlapping { get; set; }

    /// <summary>Never moved when widgets are pushed apart.</summary>
    public bool IsPinned { get; set; }

    /// <summary>Radius of the disc the widget keeps free, in canvas units.</summary>
    public int OverlayRadius { get; set; }

    /// <summary>The part that overlap resolution reads and moves; the layer places the widget's root.</summary>
    public RectTransform? ItemTransform { get; set; }

    public OverlayId OverlayId { get; protected set; }

    /// <summary>The registration the layer set the widget up for.</summary>
    public long OverlaySerial { get; internal set; }

    public abstract void Setup(OverlayId overlayId, IUiData? uiData);

    /// <summary>The widget goes back to its pool; called before it is deactivated.</summary>
    public virtual void OnClose() { }

    /// <summary>Called every frame after the layer has placed the widget's root over its anchor.</summary>
    public virtual void OnPlaced() { }

    public virtual void Reposition(Vector2 offset)
    {
        if (ItemTransform is null)
            return;
        ItemTransform.Transform.LocalPosition += new Vector3(offset, 0f);
    }
}

/// <summary>The widget template the overlay layer makes for one kind of overlay.</summary>
public readonly record struct GameWorldOverlayGroup(
    GameWorldOverlayType OverlayType,
    GameWorldOverlayItemView Template
);
