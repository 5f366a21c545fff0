using Brindor.Engine.Scenes;

namespace Brindor.Core.Views;

/// <summary>A view made by a view factory; it receives its graphic once that has loaded.</summary>
public interface IFactoryView
{
    void SetGraphicPrefab(SceneTemplate? graphicPrefab);
}
