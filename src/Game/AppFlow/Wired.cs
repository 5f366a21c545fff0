namespace Brindor.Game.AppFlow;

/// <summary>Names the missing collaborator when a state or service of the app flow was wired incompletely.</summary>
internal static class Wired
{
    public static T Require<T>(this object owner, T? collaborator)
        where T : class =>
        collaborator
        ?? throw new InvalidOperationException($"{owner.GetType().Name} has no {typeof(T).Name}");
}
