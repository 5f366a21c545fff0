using Brindor.Core.UI.Presenters;
using Brindor.Engine.UI;
using Brindor.Foundation.Messaging;
using Brindor.Game.AppShell.Shared;
using Brindor.Game.Network.BackendDataTypes;
using Brindor.Game.UI.Views;

namespace Brindor.Game.AppShell.Zones;

/// <summary>The player's active zones to choose from.</summary>
public sealed class ActiveZoneSelectionViewData(IReadOnlyList<ZoneId> activeZones) : IUiData
{
    public IReadOnlyList<ZoneId> ActiveZones { get; } = activeZones;
}

/// <summary>A zone was chosen in the developer zone dialog.</summary>
public sealed record ZoneIdSelectedEvent(string SelectedZoneId) : IMessage;

/// <summary>A developer dialog that offers the player's active zones and announces the chosen one.</summary>
public sealed class ActiveZoneSelectionView : GameUiView
{
    public TextDropdown? Dropdown { get; set; }

    public Button? OkButton { get; set; }

    /// <exception cref="InvalidCastException">The data is not <see cref="ActiveZoneSelectionViewData"/>.</exception>
    public override void SetInitialData(IUiData? uiData)
    {
        var data = ScreenData.Require<ActiveZoneSelectionViewData>(uiData, Name);
        var dropdown = Dropdown ?? throw new InvalidOperationException($"{Name} has no dropdown.");
        dropdown.ClearOptions();
        dropdown.AddOptions(data.ActiveZones.Select(zone => zone.Id));
    }

    protected override void OnLoaded() =>
        OkButton?.OnClick.AddListener(PublishZoneSelectionAndClose);

    protected override void OnOpened() => ButtonTints.Refresh(SceneObject);

    public void PublishZoneSelectionAndClose()
    {
        Close();
        MessageHub?.Publish(new ZoneIdSelectedEvent(Dropdown?.SelectedText ?? string.Empty));
    }
}
