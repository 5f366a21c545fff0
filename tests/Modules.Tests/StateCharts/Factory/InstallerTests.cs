/*
 * Tests how an installer gathers its services and hands them out. FillDependenciesMapping has to
 * come first: it records what the members marked BindInterface hold under the named interfaces.
 * Resolve, RecursivelyInstallDependencies, InstallServices and StateFactory then draw on those
 * bindings to set members marked Inject. The small assets and installers ahead of the tests are
 * fixtures for single rules or faults, and the expected messages are built from their type and
 * member names.
 */
using Brindor.Engine.Assets;
using Brindor.Modules.StateCharts.Factory;
using Brindor.Modules.StateCharts.GameStates;
using Brindor.StateCharts;

namespace Brindor.Modules.Tests.StateCharts.Factory;

public interface IClockService;

public interface IBankService;

public sealed class ClockService : DataAsset, IClockService;

public sealed class BankService : DataAsset, IBankService
{
    /// <summary>
    /// The field target puts the mark on the property's backing field, which injection can write
    /// although the property has no setter. The null! only quiets the compiler until then.
    /// </summary>
    [field: Inject]
    public IClockService Clock { get; } = null!;
}

public sealed class GoodInstaller : DataAssetInstaller
{
    [BindInterface(typeof(IClockService))]
    public ClockService? Clock = new();

    [BindInterface(typeof(IBankService))]
    public BankService? Bank = new();

    /// <summary>
    /// Holds a service but carries no mark, so it adds no binding: the count after the pass is two,
    /// not three.
    /// </summary>
    public DataAsset? Unmarked = new ClockService();
}

public sealed class WrongTypeInstaller : DataAssetInstaller
{
    /// <summary>
    /// ClockService does not implement IBankService, which the binding pass reports as an invalid
    /// cast.
    /// </summary>
    [BindInterface(typeof(IBankService))]
    public ClockService? Clock = new();
}

public sealed class TwiceInstaller : DataAssetInstaller
{
    [BindInterface(typeof(IClockService))]
    public ClockService? Clock = new();

    /// <summary>
    /// A property this time, so fields and properties must be checked together for an interface
    /// bound twice.
    /// </summary>
    [BindInterface(typeof(IClockService))]
    public ClockService Second { get; set; } = new();
}

public sealed class EmptyMemberInstaller : DataAssetInstaller
{
    /// <summary>
    /// Left null on purpose, since a marked member must hold an instance when the pass runs.
    /// </summary>
    [BindInterface(typeof(IClockService))]
    public ClockService? Clock;
}

public sealed class Consumer : DataAsset
{
    [field: Inject]
    public IClockService Clock { get; } = null!;

    [field: Inject]
    public IBankService Bank { get; } = null!;

    /// <summary>
    /// Has no mark, yet the walk enters it because it holds a data asset, and fills the child's own
    /// members.
    /// </summary>
    public Consumer? Child;

    [field: Inject]
    public IClockService ClockProperty { get; } = null!;
}

public sealed class ClassInjected : DataAsset
{
    /// <summary>
    /// GoodInstaller holds an instance of this very class, but its bindings are keyed by interface,
    /// so the walk finds nothing for a class type.
    /// </summary>
    [field: Inject]
    public ClockService Clock { get; } = null!;
}

public interface IPostService;

/// <summary>Two services that use each other, declared as auto-properties as the game's services are.</summary>
public sealed class TillService : DataAsset, IClockService
{
    /// <summary>
    /// The till needs the bank and the vault needs the clock, which makes a ring through injected
    /// members. The walk must accept this ring, unlike one through plain members such as Loop.Next.
    /// </summary>
    [field: Inject]
    public IBankService Bank { get; } = null!;
}

public sealed class VaultService : DataAsset, IBankService
{
    [field: Inject]
    public IClockService Clock { get; } = null!;
}

/// <summary>A base class's injected property is filled as the derived class's own are.</summary>
public abstract class Office : DataAsset
{
    /// <summary>
    /// The backing field is private to this base class, and reflection on a derived type does not
    /// return it, so injection has to look at the base types as well.
    /// </summary>
    [field: Inject]
    public IBankService Bank { get; } = null!;
}

public sealed class PostService : Office, IPostService
{
    [field: Inject]
    public IClockService Clock { get; } = null!;
}

public sealed class ShopInstaller : DataAssetInstaller
{
    [BindInterface(typeof(IClockService))]
    public TillService Till = new();

    [BindInterface(typeof(IBankService))]
    public VaultService Vault = new();

    // Held, but offered under no interface: still filled with the rest.
    public PostService Post = new();
}

