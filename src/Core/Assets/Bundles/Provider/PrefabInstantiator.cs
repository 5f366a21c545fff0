using Brindor.Engine.Assets.Catalogue;
using Brindor.Engine.Scenes;

namespace Brindor.Core.Assets.Bundles.Provider;

/// <summary>Copies cached object templates.</summary>
public interface IPrefabInstantiator
{
    T? Instantiate<T>(object template)
        where T : class;
}

public sealed class EnginePrefabInstantiator : IPrefabInstantiator
{
    public T? Instantiate<T>(object template)
        where T : class =>
        ContentCopies.Instantiate(template) is Component copy
            ? copy.SceneObject.GetComponent<T>()
            : null;
}
