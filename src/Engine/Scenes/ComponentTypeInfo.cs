using System.Collections.Concurrent;
using System.Reflection;

namespace Brindor.Engine.Scenes;

/// <summary>What a component type overrides, found once per type so that idle components cost nothing per frame.</summary>
internal sealed class ComponentTypeInfo
{
    internal const int KindCount = 5;

    private static readonly ConcurrentDictionary<Type, ComponentTypeInfo> Cache = new();

    private static readonly string[] FrameMethodNames =
    [
        nameof(Component.FixedUpdate),
        nameof(Component.Update),
        nameof(Component.LateUpdate),
        nameof(Component.LateUpdateAfterCamera),
        nameof(Component.LateUpdateEndOfFrame),
    ];

    private ComponentTypeInfo(Type type)
    {
        var kinds = new List<CallbackKind>();
        for (var i = 0; i < FrameMethodNames.Length; i++)
        {
            if (Overrides(type, FrameMethodNames[i]))
                kinds.Add((CallbackKind)i);
        }
        FrameKinds = [.. kinds];
        OverridesStart = Overrides(type, nameof(Component.Start));
    }

    /// <summary>The per-frame lists a started, enabled component of this type belongs to.</summary>
    public CallbackKind[] FrameKinds { get; }

    public bool OverridesStart { get; }

    /// <summary>Whether the component has to pass through the start queue at all.</summary>
    public bool NeedsStart => OverridesStart || FrameKinds.Length > 0;

    public static ComponentTypeInfo Of(Type type) =>
        Cache.GetOrAdd(type, t => new ComponentTypeInfo(t));

    private static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(
            name,
            BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic,
            Type.EmptyTypes
        );
        return method is not null
            && method.GetBaseDefinition().DeclaringType == typeof(Component)
            && method.DeclaringType != typeof(Component);
    }
}
