/*
 * Gives derived tests an asset provider built on the base fixture's Provider, along with filtered
 * views of its log and small asset types to load.
 */
using Brindor.Core.Assets.Providers;
using Brindor.Core.Tests.Routines;
using Brindor.Engine.Assets;
using Brindor.Engine.Diagnostics;
using Brindor.Engine.Scenes;

namespace Brindor.Core.Tests.Assets;

/// <summary>A headless engine with a provider over the content catalogue and a few registered assets.</summary>
public abstract class ProviderFixture : RoutineFixture
{
    protected ProviderFixture()
    {
        AssetProvider = new AddressableAssetProvider(Provider);
    }

    protected AddressableAssetProvider AssetProvider { get; }

    /// <summary>
    /// Filtered afresh from Logged at each read, so a list taken earlier does not show later lines.
    /// </summary>
    protected List<string> Errors =>
        [.. Logged.Where(line => line.Type == LogType.Error).Select(line => line.Text)];

    protected List<string> Warnings =>
        [.. Logged.Where(line => line.Type == LogType.Warning).Select(line => line.Text)];

    /// <summary>
    /// The factory runs when the template is used and builds a new root with its own Sign, so
    /// instances do not share text.
    /// </summary>
    protected static SceneTemplate Template(string name) =>
        new(
            name,
            () =>
            {
                var root = new SceneObject(name);
                root.AddComponent<Sign>();
                return root;
            }
        );

    protected sealed class Sign : Component
    {
        public string Text = "";
    }

    protected sealed class Table : DataAsset
    {
        public List<string> Rows = [];
    }
}
