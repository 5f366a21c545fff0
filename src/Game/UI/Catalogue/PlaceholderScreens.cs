using Brindor.Core.Assets.References;
using Brindor.Core.UI.Presenters;
using Brindor.Game.UI.Screens;
using Brindor.Game.UI.Service;

namespace Brindor.Game.UI.Catalogue;

/// <summary>How the main HUD treats screen types that have no template yet.</summary>
public static class PlaceholderScreens
{
    /// <summary>Whether the type can be preloaded: one without a template cannot.</summary>
    public static bool HasTemplate(UiViewType viewType) =>
        !AssetReference.IsNotSet(viewType?.PrefabReference);

    /// <summary>
    /// Opens the type; one without a template opens as the dummy screen under its own identity and layer. The
    /// dummy's template is lent for the call only, which the loader reads before the call returns.
    /// </summary>
    public static void Open(
        UiServiceWrapper uiService,
        UiViewType viewType,
        UiViewType dummyScreen,
        IUiData? uiData = null
    )
    {
        ArgumentNullException.ThrowIfNull(uiService);
        Open(uiService.OpenUi, viewType, dummyScreen, uiData);
    }

    /// <summary>As the other overload, opening through <paramref name="openUi"/>.</summary>
    public static void Open(
        Action<UiViewType, IUiData?> openUi,
        UiViewType viewType,
        UiViewType dummyScreen,
        IUiData? uiData = null
    )
    {
        ArgumentNullException.ThrowIfNull(openUi);
        ArgumentNullException.ThrowIfNull(viewType);
        ArgumentNullException.ThrowIfNull(dummyScreen);
        if (HasTemplate(viewType))
        {
            openUi(viewType, uiData);
            return;
        }
        var own = viewType.PrefabReference;
        viewType.PrefabReference = dummyScreen.PrefabReference;
        try
        {
            openUi(viewType, new DummyScreen.DummyScreenUiData(viewType));
        }
        finally
        {
            viewType.PrefabReference = own;
        }
    }
}
