using Brindor.Core.Assets.References;
using Brindor.Engine.Scenes;
using Brindor.Game.Modes.BuildingStages;
using Brindor.Game.UI.Catalogue;
using Brindor.Game.World.Objects;
using Brindor.Game.World.Templates;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Content.Shells.Checks;

/// <summary>One rule of the content-side check: it names what it finds wrong, one problem a line.</summary>
public abstract class ShellRule
{
    public abstract IEnumerable<string> Check(ShellContent content);

    /// <summary>The types among <paramref name="types"/> whose text of <paramref name="suffix"/> is missing; none when no texts are checked.</summary>
    protected static IEnumerable<ZoneTypeNames.Key> WithoutText(
        ShellContent content,
        IEnumerable<ZoneTypeNames.Key> types,
        string suffix
    ) => content.Texts is { } texts ? types.Where(type => !texts.Contains(type + suffix)) : [];

    /// <summary>
    /// What <paramref name="check"/> finds in the root template of each of <paramref name="shells"/>, each shell
    /// built with the game's screens but no services and destroyed in turn; needs a running engine.
    /// </summary>
    protected static IEnumerable<string> InEveryTree(
        IEnumerable<ShellEntry> shells,
        Func<ShellEntry, BaseStateChart?, IEnumerable<string>> check
    )
    {
        var screens = UiDefinitions.Create(new AssetReference { GUID = DummyScreenTemplate.Key });
        var services = new ShellServices
        {
            Dependencies = new BaseStateChartDependencies(),
            Screens = screens,
            ConstructionScreen = screens.TypeOf(BuildingStagesScreens.Construction),
        };
        return [.. shells.SelectMany(entry => InTree(entry, services, check))];
    }

    private static List<string> InTree(
        ShellEntry entry,
        ShellServices services,
        Func<ShellEntry, BaseStateChart?, IEnumerable<string>> check
    )
    {
        var shell = ShellCatalogue.BuildShell(entry, services);
        try
        {
            return [.. check(entry, shell.GetComponent<WorldObjectStateChart>()?.RootStateChart)];
        }
        finally
        {
            SceneObject.DestroyImmediate(shell);
        }
    }
}
