using Brindor.Foundation.Messaging;

namespace Brindor.Game.Hud.Fade;

/// <summary>The screen that fades the world to black around a stage switch.</summary>
public partial class CinematicFadeToBlackView
{
    /// <summary>True fades to black, false fades the world back in.</summary>
    public readonly record struct ActivateFadeToBlackAction(bool Activate) : IMessage;
}
