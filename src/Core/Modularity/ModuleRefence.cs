namespace Brindor.Core.Modularity;

/// <summary>The registration record of one module, taken from it when it is registered.</summary>
public sealed class ModuleRefence(IModule instance)
{
    private readonly ModuleVersion? _version = instance.Version;
    private readonly IModule _instance = instance;

    public ModuleVersion? Version => _version;

    public IModule Instance => _instance;
}
