using System.Numerics;
using Brindor.Core.UI.Presenters;
using Brindor.Engine.Scenes;

namespace Brindor.Game.World.Overlays;

/// <summary>
/// A registered overlay: what it belongs to, where it hangs and the data its widget shows. <paramref name="Serial"/>
/// tells a registration from an older one under the same id.
/// </summary>
public readonly record struct OverlayEntity(
    OverlayId Id,
    Transform? Transform,
    Vector3 Offset,
    bool Unregister,
    IUiData? UiData,
    long Serial = 0
);
