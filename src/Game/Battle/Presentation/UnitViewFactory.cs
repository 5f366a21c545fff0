using System.Collections;
using Brindor.Battle.Definitions;
using Brindor.Battle.Simulation;
using Brindor.Core.Assets.References;
using Brindor.Core.Routines;
using Brindor.Engine.Scenes;
using Brindor.Game.Assets.Service;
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
    [Inject]
    public ICoroutineService? coroutineService;

    [Inject]
    public IBattleAudioController? battleAudioController;

    [field: Inject]
    public IAssetService? AssetService { get; set; }

    private SceneTemplate? _unitSquadViewTemplate;
    private SceneTemplate? _unitEntityTemplate;
    private SceneTemplate? _unitDefaultGraphicTemplate;

    public IEnumerator Initialize()
    {
        yield return Load(BattleViews.UnitSquad, template => _unitSquadViewTemplate = template);
        yield return Load(BattleViews.UnitEntity, template => _unitEntityTemplate = template);
        yield return Load(
            BattleViews.UnitDefaultGraphic,
            template => _unitDefaultGraphicTemplate = template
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
        yield return Load(
            UnitHelpers.GetUnitGraphicAssetPath(definition.DefinitionId!),
            loaded => graphic = loaded
        );
        if (view.IsDestroyed)
            yield break;
        view.SetGraphicTemplate(graphic ?? _unitDefaultGraphicTemplate);
        onGraphicInitialized?.Invoke(view);
    }

    private IEnumerator Load(string key, Action<SceneTemplate?> assign)
    {
        var done = false;
        Assets.LoadAssetReference<SceneTemplate>(
            new AssetReference { GUID = key },
            loaded =>
            {
                assign(loaded);
                done = true;
            }
        );
        while (!done)
            yield return null;
    }

    private IAssetService Assets =>
        AssetService
        ?? throw new InvalidOperationException("The unit view factory has no asset service");

    private ICoroutineService Routines =>
        coroutineService
        ?? throw new InvalidOperationException("The unit view factory has no routine service");
}
