/*
 * Turns the battle world's projectile messages into views. A created message takes a view from the
 * pool, sets it up and files it under its entity; the late update then moves each filed view, and
 * a destroyed message plays the impact and gives the view back. The dictionary holds just the
 * views that are out, so adding and removing there must go together with taking and returning. The
 * end of a battle empties it and blocks both handlers until a simulation reset.
 */
using Brindor.Battle.Messages;
using Brindor.Battle.Simulation;
using Brindor.Core.Pools;
using Brindor.Engine.Scenes;
using Brindor.Entities;
using Brindor.Foundation.Messaging;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.Battle.Projectiles;

/// <summary>Gives every projectile of the battle world a pooled view while it flies, and its impact when it lands.</summary>
public sealed class ProjectileController : Component
{
    public SceneTemplate? projectileViewTemplate { get; set; }
    public string defaultProjectileTemplateReference { get; set; } = string.Empty;

    [field: Inject]
    public IMessageHubService messageHub { get; } = null!;

    private readonly Dictionary<Entity, ProjectileView> _projectileViews = [];
    private SimplePool<ProjectileView>? _projectilePool;

    // The steps already due in the frame of a game over still run, so arrows fly and land after the end has
    // taken every view back; until the next wave's world they show nothing.
    private bool _isBattleOver;

    /// <summary>
    /// This is the live dictionary and not a copy, so its content changes as projectiles come and
    /// go.
    /// </summary>
    public IReadOnlyDictionary<Entity, ProjectileView> ProjectileViews => _projectileViews;

    protected override void OnEnable()
    {
        messageHub?.Subscribe<BattleSimulationMessages.ProjectileCreated>(
            OnProjectileCreated,
            this
        );
        messageHub?.Subscribe<BattleSimulationMessages.ProjectileDestroyed>(
            OnProjectileDestroyed,
            this
        );
        messageHub?.Subscribe<BattleMessages.BattleEnded>(_ => OnBattleEnded(), this);
        messageHub?.Subscribe<BattleMessages.ResetSimulation>(_ => _isBattleOver = false, this);
    }

    /// <summary>
    /// Drops the subscriptions made under this component as owner; views still out stay filed.
    /// </summary>
    protected override void OnDisable() => messageHub?.UnsubscribeAll(this);

    protected override void Start() => _projectilePool ??= new SimplePool<ProjectileView>(NewView);

    protected override void OnDestroy() => ReturnAll();

    protected override void LateUpdate()
    {
        foreach (var view in _projectileViews.Values)
            view.UpdatePositionAndRotation();
    }

    private void OnBattleEnded()
    {
        // Set before the views go back, so a later destroyed message does not look for an entry
        // that is gone.
        _isBattleOver = true;
        ReturnAll();
    }

    private void OnProjectileCreated(BattleSimulationMessages.ProjectileCreated message)
    {
        if (_isBattleOver)
            return;
        var view = Take();
        // The store must come before the data, because SetData reads the target through it to work
        // out the arc.
        view.SetEntityStore(BattleHelpers.EntityStore);
        view.SetData(message.ProjectileEntity, message.Position, message.Angle, message.Scale);
        view.SetGraphicTemplate(
            string.IsNullOrEmpty(message.TemplateReference)
                ? defaultProjectileTemplateReference
                : message.TemplateReference
        );
        // The view is placed first and its trail cleared after, so a reused trail does not stretch
        // from the last flight's end to the new start.
        view.UpdatePositionAndRotation();
        view.ClearTrail();
        _projectileViews.Add(message.ProjectileEntity, view);
        view.SceneObject.SetActive(true);
    }

    private void OnProjectileDestroyed(BattleSimulationMessages.ProjectileDestroyed message)
    {
        if (_isBattleOver)
            return;
        // Throws when the entity has no view, so each destroyed message needs an earlier created
        // one.
        var view = _projectileViews[message.ProjectileEntity];
        view.PlayImpact();
        Return(view);
        _projectileViews.Remove(message.ProjectileEntity);
    }

    private void ReturnAll()
    {
        // Works on a copy of the keys, as the loop removes entries from the dictionary.
        foreach (var entity in _projectileViews.Keys.ToList())
        {
            Return(_projectileViews[entity]);
            _projectileViews.Remove(entity);
        }
    }

    private ProjectileView Take()
    {
        // A projectile may be created before Start has run, so the pool is made here too if it is
        // missing.
        _projectilePool ??= new SimplePool<ProjectileView>(NewView);
        var view = _projectilePool.Spawn();
        view.SceneObject.SetParent(SceneObject, worldPositionStays: false);
        return view;
    }

    private ProjectileView NewView()
    {
        var template =
            projectileViewTemplate
            ?? throw new InvalidOperationException("The projectiles have no view template");
        var view = template.Instantiate<ProjectileView>();
        view.SceneObject.SetActive(false);
        return view;
    }

    private void Return(ProjectileView view)
    {
        // A view already destroyed, for instance along with its scene, must not go back into the
        // pool for reuse.
        if (view.IsDestroyed)
            return;
        view.SceneObject.SetActive(false);
        _projectilePool?.Despawn(view);
    }
}
