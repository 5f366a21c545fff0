namespace Brindor.Engine.Assets.Catalogue;

/// <summary>How a scene joins the loaded ones.</summary>
public enum LoadSceneMode
{
    /// <summary>The other scenes are unloaded first, and the new one becomes the active scene.</summary>
    Single = 0,

    /// <summary>The scene is built beside the loaded ones.</summary>
    Additive = 1,
}
