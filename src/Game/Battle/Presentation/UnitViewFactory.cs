using System.Collections;
using Brindor.Battle.Definitions;
using Brindor.Battle.Simulation;
using Brindor.Core.Assets.Loading;
using Brindor.Core.Routines;
using Brindor.Engine.Scenes;
using Brindor.Game.Audio.Battle;
using Brindor.Modules.Services.Base;
using Brindor.Modules.StateCharts.Factory;
using BattleViews = Brindor.Game.Battle.BattleAssetCatalogue.Content.UI.Templates.Features.Battle.Component;

namespace Brindor.Game.Battle.Presentation;

public interface IUnitViewFactory
{
    /// <summary>Loads the squad view, the unit view and the fallback graphic, one after the other.</summary>
    IEnumerator Initialize();
}

/// <summary>
/// Makes squad views on demand and dresses their units with their unit type's graphic, which arrives on a later
/// frame; a type without a graphic of its own wears the fallback one.
/// </summary>
public sealed class UnitViewFactory : BaseService, IUnitViewFactory
{
    [field: Inject]
    public ICoroutineService coroutineService { get; } = null!;

    [field: Inject]
    public IBattleAudioController battleAudioController { get; } = null!;

    private SceneTemplate? _unitSquadViewTemplate;
    private SceneTemplate? _unitEntityTemplate;
    private SceneTemplate? _unitDefaultGraphicTemplate;

    public IEnumerator Initialize()
    {
        yield return AssetLoader.LoadAndAssign<SceneTemplate>(
            BattleViews.UnitSquad,
            template => _unitSquadViewTemplate = template,
            null
        );
        yield return AssetLoader.LoadAndAssign<SceneTemplate>(
            BattleViews.UnitEntity,
            template => _unitEntityTemplate = template,
            null
        );
        yield return AssetLoader.LoadAndAssign<SceneTemplate>(
            BattleViews.UnitDefaultGraphic,
            template => _unitDefaultGraphicTemplate = template,
            null
        );
    }

    /// <summary>A new squad view under <paramref name="parent"/> at once; its units get their graphic later.</summary>
    public UnitSquadView Create(
        UnitDefinition unitDefinition,
        SceneObject parent,
        Action<UnitSquadView>? onGraphicInitialized
    )
    {
        ArgumentNullException.ThrowIfNull(unitDefinition);
        var template =
            _unitSquadViewTemplate
            ?? throw new InvalidOperationException("The squad view template is not loaded");
        var view = template.Instantiate<UnitSquadView>(parent);
        view.Inject(battleAudioController);
        view.unitEntityTemplate = _unitEntityTemplate;
        Routines.StartCoroutine(DressSquad(view, unitDefinition, onGraphicInitialized));
        return view;
    }

    private IEnumerator DressSquad(
        UnitSquadView view,
        UnitDefinition definition,
        Action<UnitSquadView>? onGraphicInitialized
    )
    {
        // The caller fills the view with its units first, also when the graphic is at hand already.
        yield return null;
        SceneTemplate? graphic = null;
        yield return AssetLoader.LoadAndAssign(
            UnitHelpers.GetUnitGraphicAssetPath(definition.DefinitionId!),
            loaded => graphic = loaded,
            _unitDefaultGraphicTemplate
        );
        if (view.IsDestroyed)
            yield break;
        view.SetGraphicTemplate(graphic);
        onGraphicInitialized?.Invoke(view);
    }

    private ICoroutineService Routines =>
        coroutineService
        ?? throw new InvalidOperationException("The unit view factory has no routine service");
}
