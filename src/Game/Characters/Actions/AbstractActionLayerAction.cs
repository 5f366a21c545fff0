namespace Brindor.Game.Characters.Actions;

/// <summary>A primitive step of a character, created once per kind and restarted by every request of that kind.</summary>
public abstract class AbstractActionLayerAction
{
    public ActionLayerData Data { get; set; } = null!;

    public ActionResult ActionStatus { get; set; }

    public virtual bool CanBeAborted() => true;

    protected virtual void OnStart() { }

    protected virtual void OnUpdate() { }

    protected virtual void OnEnd() { }

    public void Start()
    {
        ActionStatus = ActionResult.InProgress;
        OnStart();
    }

    public void Update() => OnUpdate();

    public void Abort()
    {
        ActionStatus = ActionResult.Aborted;
        OnEnd();
    }

    public void End() => OnEnd();
}
