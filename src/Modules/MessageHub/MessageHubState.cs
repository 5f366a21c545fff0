using Brindor.Core.MessageHub;
using Brindor.Modules.Services.Base;

namespace Brindor.Modules.MessageHub;

public sealed partial class MessageHub
{
    /// <summary>The hub's data, made anew at every start: a core hub around one main channel and the wildcard registries.</summary>
    public sealed class MessageHubState : IServiceData
    {
        // The class rather than its interface: its generic calls are then direct, not virtual.
        internal MessageHubService MessageHub { get; } = new(new CoreMessageHubMainChannel());

        /// <summary>One callback per subscriber, told the static type of every publish.</summary>
        internal WalkableMap<object, Action<Type>> AnyMessageSubscribers { get; } =
            new(ReferenceEqualityComparer.Instance);

        /// <summary>Per key type, one callback per subscriber, given every message whose type is assignable to the key.</summary>
        internal WalkableMap<
            Type,
            WalkableMap<object, Action<object>>
        > AnyMessageOfTypeSubscribers { get; } = new();
    }
}
