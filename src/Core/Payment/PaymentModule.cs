using Brindor.Core.Logging.Native;
using Brindor.Core.Modularity;

namespace Brindor.Core.Payment;

/// <summary>The payment library as a module; its listener object sits under the registry's root.</summary>
public sealed class PaymentModule : BaseModule
{
    public const string VersionFileName = "paymentReworkModuleVersion";
    public const string ListenerName = "PaymentModule";

    private IPaymentService? _paymentService;

    public PaymentModule()
        : base(VersionFileName) => dependencyTypes.Add(typeof(CoreLoggerModule));

    public IPaymentService? PaymentService => _paymentService;

    public override void Install() =>
        _paymentService = new PaymentService(ModularityUtils.CreateModularityChild(ListenerName));

    public override void VerifyDependencies(IModuleGetter moduleGetter)
    {
        ArgumentNullException.ThrowIfNull(moduleGetter);
        if (!moduleGetter.Contains<CoreLoggerModule>())
            throw new ModularityException(
                ModularityException.ModuleNotInstalled,
                nameof(CoreLoggerModule)
            );
    }
}
