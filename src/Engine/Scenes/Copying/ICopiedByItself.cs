namespace Brindor.Engine.Scenes.Copying;

/// <summary>
/// A value a component holds that a copy of the component gets a copy of, made by the value itself, rather than
/// shares: what one renderer of the two changes must not change the other.
/// </summary>
public interface ICopiedByItself
{
    object CopyForCopiedComponent();
}
