using Brindor.Modules.Services.Base;

namespace Brindor.Game.AppShell.Cheats;

/// <summary>The start screen's choices that the app flow reads when it sets up the account.</summary>
public sealed class StartScreenSettings
{
    public bool SkipTutorial { get; set; }
}

/// <summary>Holds the start screen's settings while it runs.</summary>
public interface ICheatDataProvider
{
    StartScreenSettings StartScreenSettings { get; set; }
}

public sealed class CheatDataProviderState : IServiceData
{
    public StartScreenSettings StartScreenSettings { get; set; } = new();
}

/// <summary>Keeps the start screen's settings; every start begins with fresh ones.</summary>
public sealed class CheatDataProvider : BaseService<CheatDataProviderState>, ICheatDataProvider
{
    public StartScreenSettings StartScreenSettings
    {
        get => State.StartScreenSettings;
        set => State.StartScreenSettings = value;
    }

    protected override void StartService() => State.StartScreenSettings = new StartScreenSettings();
}
