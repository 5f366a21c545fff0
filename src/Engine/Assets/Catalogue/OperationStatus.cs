namespace Brindor.Engine.Assets.Catalogue;

/// <summary>Where a content operation stands: still running, or ended one way or the other.</summary>
public enum OperationStatus
{
    None = 0,
    Succeeded = 1,
    Failed = 2,
}
