using Brindor.Core.Modularity;
using Brindor.Core.Payment;
using Brindor.Core.Payment.Simulated;
using Brindor.Core.Routines;
using Brindor.Engine.Hosting;
using Brindor.Engine.Preferences;
using Brindor.Engine.Scenes;

namespace Brindor.Core.Tests.Payment;

/// <summary>
/// One run of the application with the payment library over the simulated store, its preferences in a real
/// file. Disposing it ends the run as quitting would; a new run on the same file is the next start.
/// </summary>
public sealed class StoreRun : IDisposable
{
    public const int MaxFrames = 600;

    private readonly RecordedErrors _errors;

    public StoreRun(string preferencesPath)
    {
        Host = new HeadlessHost();
        // After the host, which starts the engine log afresh, and before the library, whose first errors count.
        _errors = new RecordedErrors(engineLog: true, tagged: false);
        PlayerPreferences.Store = new FilePreferencesStore(preferencesPath);
        Listener = ModularityUtils.CreateModularityChild(PaymentModule.ListenerName);
        Payment = new PaymentService(Listener, new NativeWrapperMock());
        Routines = new SceneObject("routines").AddComponent<CoroutineService>();
    }

    public HeadlessHost Host { get; }

    public SceneObject Listener { get; }

    public PaymentService Payment { get; }

    public CoroutineService Routines { get; }

    public List<string> LoggedErrors => _errors.Lines;

    public void Until(Func<bool> condition) => Host.RunUntil(condition, MaxFrames);

    /// <summary>Lets every wait of the simulated store run out.</summary>
    public void Settle(float seconds = 1f) =>
        Host.Step((int)(seconds / HeadlessHost.DefaultDeltaTime) + 1);

    public static string StoredPending() =>
        PlayerPreferences.GetString(NativeWrapperMock.PLAYER_PREFS_PENDING_PURCHASE_ID, "{}");

    public void Dispose()
    {
        ModularityService.TearDown();
        Host.Dispose();
        NativeWrapperMock.SetMockSimulations(new MockSimulations());
        _errors.Dispose();
    }
}

/// <summary>A folder for one test's preferences file, removed afterwards.</summary>
public sealed class PreferencesFolder : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("brindor-store-").FullName;

    public string File => Path.Combine(_folder, "preferences");

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
