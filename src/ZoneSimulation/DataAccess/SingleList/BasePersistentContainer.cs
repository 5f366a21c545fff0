namespace Brindor.ZoneSimulation.DataAccess.SingleList;

/// <summary>Base of the single-list views that remember whether they changed their list.</summary>
public abstract class BasePersistentContainer : IPersistentMember
{
    private bool _isDirty;

    public bool IsDirty => _isDirty;

    public void SetClean() => _isDirty = false;

    public abstract object GetSerializableValue();

    protected void MarkDirty() => _isDirty = true;
}
