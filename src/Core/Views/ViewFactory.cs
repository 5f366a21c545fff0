using System.Collections;
using Brindor.Core.Assets.Loading;
using Brindor.Core.Routines;
using Brindor.Engine.Scenes;

namespace Brindor.Core.Views;

/// <summary>
/// Makes the scene view of a design definition: loads a view template (and a default graphic) once, then makes
/// views on demand and loads each one's graphic by the definition's id, handing the default when that fails.
/// </summary>
public abstract class ViewFactory<TDefinition, TView>
    where TDefinition : class
    where TView : Component, IFactoryView
{
    private SceneTemplate? _viewPrefab;
    private SceneTemplate? _defaultGraphicPrefab;

    /// <summary>Runs the graphic loads; filled before the first <see cref="Create"/>.</summary>
    public ICoroutineService? CoroutineService { get; set; }

    public SceneTemplate? ViewPrefab => _viewPrefab;

    public SceneTemplate? DefaultGraphicPrefab => _defaultGraphicPrefab;

    public abstract string ViewPrefabPath { get; }

    /// <summary>None or empty for no default graphic.</summary>
    public abstract string? DefaultGraphicPath { get; }

    /// <summary>Loads the templates; run it to its end before the first <see cref="Create"/>.</summary>
    public IEnumerator Initialize()
    {
        yield return AssetLoader.LoadAndAssign<SceneTemplate>(
            ViewPrefabPath,
            loaded => _viewPrefab = loaded,
            null
        );
        if (string.IsNullOrEmpty(DefaultGraphicPath))
            yield break;
        yield return AssetLoader.LoadAndAssign<SceneTemplate>(
            DefaultGraphicPath,
            loaded => _defaultGraphicPrefab = loaded,
            null
        );
    }

    /// <summary>A new view under <paramref name="parent"/>; its graphic follows when loaded.</summary>
    /// <exception cref="InvalidOperationException">The view template was not loaded.</exception>
    public TView? Create(TDefinition definition, SceneObject? parent)
    {
        ArgumentNullException.ThrowIfNull(definition);
        var template =
            _viewPrefab
            ?? throw new InvalidOperationException(
                $"{GetType().Name} has no view template to make a view from"
            );
        var view = template.Instantiate(parent).GetComponent<TView>();
        if (view is null)
            return null;
        (
            CoroutineService
            ?? throw new InvalidOperationException($"{GetType().Name} has no routine service")
        ).StartCoroutine(LoadAsset(view, definition));
        return view;
    }

    /// <summary>The id that names the definition's graphic.</summary>
    protected abstract string? DefinitionIdOf(TDefinition definition);

    protected abstract string GetGraphicAssetPath(string? definitionId);

    private IEnumerator LoadAsset(TView view, TDefinition definition)
    {
        yield return AssetLoader.LoadAndAssign(
            GetGraphicAssetPath(DefinitionIdOf(definition)),
            view.SetGraphicPrefab,
            _defaultGraphicPrefab
        );
    }
}
