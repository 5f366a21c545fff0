using Brindor.Foundation.Messaging;

namespace Brindor.Game.UI.Restriction;

/// <summary>The battle camera's input switches.</summary>
public static class BattleCameraMessages
{
    /// <summary>Which camera input the battle camera allows.</summary>
    public sealed class EnableCameraInput : IMessage
    {
        public bool EnableZoomInput { get; set; }

        public bool EnableDragInput { get; set; }
    }
}
