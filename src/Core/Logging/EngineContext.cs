using Brindor.Engine.Assets;
using Brindor.Engine.Scenes;

namespace Brindor.Core.Logging;

/// <summary>The engine's log can point at engine objects only; any other context is left out.</summary>
internal static class EngineContext
{
    public static object? Of(object? context) =>
        context is SceneObject or Component or DataAsset ? context : null;
}
