/*
 * Checks that components in a built scene tree receive their services. TemplateInjector.Filling
 * wraps a build function, which SceneTemplate runs on Instantiate, so the installer's members are
 * read at that moment and not when the template is declared. A marked member that finds no service
 * makes Instantiate throw, with the view and member named.
 */
using Brindor.Engine.Hosting;
using Brindor.Engine.Scenes;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Modules.Tests.StateCharts.Factory;

public interface ILedgerService;

public abstract class ClockFace : Component
{
    [field: Inject]
    public IClockService Clock { get; } = null!;
}

/// <summary>Asks for a service under its interface, one under its class, and keeps one handed to it.</summary>
public sealed class TillView : ClockFace
{
    /// <summary>
    /// Declared by class, which this injector does fill, while the installer's own walk refuses
    /// such a member.
    /// </summary>
    [field: Inject]
    public BankService Bank { get; } = null!;

    [field: Inject]
    public IClockService Spare { get; } = null!;

    [field: Inject]
    public IBankService Kept { get; } = null!;
}

public sealed class DialView : ClockFace;

public sealed class LedgerView : Component
{
    [field: Inject]
    public ILedgerService Ledger { get; } = null!;
}

public sealed class LateInstaller : DataAssetInstaller
{
    /// <summary>
    /// Starts null, so a template built too early fails and one built after the assignment
    /// succeeds.
    /// </summary>
    [BindInterface(typeof(IClockService))]
    public ClockService? Clock;
}

public sealed class TemplateInjectorTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_built_tree_takes_each_marked_members_service_by_its_declared_type_and_keeps_what_it_was_handed()
    {
        // No binding pass is run on the installer; the injector works from what its members hold.
        var installer = new GoodInstaller();
        var handed = new VaultService();
        var template = new SceneTemplate(
            "Till",
            new TemplateInjector(installer).Filling(() =>
            {
                var root = new SceneObject("Till");
                var drawer = new SceneObject("Drawer", root);
                // An inactive object must be filled too, and the lookup below passes true to find
                // it.
                drawer.SetActive(false);
                // Of the view's members the vault fits only Kept. The installer has a bank of its
                // own, so finding the vault there afterwards proves that a member already set is
                // not overwritten.
                TemplateInjector.Fill(drawer.AddComponent<TillView>(), handed);
                return root;
            })
        );

        var till = template.Instantiate().GetComponentsInChildren<TillView>(true).Single();

        Assert.Same(installer.Clock, till.Clock);
        Assert.Same(installer.Clock, till.Spare);
        Assert.Same(installer.Bank, till.Bank);
        Assert.Same(handed, till.Kept);
    }

    [Fact]
    public void A_view_whose_service_is_not_installed_or_not_yet_made_fails_as_its_template_is_built_naming_view_and_member()
    {
        var ledger = new SceneTemplate(
            "Ledger",
            new TemplateInjector(new GoodInstaller()).Filling(() =>
                new SceneObject("Ledger").AddComponent<LedgerView>().SceneObject
            )
        );
        var installer = new LateInstaller();
        var face = new SceneTemplate(
            "Face",
            new TemplateInjector(installer).Filling(() =>
                new SceneObject("Face").AddComponent<DialView>().SceneObject
            )
        );

        var missing = Assert.Throws<InvalidOperationException>(() => ledger.Instantiate());
        var late = Assert.Throws<InvalidOperationException>(() => face.Instantiate());
        // The same template is used again after its failure, so a failed build must not spoil
        // later ones.
        installer.Clock = new ClockService();
        var dial = face.Instantiate().GetComponent<DialView>()!;

        Assert.StartsWith("LedgerView.Ledger was left unset", missing.Message);
        Assert.StartsWith("DialView.Clock was left unset", late.Message);
        Assert.Same(installer.Clock, dial.Clock);
    }
}
