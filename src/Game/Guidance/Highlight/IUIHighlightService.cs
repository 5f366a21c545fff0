using System.Numerics;
using Brindor.Engine.Scenes;
using Brindor.Modules.Services.Base;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Guidance.Highlight;

/// <summary>
/// The guidance arrows over world objects, and the tutorial's tapping hand over a screen's element; it is not
/// active until the zone starts it.
/// </summary>
public interface IUIHighlightService : IBaseService
{
    void ShowHighlightMarker(
        EntityId entityId,
        bool showDirectionMarker,
        bool showHiddenMarker,
        Vector3 offset
    );

    void RemoveHighlightMarker(EntityId entityId);

    void ShowTapIndicatorOnElement(
        Transform targetElement,
        Vector2 offset,
        bool mirrorX,
        bool mirrorY,
        float rotation,
        bool showHighlightVfx,
        TutorialUiHighlightType uiHighlightType
    );

    void HideTapIndicator();
}
