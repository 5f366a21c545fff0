using Brindor.Engine.Navigation;
using Brindor.Modules.Services.Base;

namespace Brindor.Game.World.Navigation;

/// <summary>What the navigation builder holds between its start and stop.</summary>
public sealed class NavMeshBuilderServiceState : IServiceData
{
    public bool NavMeshUpdatingEnabled;

    /// <summary>A rebuild routine is running.</summary>
    public bool IsUpdating;

    /// <summary>Sources changed since the running or last rebuild took its copy.</summary>
    public bool IsDirty;

    public NavigationMeshData? NavMeshData;

    public NavigationMeshInstance? NavMeshInstance;

    /// <summary>Registered colliders that have no build source yet.</summary>
    public readonly List<NavMeshObjectData> NewObjectList = [];

    /// <summary>Registered colliders with a build source; entry i's source is at index i of <see cref="BuildSourceList"/>.</summary>
    public readonly List<NavMeshObjectData> InitializedList = [];

    public readonly List<NavigationBuildSource> BuildSourceList = [];

    public readonly List<NavigationBuildSource> FogBuildSourceList = [];
}
