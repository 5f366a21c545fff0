using System.Collections;
using System.Reflection;
using Brindor.Engine.Scenes;

namespace Brindor.Engine.Assets.Catalogue;

/// <summary>New copies of loaded content that belong to the caller.</summary>
public static class ContentCopies
{
    private static readonly MethodInfo MemberwiseCloneMethod = typeof(object).GetMethod(
        nameof(MemberwiseClone),
        BindingFlags.Instance | BindingFlags.NonPublic
    )!;

    /// <summary>
    /// A copy without parent: a scene object is copied deeply; a component is copied with its whole object and
    /// the copy's component answered; a template builds a fresh tree; a data asset is copied field by field with
    /// its own lists, sharing what it refers to.
    /// </summary>
    public static object Instantiate(object original)
    {
        ArgumentNullException.ThrowIfNull(original);
        switch (original)
        {
            case SceneObject sceneObject:
                return Detached(SceneObject.Instantiate(sceneObject));
            case Component component:
                var copy = SceneObject.Instantiate(component);
                Detached(copy.SceneObject);
                return copy;
            case DataAsset asset:
                return CopyDataAsset(asset);
            default:
                throw new NotSupportedException(
                    $"A {original.GetType().Name} cannot be copied; only scene objects, components and data assets can."
                );
        }
    }

    public static T Instantiate<T>(T original)
        where T : class => (T)Instantiate((object)original);

    private static SceneObject Detached(SceneObject sceneObject)
    {
        if (sceneObject.Parent is not null)
            sceneObject.SetParent(null, worldPositionStays: false);
        return sceneObject;
    }

    private static DataAsset CopyDataAsset(DataAsset asset)
    {
        var copy = (DataAsset)MemberwiseCloneMethod.Invoke(asset, null)!;
        for (var type = asset.GetType(); type is not null; type = type.BaseType)
        {
            foreach (
                var field in type.GetFields(
                    BindingFlags.Instance
                        | BindingFlags.Public
                        | BindingFlags.NonPublic
                        | BindingFlags.DeclaredOnly
                )
            )
            {
                switch (field.GetValue(asset))
                {
                    case Array { Rank: 1 } array:
                        field.SetValue(copy, array.Clone());
                        break;
                    case IList list when IsPlainList(list.GetType()):
                        var listCopy = (IList)Activator.CreateInstance(list.GetType(), list.Count)!;
                        foreach (var item in list)
                            listCopy.Add(item);
                        field.SetValue(copy, listCopy);
                        break;
                }
            }
        }
        return copy;
    }

    private static bool IsPlainList(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);
}
