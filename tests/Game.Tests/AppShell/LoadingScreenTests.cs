/*
 * Tests the loading screen through the service that shows and closes it. Show and Hide wrap the
 * service and wait the frames that opening and closing take; between them a test publishes
 * progress or login events on the Hub and reads the screen. The hint index is kept in Persistence,
 * so it outlives a closed screen, whereas progress starts again from zero with each showing. Build
 * reads _hints when the screen is built, so a test that changes the list must do so before its
 * first Show.
 */
using System.Numerics;
using Brindor.Core.Account.Portal;
using Brindor.Core.Account.Portal.Payloads;
using Brindor.Core.Utilities.Translation;
using Brindor.Engine.Assets.Catalogue;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.AppShell.Loading;
using Brindor.Game.UI.Progress;
using Brindor.Game.World.Loading;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.Tests.AppShell;

public sealed class LoadingScreenTests : AppShellFixture
{
    /// <summary>
    /// The fill starts at this width, which is taken as the full bar; expected widths are a share
    /// of it.
    /// </summary>
    private const float TrackWidth = 1000;
    private static readonly Sprite Icon = new("Coin", new Vector2(64));

    private readonly LoadingScreenService _service;
    /// <summary>
    /// One hint has no icon, so the tests can see the image being hidden and shown again.
    /// </summary>
    private IReadOnlyList<LoadingScreen.LoadingHintDefinition> _hints =
    [
        new(new TranslationKey("LoadingScreenHint.quests"), Icon),
        new(new TranslationKey("LoadingScreenHint.regenerate"), null),
        new(new TranslationKey("LoadingScreenHint.vials"), Icon),
    ];

    public LoadingScreenTests()
    {
        UseTemplate(Screens.LoadingScreenUi!, Build);
        _service = TemplateInjector.Fill(
            new LoadingScreenService() { LoadingScreenType = Screens.LoadingScreenUi! },
            Ui
        );
        // Started only after the template is registered and the Ui is injected, as showing the
        // screen relies on both.
        _service.Start();
    }

    private SceneObject Build()
    {
        var screen = ScreenRoot<LoadingScreen>("LoadingScreen");
        TemplateInjector.Fill(screen, Hub);
        TemplateInjector.Fill(screen, Persistence);
        screen.LoadingHintText = Text(screen.SceneObject, "Hint");
        screen.LoadingHintIcon = Box(screen.SceneObject, "Icon", new Vector2(100))
            .GetComponent<Image>();
        screen.AccountIdText = Text(screen.SceneObject, "Account")
            .SceneObject.GetComponent<Label>();
        var fill = UiObjects.CreateRect("Fill", screen.SceneObject, new Vector2(TrackWidth, 40));
        screen.Progress = screen.SceneObject.AddComponent<ProgressBarSizeDeltaView>();
        screen.Progress.Progressbar = fill;
        // Stores the fill's present width as 100 percent, so it has to follow the assignment of
        // the fill and come before any progress changes the width.
        screen.Progress.SaveProgresBarSize();
        screen.LoadingScreenHints = _hints;
        return screen.SceneObject;
    }

    private void Show(LoadingCategory category = LoadingCategory.InitialBoot)
    {
        _service.ShowLoadingScreen(category);
        // Opening takes a varying number of frames; the limit of 30 makes a screen that never
        // opens fail the test instead of hanging it.
        for (var frame = 0; frame < 30 && !Ui.IsUiCurrentlyOpen(Screens.LoadingScreenUi!); frame++)
            Frames(1);
        Frames(2);
    }

    private void Hide()
    {
        _service.CloseLoadingScreen();
        Frames(3);
    }

    /// <summary>
    /// Searches anew on every read, so a test that needs the screen after closing it must keep its
    /// own reference.
    /// </summary>
    private static LoadingScreen Screen => Find<LoadingScreen>();

