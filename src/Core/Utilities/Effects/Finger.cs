using System.Numerics;

namespace Brindor.Core.Utilities.Effects;

/// <summary>A finger on the screen as gesture code sees it: where it is and whether it went down over the UI.</summary>
public readonly record struct Finger(int Id, Vector2 ScreenPosition, bool StartedOverGui);
