using System.Numerics;
using System.Text.Json;
using Brindor.Backend.Zone;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Characters.Player;
using Brindor.Game.Hud.Buttons;
using Brindor.Playthrough.Driver;
using Brindor.WindowTesting;
using Brindor.ZoneSimulation.Containers;

namespace Brindor.Playthrough.Reliability;

/// <summary>
/// A stream of actions a player makes by pointer as fast as the window takes it: on the profile, a new gender and
/// skin tone chosen and saved, over and over. Each save the game uploads as one or two actions.
/// </summary>
public sealed class LookChanges
{
    // The software renderer may draw only a few frames a second: a tap is seen whole before the next one comes.
    private static readonly TimeSpan TapGap = TimeSpan.FromMilliseconds(300);

    private readonly Vector2 _profile;
    private readonly Vector2 _customize;
    private readonly Vector2 _female;
    private readonly Vector2 _male;
    private readonly Vector2[] _skins;
    private readonly Vector2 _save;
    private readonly Vector2 _customizeSide;
    private readonly Vector2 _saveSide;
    private readonly int _width;
    private readonly int _height;
    private (bool Female, int Tone) _last;

    private LookChanges(HeadlessPlayer scout)
    {
        _width = scout.WindowWidth;
        _height = scout.WindowHeight;
        scout.WaitUntil(() => Finding.Shown<HudProfileView>() is not null, "the HUD's profile");
        var profile = scout.Find("Profile", Finding.Shown<HudProfileView>()!.SceneObject);
        _profile = HeadlessPlayer.ScreenPointOf(profile);
        scout.Tap(profile);
        scout.WaitUntil(() => Finding.Shown<ProfileScreenView>() is not null, "the profile");
        var view = Finding.Shown<ProfileScreenView>()!;
        var customize = view.CustomizeButton!.SceneObject.GetRect();
        _customize = HeadlessPlayer.ScreenPointOf(customize);
        _customizeSide = SideOf(view.CustomizeButton);
        scout.Tap(customize);
        scout.WaitUntil(
            () => view.CustomizePopupPanel!.SceneObject.ActiveInHierarchy,
            "the look panel"
        );
        _female = PointOf(view.FemaleButton!);
        _male = PointOf(view.MaleButton!);
        _skins =
        [
            PointOf(view.Skin0Button!),
            PointOf(view.Skin1Button!),
            PointOf(view.Skin2Button!),
        ];
        _save = PointOf(view.SaveCustomizationButton!);
        _saveSide = SideOf(view.SaveCustomizationButton!);
    }

    /// <summary>Finds where the buttons show in a window of the game's size, by opening them in a game without one.</summary>
    public static LookChanges Scout()
    {
        using var scout = HeadlessPlayer.StartFresh();
        scout.WaitUntil(() => scout.Playable.IsPlayable, "the game to become playable");
        return new LookChanges(scout);
    }

    /// <summary>Opens the profile, as the first thing after each start.</summary>
    public void OpenProfile(WindowPlayer player)
    {
        ArgumentNullException.ThrowIfNull(player);
        Assert.Equal((_width, _height), (player.WindowWidth, player.WindowHeight));
        player.Tap(_profile);
        player.WaitUntil(
            () => IsGold(player.Screenshot("kill-profile"), _customizeSide),
            "the profile"
        );
    }

    /// <summary>Takes the look the game holds from its saved state, so the next change differs from it.</summary>
    public void Holds(StoredContainers state)
    {
        ArgumentNullException.ThrowIfNull(state);
        using var player = JsonDocument.Parse(state[GameStateContainerIds.CharacterData]);
        _last = (
            player.RootElement.GetProperty("isFemale").GetBoolean(),
            player.RootElement.GetProperty("skinTone").GetInt32()
        );
    }

    /// <summary>Chooses a look other than the last one chosen and saves it.</summary>
    public void ChangeOnce(WindowPlayer player, Random random)
    {
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(random);
        (bool Female, int Tone) next;
        do next = (random.Next(2) == 0, random.Next(_skins.Length));
        while (next == _last);
        _last = next;
        player.WaitUntil(
            () => IsGold(player.Screenshot("kill-profile"), _customizeSide),
            "the profile"
        );
        player.Tap(_customize);
        // The profile dims behind the panel, whose Save button shows green.
        player.WaitUntil(
            () =>
                player.Screenshot("kill-look") is var shot
                && !IsGold(shot, _customizeSide)
                && IsGreen(shot, _saveSide),
            "the look panel"
        );
        player.Tap(next.Female ? _female : _male);
        Thread.Sleep(TapGap);
        player.Tap(_skins[next.Tone]);
        Thread.Sleep(TapGap);
        player.Tap(_save);
    }

    private static Vector2 PointOf(Component control) =>
        HeadlessPlayer.ScreenPointOf(control.SceneObject.GetRect());

    // A point inside a button clear of its centred caption.
    private static Vector2 SideOf(Component control)
    {
        var rect = control.SceneObject.GetRect();
        Canvas.ForceUpdateCanvases();
        var box = rect.WorldRect;
        return new Vector2(box.X + box.Width * SideShare, box.Center.Y);
    }

    private const float SideShare = 0.12f;

    // The buttons' faces are gradients around the theme's gold and green, the dimmed ones far darker.
    private bool IsGold(Screenshot shot, Vector2 point) =>
        Colour(shot, point) is var (r, g, b) && r > 200 && g is > 150 and < 235 && b < 150;

    private bool IsGreen(Screenshot shot, Vector2 point) =>
        Colour(shot, point) is var (r, g, b) && g > 150 && g > r + 40 && g > b + 60;

    private (byte R, byte G, byte B) Colour(Screenshot shot, Vector2 point) =>
        shot[(int)point.X, _height - 1 - (int)point.Y];
}