    [Fact]
    public void Each_showing_moves_to_the_next_hint_wrapping_and_remembering_it_under_the_server_prefix()
    {
        // Four showings over three hints give the indices 0, 1, 2 and 0 again.
        var shown = new List<(string, bool)>();
        for (var showing = 0; showing < 4; showing++)
        {
            Show();
            shown.Add(
                (Screen.LoadingHintText!.Key, Screen.LoadingHintIcon!.SceneObject.ActiveSelf)
            );
            Hide();
        }

        Assert.Equal(
            [
                ("LoadingScreenHint.quests", true),
                ("LoadingScreenHint.regenerate", false),
                ("LoadingScreenHint.vials", true),
                ("LoadingScreenHint.quests", true),
            ],
            shown
        );
        // The default of -1 tells a stored 0 from a missing value.
        Assert.Equal(0, Persistence.GetInt(LoadingScreen.LoadingHintIndexKey, -1));
        Assert.False(Persistence.HasKey(LoadingScreen.LoadingHintIndexKey, usePrefix: false));
    }

    [Fact]
    public void A_stored_index_beyond_a_shortened_list_still_moves_on_within_it()
    {
        Persistence.SetInt(LoadingScreen.LoadingHintIndexKey, 7);
        Show();
        // (7 + 1) modulo 3 hints
        Assert.Equal("LoadingScreenHint.vials", Screen.LoadingHintText!.Key);
    }

    /// <summary>
    /// The three tasks add up to 26. For InitialBoot that is 26 of 516, a width of about 50.39 out
    /// of 1000; for ReloadZone 26 already fills the bar, and the width must stop at 1000 although
    /// CurrentProgress goes on counting.
    /// </summary>
    [Theory]
    [InlineData(LoadingCategory.InitialBoot, 26f / 516)]
    [InlineData(LoadingCategory.ReloadZone, 1f)]
    public void The_bar_sums_the_finished_tasks_over_the_category_and_stops_full(
        LoadingCategory category,
        float share
    )
    {
        Show(category);
        Assert.Equal(0, Screen.Progress!.Progressbar!.SizeDelta.X);
        foreach (
            var size in new[] { LoadingTaskSize.Small, LoadingTaskSize.Medium, LoadingTaskSize.Big }
        )
            Hub.Publish(new LoadingProgressEvent(size));

        Assert.Equal(26, Screen.CurrentProgress);
        Assert.Equal(TrackWidth * share, Screen.Progress.Progressbar.SizeDelta.X, 2);
    }

    [Fact]
    public void A_login_shows_the_account_id_and_a_closed_screen_hears_nothing_more()
    {
        Show();
        Hub.Publish(
            new LoginSuccessEvent(
                new SessionInfo(new PortalPlayResponsePayload { accountId = 4711 })
            )
        );
        Assert.Equal("4711", Screen.AccountIdText!.Text);

        // Kept because the closed screen is the one that must have stopped listening.
        var screen = Screen;
        Hide();
        Hub.Publish(new LoadingProgressEvent(LoadingTaskSize.Big));
        Assert.Equal(0, screen.CurrentProgress);
    }

    [Fact]
    public void Reopening_starts_the_bar_again_and_other_data_is_refused()
    {
        Show();
        // Raises the progress first, so that the zero after reopening shows a real reset.
        Hub.Publish(new LoadingProgressEvent(LoadingTaskSize.Big));
        Hide();
        Show(LoadingCategory.ReloadZone);
        Assert.Equal(0, Screen.CurrentProgress);
        Assert.Equal(LoadingCategory.ReloadZone, Screen.LoadingCategory);
        Assert.Throws<InvalidCastException>(() => Screen.SetInitialData(null));
    }

    [Fact]
    public void Without_hints_the_screen_shows_neither_text_nor_icon()
    {
        // With no hints there is no index to wrap to, so the screen must open without picking one
        // and hide both parts.
        _hints = [];
        Show();
        Assert.False(Screen.LoadingHintText!.SceneObject.ActiveSelf);
        Assert.False(Screen.LoadingHintIcon!.SceneObject.ActiveSelf);
    }
}
