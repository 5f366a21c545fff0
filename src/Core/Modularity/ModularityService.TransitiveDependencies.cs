namespace Brindor.Core.Modularity;

public sealed partial class ModularityService
{
    /// <summary>
    /// The dependencies named by installed modules but not installed yet, keyed by short type name. While a pass
    /// installs them, the ones they miss in turn collect in a second map for the next pass.
    /// </summary>
    private sealed class TransitiveDependenciesManager(IModularityConfigurator configurator)
    {
        private readonly IModularityConfigurator _configurator = configurator;
        private Dictionary<string, Type> _transitiveDependencies = [];
        private Dictionary<string, Type> _transitiveDependenciesOfTransitiveDependencies = [];
        private bool _isResolvingTransitiveDependencies;

        private Dictionary<string, Type> Pending =>
            _isResolvingTransitiveDependencies
                ? _transitiveDependenciesOfTransitiveDependencies
                : _transitiveDependencies;

        public void OnInstalled(IModule module)
        {
            Pending.Remove(module.GetType().Name);
            foreach (var dependency in module.dependencyTypes)
            {
                if (!_configurator.ModuleGetter.Contains(dependency))
                    Pending[dependency.Name] = dependency;
            }
        }

        // A failure leaves the resolving flag set: the boot stops there.
        public void InstallTransitiveDependencies(ModularityService registry)
        {
            _isResolvingTransitiveDependencies = true;
            while (_transitiveDependencies.Count > 0)
            {
                foreach (var type in _transitiveDependencies.Values)
                    registry.InstanceInstallInternal(_configurator.ModuleRegisterer.Register(type));
                _transitiveDependencies = _transitiveDependenciesOfTransitiveDependencies;
                _transitiveDependenciesOfTransitiveDependencies = [];
            }
            _isResolvingTransitiveDependencies = false;
        }
    }
}
