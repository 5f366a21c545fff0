using System.Numerics;
using Brindor.Engine.UI.Drawing;

namespace Brindor.Engine.UI;

/// <summary>A component that draws into its rectangle and can catch pointer hits there.</summary>
public interface IGraphic
{
    /// <summary>Whether pointer hits on it reach it; a fully transparent graphic still catches them.</summary>
    bool RaycastTarget { get; }

    /// <summary>Adds the graphic's quads in local units of its rectangle.</summary>
    void Populate(RectTransform rect, UiMeshBuilder mesh);

    /// <summary>Whether a hit at this local point counts; the rectangle test has already passed.</summary>
    bool IsHit(Vector2 localPoint) => true;
}
