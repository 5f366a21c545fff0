using Brindor.Content.Shells;
using Brindor.Engine.Hosting;
using Brindor.Engine.Scenes;
using Brindor.Game.Composition;
using Brindor.Game.World.Animation;
using Brindor.Game.World.Templates;
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.StateCharts.Factory;
using Brindor.StateCharts;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Content.Tests.Shells;

public interface IHarbourLedger;

/// <summary>A part of a shell that asks for one service the game installs and one it does not.</summary>
public sealed class LedgerSign : Component
{
    [field: Inject]
    public ITickProvider Ticks { get; } = null!;

    [field: Inject]
    public IHarbourLedger Ledger { get; } = null!;
}

/// <summary>A part of a shell that asks only for what the game installs.</summary>
public sealed class TickSign : Component
{
    [field: Inject]
    public ITickProvider Ticks { get; } = null!;
}

/// <summary>A world template that asks for a service the game does not install.</summary>
public sealed class LedgerTemplate : BaseStateChart
{
    [field: Inject]
    public IHarbourLedger Ledger { get; } = null!;

    protected override void CreateNestedStateChart(
        IStateChartEditor editor,
        IStateChartStateEditor initialState,
        IStateChartStateEditor successState,
        IStateChartStateEditor failState
    ) => initialState.Transition().Target(successState);
}

/// <summary>A world object's shell is filled when it is built, and one it cannot fill fails then, by name.</summary>
public sealed class ShellInjectionTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly MainInstaller _main = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_shell_part_gets_its_services_when_built_and_an_unset_one_fails_naming_it()
    {
        var services = TemplateInjector.Fill(
            new ShellServices() { Dependencies = new BaseStateChartDependencies() },
            new TemplateInjector(_main)
        );

        var shell = ShellCatalogue.BuildShell(Entry<TickSign>(), services);
        Assert.Same(_main.TickProvider, shell.GetComponent<TickSign>()!.Ticks);

        var error = Assert.Throws<InvalidOperationException>(() =>
            ShellCatalogue.BuildShell(Entry<LedgerSign>(), services)
        );
        Assert.Equal(
            "LedgerSign.Ledger was left unset: no IHarbourLedger is installed",
            error.Message
        );

        var template = Assert.Throws<InvalidOperationException>(() =>
            ShellCatalogue.BuildShell(Entry(tree => tree.Add<LedgerTemplate>()), services)
        );
        Assert.Equal(
            "LedgerTemplate.Ledger was left unset: no IHarbourLedger is installed",
            template.Message
        );
    }

    private static ShellEntry Entry<TPart>()
        where TPart : Component, new() =>
        Entry(tree =>
        {
            tree.Root.AddComponent<TPart>();
            return tree.Add<SimpleUiAnimationStateChart>();
        });

    private static ShellEntry Entry(Func<ShellTree, BaseStateChart> tree) =>
        new(
            ZoneTypeNames.Key.WishingWell,
            new ShellLook(1, 1, 1),
            tree,
            _ => new SceneObject("Visual")
        );
}
