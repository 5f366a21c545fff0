/*
 * Plays two dynamite placements through real pointer input at several window sizes, taking
 * pictures and checking the confirm panel along the way. Both tests start with PressDynamite,
 * because the panel and its note are read only after that press. A tap on a world object then
 * moves the aim, and the tests poll Note() until its text reflects the new spot before going on.
 * Oak() serves both as the tap target and, once it turns null, as the sign that the blast has
 * happened.
 */
using System.Numerics;
using Brindor.Content.Theme;
using Brindor.Design.Shipped.Stages;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Hud.Buttons;
using Brindor.Game.Modes.BuildMenu;
using Brindor.Game.UI.Views;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using static Brindor.Playthrough.Build.Builder;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Window;

/// <summary>
/// Dynamite in a real window: the HUD's stick shows the charge with its arrows over the world and says what it
/// would blow away; a click on the oak aims it there, and Place blows the oak away.
/// </summary>
[Collection(ProcessStatics.Name)]
public sealed class DynamiteLooksWindowTests
{
    private const string Title = "Brindor dynamite";

    [SkippableTheory]
    [InlineData(1024, 576)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_charge_shows_where_it_blows_and_says_what_it_clears(int width, int height) =>
        LooksWindow.Run(
            width,
            height,
            Title,
            looks =>
            {
                PressDynamite(looks);
                looks.LookAtAll<ConfirmPanelView>("dynamite-start");
                looks.Hand.TapWorld(g => Oak(g)?.SceneObject, "the oak");
                // Waiting for the name keeps the picture and the Place tap from running on the old
                // aim. The message is a lambda so that it quotes the note as it reads when asked
                // for, not as it was before the wait.
                looks.Loop.WaitUntil(
                    _ => Note() is { } note && note.Contains("Oak", StringComparison.Ordinal),
                    () => $"the panel to name the oak, not \"{Note()}\""
                );
                looks.Picture<GameUiView>("dynamite-aimed");
                looks.Hand.Tap(
                    () =>
                        ScreenFinder
                            .Button(Finding.Shown<ConfirmPanelView>()!, "Confirm")
                            ?.SceneObject.GetRect(),
                    "Place"
                );
                looks.Loop.WaitUntil(g => Oak(g) is null, "the oak to be blown away");
                looks.Picture<GameUiView>("dynamite-blown");
            },
            new SettledIslander(5, 200, 10, Of(Key.DynamiteRegular, 1))
        );

    [SkippableTheory]
    [InlineData(1024, 576)]
    [InlineData(1920, 1080)]
    public void Set_down_away_from_what_it_blows_the_charge_says_so_inside_its_strip(
        int width,
        int height
    ) =>
        LooksWindow.Run(
            width,
            height,
            Title,
            looks =>
            {
                PressDynamite(looks);
                // The note must be up first, so that the tap on the cottage moves a charge already
                // being placed.
                looks.Loop.WaitUntil(_ => Note() is not null, "the charge's note");
                looks.Hand.TapWorld(g => Placed(g, ShippedIds.Cottage), "the cottage");
                looks.Loop.WaitUntil(
                    _ => Note() is { } note && note.StartsWith("Nothing", StringComparison.Ordinal),
                    () => $"the panel to find nothing in reach, not \"{Note()}\""
                );
                looks.Picture<GameUiView>("dynamite-nothing");
                looks.Loop.Read(_ =>
                {
                    var panel = Finding.Shown<ConfirmPanelView>()!;
                    var strip = HeadlessPlayer.FindOnScreen("Strip", panel.SceneObject)!;
                    // Ratio of the strip's size in the world to its size in its own units. A strip
                    // 100 high that stands 150 high gives 1.5, so a margin and frame of 20
                    // together become 30.
                    var scale = strip.WorldRect.Height / strip.Rect.Height;
                    var frame = (ThemeImages.PanelMargin + Theme.FrameWidth) * scale;
                    var inside = Rect.FromMinMax(
                        new Vector2(strip.WorldRect.X + frame, strip.WorldRect.Y + frame),
                        new Vector2(strip.WorldRect.XMax - frame, strip.WorldRect.YMax - frame)
                    );
                    var drawn = ScreenCheck.DrawnText(panel.NoteText!);
                    // The comparisons are strict, so text that just touches the inner edge passes.
                    // With an inside running from 30 to 120, text from 28 to 110 is a fault.
                    if (
                        drawn.Y < inside.Y
                        || drawn.YMax > inside.YMax
                        || drawn.X < inside.X
                        || drawn.XMax > inside.XMax
                    )
                        looks.Faults.Add(
                            $"The note at {drawn} runs over the strip's frame, inside {inside}"
                        );
                    // Read hands back a value, but this one goes unused; the outcome travels
                    // through looks.Faults.
                    return true;
                });
            },
            new SettledIslander(5, 200, 10, Of(Key.DynamiteRegular, 1))
        );

    private static void PressDynamite(ScreenLooks looks) =>
        looks.Hand.Tap(
            () => Finding.Shown<DynamiteHudView>()?.Button?.SceneObject.GetRect(),
            "the dynamite button"
        );

    private static SceneObject? Placed(WindowGame game, Brindor.ZoneSimulation.Ids.EntityId id) =>
        game.Game.Main.GameWorldReferenceService.TryGetWorldReference(id, out var found)
            ? found.SceneObject
            : null;

    /// <summary>
    /// Null when the panel is not shown, has no note text, or its note is inactive in the
    /// hierarchy, so text left in a hidden note cannot satisfy a wait.
    /// </summary>
    private static string? Note() =>
        Finding.Shown<ConfirmPanelView>()?.NoteText is { SceneObject.ActiveInHierarchy: true } note
            ? note.Text
            : null;

    /// <summary>
    /// Null as soon as the tree's id no longer resolves to a world object.
    /// </summary>
    private static Game.World.Objects.WorldObjectComponent? Oak(WindowGame game) =>
        game.Game.Main.GameWorldReferenceService.TryGetWorldReference(
            ShippedIds.FirstTree,
            out var oak
        )
            ? oak
            : null;
}
