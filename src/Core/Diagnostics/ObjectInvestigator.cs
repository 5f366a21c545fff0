using System.Globalization;
using System.Numerics;
using Brindor.Engine.Diagnostics;
using Brindor.Engine.Scenes;
using Brindor.Foundation.Build;

namespace Brindor.Core.Diagnostics;

/// <summary>Logs, in debug builds, when its object is enabled, disabled or given a new parent, and where it is.</summary>
public sealed class ObjectInvestigator : Component
{
    public string Prefix { get; set; } = "ObjectInvestigator:";

    /// <summary>The line for one event: the object, its parent and its world and local positions.</summary>
    public string GetMessage(string message)
    {
        if (IsDestroyed || SceneObject.IsDestroyed)
            return $"{Prefix} {message} <destroyed>";
        return string.Format(
            CultureInfo.InvariantCulture,
            "{0} {1} go:'{2}' parent:'{3}' world pos: {4} local pos: {5}",
            Prefix,
            message,
            SceneObject.Name,
            SceneObject.Parent?.Name ?? "<null>",
            Position(Transform.Position),
            Position(Transform.LocalPosition)
        );
    }

    protected override void OnEnable() => Report("enabled");

    protected override void OnDisable() => Report("disabled");

    protected override void OnParentChanged() => Report("OnTransformParentChanged");

    private void Report(string message)
    {
        if (BuildDefines.IsDebug)
            EngineLog.Log(GetMessage(message));
    }

    private static string Position(Vector3 position) =>
        string.Format(
            CultureInfo.InvariantCulture,
            "({0:F1}, {1:F1}, {2:F1})",
            position.X,
            position.Y,
            position.Z
        );
}
