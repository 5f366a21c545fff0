using System.Numerics;
using System.Text.RegularExpressions;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Assets.ZoneImages;
using Brindor.Game.Localization.Components;
using Brindor.Playthrough.Driver;

namespace Brindor.Playthrough.Support;

/// <summary>
/// Looks over what the screen shows for what a player would call broken: a text key where its text belongs, an
/// icon without its picture, a text too big for its box, a control outside the window, and how things sit
/// together.
/// </summary>
public static partial class ScreenCheck
{
    // Half a unit of slack: measured and laid-out sizes round differently.
    private const float Slack = 0.5f;

    /// <summary>Every fault found under the shown objects that carry a <typeparamref name="TScreen"/>, one line each.</summary>
    public static List<string> Faults<TScreen>(int screenWidth, int screenHeight)
        where TScreen : Component =>
        Faults(
            Finding
                .AllObjects()
                .Where(o => o.ActiveInHierarchy && o.GetComponent<TScreen>() is not null),
            screenWidth,
            screenHeight
        );

    /// <summary>Every fault found under <paramref name="roots"/>, one line each.</summary>
    public static List<string> Faults(
        IEnumerable<SceneObject> roots,
        int screenWidth,
        int screenHeight
    )
    {
        ArgumentNullException.ThrowIfNull(roots);
        Canvas.ForceUpdateCanvases();
        var faults = new List<string>();
        var screen = new Rect(0, 0, screenWidth, screenHeight);
        var shown = roots.ToList();
        foreach (var root in shown)
        {
            foreach (var label in root.GetComponentsInChildren<Label>())
                CheckLabel(label, faults);
            foreach (var image in root.GetComponentsInChildren<Image>())
            {
                // The kit's icons keep their aspect; plain colour fills and frames do not.
                if (image.Enabled && image.PreserveAspect && image.Sprite is null)
                    faults.Add($"{Path(image)} shows no icon");
            }
            foreach (var icon in root.GetComponentsInChildren<BaseZoneImage>())
            {
                if (icon.Enabled && icon.Sprite is null)
                    faults.Add($"{Path(icon)} shows no icon for {IconOf(icon)}");
            }
            foreach (var control in root.GetComponentsInChildren<Selectable>())
            {
                var box = control.SceneObject.GetRect().WorldRect;
                if (!Within(screen, box) && !ClippedAway(control.SceneObject, box))
                    faults.Add(
                        $"{Path(control)} at {box} is not wholly inside the {screenWidth}x{screenHeight} window"
                    );
            }
            CheckPopups(root, screen, faults);
            CheckArrangement(root, faults);
        }
        CheckAcrossScreens(shown, faults);
        return faults;
    }

    private static string IconOf(BaseZoneImage icon) =>
        icon switch
        {
            ZoneTypeImage type => type.ZoneType.ToString(),
            EntityIdImage entity => $"entity {entity.EntityReference.Id}",
            _ => icon.GetType().Name,
        };

    private static void CheckLabel(Label label, List<string> faults)
    {
        if (!label.Enabled || string.IsNullOrEmpty(label.Text))
            return;
        var key = label.SceneObject.GetComponent<LocalizedText>()?.Key;
        if ((key is { Length: > 0 } && label.Text == key) || LooksLikeKey().IsMatch(label.Text))
            faults.Add($"{Path(label)} shows the key \"{label.Text}\" instead of its text");
        var size = label.SceneObject.GetRect().Size;
        if (label.AutoSize)
        {
            CheckShrunk(label, size, faults);
            return;
        }
        label.CalculateLayoutInputHorizontal();
        label.CalculateLayoutInputVertical();
        if (!label.Wrap && label.PreferredWidth > size.X + Slack)
            faults.Add(
                $"{Path(label)} \"{label.Text}\" is {label.PreferredWidth:0} wide in a box of {size.X:0}"
            );
        if (label.PreferredHeight > size.Y + Slack)
            faults.Add(
                $"{Path(label)} \"{label.Text}\" is {label.PreferredHeight:0} high in a box of {size.Y:0}"
            );
    }

    // A text set smaller to fit can still run out of its box once it is at its smallest.
    private static void CheckShrunk(Label label, Vector2 size, List<string> faults)
    {
        var laid = label.Layout.Size;
        if (laid.Y > size.Y + Slack || (!label.Wrap && laid.X > size.X + Slack))
            faults.Add(
                $"{Path(label)} \"{label.Text}\" is {laid.X:0}x{laid.Y:0} at size {label.ResolvedFontSize:0.#} in a box of {size.X:0}x{size.Y:0}"
            );
    }

    // A control that a scrolled view's mask hides wholly is not shown, wherever it lies.
    private static bool ClippedAway(SceneObject control, Rect box)
    {
        for (var at = control.Parent; at is not null; at = at.Parent)
        {
            if (
                at.GetComponent<RectMask>() is not null
                && at.GetComponent<RectTransform>() is { } mask
                && !mask.WorldRect.Overlaps(box)
            )
                return true;
        }
        return false;
    }

    private static bool Within(Rect outer, Rect inner) =>
        inner.X >= outer.X - Slack
        && inner.Y >= outer.Y - Slack
        && inner.XMax <= outer.XMax + Slack
        && inner.YMax <= outer.YMax + Slack;

    private static string Path(Component component) => Path(component.SceneObject);

    private static string Path(SceneObject shown)
    {
        var names = new List<string>();
        for (var at = shown; at is not null; at = at.Parent)
            names.Add(at.Name);
        names.Reverse();
        return string.Join("/", names);
    }

    // A dotted identifier with no blank, such as "Hud.button.map".
    [GeneratedRegex(@"^[A-Za-z][A-Za-z0-9_]*(\.[A-Za-z0-9_]+)+$")]
    private static partial Regex LooksLikeKey();
}
