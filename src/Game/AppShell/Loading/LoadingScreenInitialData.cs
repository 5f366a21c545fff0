using Brindor.Core.UI.Presenters;
using Brindor.Game.World.Loading;

namespace Brindor.Game.AppShell.Loading;

/// <summary>What the loading screen is opened for.</summary>
public readonly record struct LoadingScreenInitialData(LoadingCategory LoadingCategory) : IUiData;
