using Brindor.Engine.Navigation;
using Brindor.Modules.Services.Base;

namespace Brindor.Game.World.Navigation;

/// <summary>What the navigation builder holds between its start and stop.</summary>
public sealed class NavMeshBuilderServiceState : IServiceData
{
    public bool NavMeshUpdatingEnabled { get; set; }

    /// <summary>A rebuild routine is running.</summary>
    public bool IsUpdating { get; set; }

    /// <summary>Sources changed since the running or last rebuild took its copy.</summary>
    public bool IsDirty { get; set; }

    public NavigationMeshData? NavMeshData { get; set; }

    public NavigationMeshInstance? NavMeshInstance { get; set; }

    /// <summary>Registered colliders that have no build source yet.</summary>
    public List<NavMeshObjectData> NewObjectList { get; } = [];

    /// <summary>Registered colliders with a build source; entry i's source is at index i of <see cref="BuildSourceList"/>.</summary>
    public List<NavMeshObjectData> InitializedList { get; } = [];

    public List<NavigationBuildSource> BuildSourceList { get; } = [];

    public List<NavigationBuildSource> FogBuildSourceList { get; } = [];
}
