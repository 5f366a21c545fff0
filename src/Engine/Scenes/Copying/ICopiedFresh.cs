namespace Brindor.Engine.Scenes.Copying;

/// <summary>
/// A value a component holds that a copy of the component gets new, made with its parameterless constructor,
/// rather than shares: listeners added at run time belong to the original.
/// </summary>
public interface ICopiedFresh;
