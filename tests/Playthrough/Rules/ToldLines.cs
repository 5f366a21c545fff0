using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Localization.Components;
using Brindor.Playthrough.Driver;

namespace Brindor.Playthrough.Rules;

/// <summary>Finds the line that tells a rule on a screen, and asks whether a player can read it there.</summary>
internal static class ToldLines
{
    /// <summary>The shown label of <paramref name="screen"/> whose text key is <paramref name="key"/>; fails when none is.</summary>
    public static Label LineOf(SceneObject screen, string key)
    {
        var text = screen
            .GetComponentsInChildren<LocalizedPlainText>(includeInactive: false)
            .FirstOrDefault(line => line.Key == key);
        Assert.True(text is not null, $"{screen.Name} shows no line of {key}");
        return text.SceneObject.GetComponent<Label>()!;
    }

    /// <summary>Fails unless the label shows text, wholly inside the window and inside the framed panel it stands on.</summary>
    public static void AssertInSight(Player player, Label line)
    {
        Assert.False(string.IsNullOrWhiteSpace(line.Text), $"{line.SceneObject.Name} is empty");
        var rect = HeadlessPlayer.ScreenRectOf(line.SceneObject.GetRect());
        var frame = line.SceneObject.Parent;
        while (frame is not null && frame.Name != "Panel")
            frame = frame.Parent;
        Assert.True(frame is not null, $"{line.SceneObject.Name} stands on no panel");
        var panel = HeadlessPlayer.ScreenRectOf(frame.GetRect());
        Assert.True(
            rect.Min.X >= 0
                && rect.Min.Y >= 0
                && rect.Max.X <= player.WindowWidth
                && rect.Max.Y <= player.WindowHeight,
            $"\"{line.Text}\" at {rect} leaves the {player.WindowWidth}x{player.WindowHeight} window"
        );
        Assert.True(
            rect.Min.X >= panel.Min.X
                && rect.Min.Y >= panel.Min.Y
                && rect.Max.X <= panel.Max.X
                && rect.Max.Y <= panel.Max.Y,
            $"\"{line.Text}\" at {rect} leaves its panel at {panel}"
        );
    }
}