/// <summary>The shop without its till: the post office's clock has nothing to take.</summary>
public sealed class TilllessInstaller : DataAssetInstaller
{
    /// <summary>
    /// The vault gets its clock by hand before any pass, so the post office's clock is the only
    /// need left unmet.
    /// </summary>
    [BindInterface(typeof(IBankService))]
    public VaultService Vault = TemplateInjector.Fill(new VaultService(), new TillService());

    public PostService Post = new();
}

/// <summary>One till offered as both the clock and the post: what the member holds at the pass is both.</summary>
public sealed class TwoFacedInstaller : DataAssetInstaller
{
    /// <summary>
    /// The declared type implements neither interface, so the pass has to judge the instance held
    /// and not the member's type.
    /// </summary>
    [BindInterface(typeof(IClockService))]
    [BindInterface(typeof(IPostService))]
    public DataAsset? Till = new TwoFacedTill();
}

public sealed class TwoFacedTill : DataAsset, IClockService, IPostService;

/// <summary>A nested installer: its own bank, and the clock it shares with its parent's flow.</summary>
public sealed class NestedInstaller : DataAssetInstaller
{
    /// <summary>
    /// Carries both marks: the pass takes the clock from the parent first, then offers it under
    /// this installer's own binding, from which Bank is filled.
    /// </summary>
    [field: Inject]
    [BindInterface(typeof(IClockService))]
    public ClockService Clock { get; } = null!;

    [BindInterface(typeof(IBankService))]
    public BankService Bank = new();
}

public sealed class Loop : DataAsset
{
    /// <summary>
    /// Lets a test link assets by hand into a chain or a ring; left null, it gives the walk a
    /// target that needs nothing.
    /// </summary>
    public Loop? Next;
}

public sealed class FlowState : ANestedStateChartState
{
    [field: Inject]
    public IClockService Clock { get; } = null!;

    [field: Inject]
    public IBankService Bank { get; } = null!;

    // Not marked: a state takes its services by the one injected shape only.
    public IBankService? Spare { get; set; }

    public override void SetupStateChart(IStateChartEditor editor) { }
}

public sealed class InstallerTests
{
    public static TheoryData<DataAssetInstaller, Type, string> BrokenInstallers =>
        new()
        {
            {
                new WrongTypeInstaller(),
                typeof(InvalidCastException),
                $"{typeof(ClockService).FullName} does not implement interface {typeof(IBankService).FullName}"
            },
            {
                new TwiceInstaller(),
                typeof(NotSupportedException),
                $"Interface {typeof(IClockService).FullName} cannot be bound twice"
            },
            {
                new EmptyMemberInstaller(),
                typeof(NullReferenceException),
                $"No instance of {typeof(IClockService).FullName} has been assigned to the Installer!"
            },
        };

    [Theory]
    [MemberData(nameof(BrokenInstallers))]
    public void A_broken_installer_fails_its_binding_pass_naming_the_fault(
        DataAssetInstaller installer,
        Type error,
        string message
    )
    {
        // Assert.Throws with a type accepts exactly that type and no derived one, so the exception
        // class is part of what is checked.
        var thrown = Assert.Throws(error, () => installer.FillDependenciesMapping());
        Assert.Equal(message, thrown.Message);
    }

    [Fact]
    public void A_member_marked_twice_offers_what_it_holds_at_the_pass_under_both_interfaces()
    {
        var installer = new TwoFacedInstaller();
        var replaced = new TwoFacedTill();
        // Swapped after construction but before the pass, which shows that the value is read at
        // the pass.
        installer.Till = replaced;

        installer.FillDependenciesMapping();

        Assert.Same(replaced, installer.Resolve<IClockService>());
        Assert.Same(replaced, installer.Resolve<IPostService>());
        // A second pass reads the members again, so the earlier binding does not hide the null.
        installer.Till = null;
        Assert.Throws<NullReferenceException>(() => installer.FillDependenciesMapping());
    }

    [Fact]
    public void A_nested_installer_takes_its_shared_members_from_its_parent_and_fails_naming_one_missing()
    {
        var parent = new GoodInstaller();
        var nested = new NestedInstaller();

        // The parent must already have had its members set; the nested pass then copies the shared
        // clock, and InstallServices fills the nested bank from it.
        nested.FillDependenciesMapping(parent);
        nested.InstallServices();

        Assert.Same(parent.Clock, nested.Clock);
        Assert.Same(parent.Clock, nested.Resolve<IClockService>());
        Assert.Same(parent.Clock, nested.Bank.Clock);

        // ShopInstaller's clock is a TillService, which does not fit a ClockService member, so the
        // parent has nothing to give.
        var orphan = new NestedInstaller();
        var thrown = Assert.Throws<NullReferenceException>(() =>
            orphan.FillDependenciesMapping(new ShopInstaller())
        );
        Assert.Equal(
            $"{typeof(ClockService).FullName} in {typeof(NestedInstaller).FullName} was not bound by "
                + $"{typeof(ShopInstaller).FullName}: its member {nameof(NestedInstaller.Clock)} is left unset",
            thrown.Message
        );
    }

