using System.Numerics;
using Brindor.Core.UI.Presenters;
using Brindor.Engine.Scenes;

namespace Brindor.Game.Guidance.Highlight;

/// <summary>
/// Where an indicator screen points and how: the offset is in canvas units, x and y only, and the rotation a raw
/// quaternion z component, as the pointer's rotation stores it.
/// </summary>
public readonly record struct TutorialHighlightViewData(
    Transform ElementToPointTo,
    Vector3 Offset,
    bool MirrorX,
    bool MirrorY,
    float Rotation,
    bool ShowHighlightVfx,
    TutorialUiHighlightType UiHighlightType
) : IUiData;