    [Fact]
    public void A_mark_for_a_class_is_refused()
    {
        // The attribute is constructed directly because a mark on a declaration runs its
        // constructor only when reflection reads it.
        var thrown = Assert.Throws<InvalidCastException>(() =>
            new BindInterfaceAttribute(typeof(ClockService))
        );
        Assert.Equal($"{typeof(ClockService).FullName} has to be an interface.", thrown.Message);
    }

    [Fact]
    public void Injection_fills_marked_fields_and_walks_into_every_data_asset_it_reaches()
    {
        var installer = new GoodInstaller();
        installer.FillDependenciesMapping();
        var consumer = new Consumer { Child = new Consumer() };

        installer.RecursivelyInstallDependencies(consumer);

        Assert.Equal(2, installer.Bindings.Count);
        Assert.Same(installer.Clock, consumer.Clock);
        Assert.Same(installer.Bank, consumer.Bank);
        Assert.Same(installer.Clock, consumer.Child.Clock);
        // The bound bank is itself walked into, so its own injected clock is the same one.
        Assert.Same(installer.Clock, installer.Bank!.Clock);
        Assert.Same(installer.Clock, consumer.ClockProperty);
    }

    [Fact]
    public void An_injected_field_of_a_class_type_is_not_bound_even_when_an_instance_would_fit()
    {
        var installer = new GoodInstaller();
        installer.FillDependenciesMapping();

        var thrown = Assert.Throws<NullReferenceException>(() =>
            installer.RecursivelyInstallDependencies(new ClassInjected())
        );
        Assert.Equal(
            $"{typeof(ClockService).FullName} in {typeof(ClassInjected).FullName} was not bound",
            thrown.Message
        );
    }

    [Fact]
    public void The_first_walk_fills_every_service_the_installer_holds_even_those_that_use_each_other()
    {
        var installer = new ShopInstaller();
        installer.FillDependenciesMapping();

        // The target needs no service, so whatever is filled below was filled because the
        // installer holds it.
        installer.RecursivelyInstallDependencies(new Loop());

        Assert.Same(installer.Vault, installer.Till.Bank);
        Assert.Same(installer.Till, installer.Vault.Clock);
        Assert.Same(installer.Vault, installer.Post.Bank);
        Assert.Same(installer.Till, installer.Post.Clock);
    }

    [Fact]
    public void A_service_whose_collaborator_has_no_binding_fails_the_first_walk_naming_its_member()
    {
        var installer = new TilllessInstaller();
        installer.FillDependenciesMapping();

        var thrown = Assert.Throws<NullReferenceException>(installer.InstallServices);

        Assert.Equal(
            $"{typeof(IClockService).FullName} in {typeof(PostService).FullName} was not bound",
            thrown.Message
        );
        // A collaborator set before the walk is kept: it is a service another installer filled.
        Assert.IsType<TillService>(installer.Vault.Clock);
    }

    [Fact]
    public void A_cycle_between_data_assets_fails_and_a_later_walk_starts_clean()
    {
        var installer = new GoodInstaller();
        installer.FillDependenciesMapping();
        var first = new Loop();
        // A ring of two: the walk goes from first to the second loop, whose Next leads back to
        // first while first is still being walked.
        first.Next = new Loop { Next = first };

        var thrown = Assert.Throws<InvalidOperationException>(() =>
            installer.RecursivelyInstallDependencies(first)
        );
        Assert.Equal(
            $"Circular dependency detected in class {typeof(Loop).FullName} on field {nameof(Loop.Next)}",
            thrown.Message
        );

        // The same installer walks a plain chain after the failure. It must pass, so neither the
        // aborted walk nor two assets of one type may count as a cycle.
        installer.RecursivelyInstallDependencies(new Loop { Next = new Loop() });
    }

    [Fact]
    public void The_state_factory_makes_fresh_filled_states_that_carry_the_factory()
    {
        var installer = new GoodInstaller();
        installer.FillDependenciesMapping();
        var factory = new StateFactory(installer);

        var first = factory.Create<FlowState>();
        var second = factory.Create<FlowState>();

        Assert.NotSame(first, second);
        Assert.Same(installer.Clock, first.Clock);
        Assert.Same(installer.Bank, first.Bank);
        // Stays null although a bank is bound, because the property has no Inject mark.
        Assert.Null(first.Spare);
        Assert.Same(factory, first.StateFactory);
        // The factory was given this one installer only, and asking it for a battle state fails.
        Assert.Throws<InvalidOperationException>(() => factory.CreateBattleState<FlowState>());
    }
}
