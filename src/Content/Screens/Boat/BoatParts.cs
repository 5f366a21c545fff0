using System.Drawing;
using System.Numerics;
using Brindor.Content.Theme;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Boat;
using static Brindor.Content.Screens.Building.BuildParts;

namespace Brindor.Content.Screens.Boat;

/// <summary>What the boat's screens are made of: rewards with amounts, wooden crates and cards.</summary>
internal static class BoatParts
{
    public const float RewardIcon = 64;
    public static readonly Vector2 RewardSize = new(150, 96);

    /// <summary>The green of what is enough and the red of what is missing.</summary>
    public static readonly Color Enough = Theme.Theme.GreenDark;

    public static readonly Vector2 Top = new(0.5f, 1);
    public static readonly Vector2 Middle = new(0.5f, 0.5f);

    /// <summary>A reward: its icon with the amount beside it.</summary>
    public static RewardItem Reward(SceneObject parent, string name)
    {
        var rect = UiObjects.CreateRect(name, parent, RewardSize);
        var item = rect.SceneObject.AddComponent<RewardItem>();
        item.Icon = Icon(rect.SceneObject, RewardIcon, "Icon");
        Place(
            item.Icon.SceneObject.GetRect(),
            new Vector2(0, 0.5f),
            new Vector2(RewardIcon / 2 + 4, 0)
        );
        item.Amount = Plain(
            rect.SceneObject,
            "Amount",
            new Vector2(RewardSize.X - RewardIcon - 8, 60),
            32
        );
        item.Amount.Alignment = TextAnchor.MiddleLeft;
        Place(
            item.Amount.SceneObject.GetRect(),
            new Vector2(1, 0.5f),
            new Vector2(-(RewardSize.X - RewardIcon - 8) / 2, 0)
        );
        return item;
    }

    /// <summary>Rewards side by side, centred on <paramref name="at"/> below the parent's top.</summary>
    public static RewardItem[] Rewards(SceneObject parent, int count, Vector2 at)
    {
        var items = new RewardItem[count];
        for (var i = 0; i < count; i++)
        {
            items[i] = Reward(parent, "Reward" + i);
            var across = (i - (count - 1) / 2f) * (RewardSize.X + Theme.Theme.Spacing);
            Place(items[i].SceneObject.GetRect(), Top, at + new Vector2(across, 0));
        }
        return items;
    }

    /// <summary>A card that takes no taps, filling its parent.</summary>
    public static Image Card(UiKit kit, SceneObject parent, Color? colour = null)
    {
        var card = kit.Sliced(parent, ThemeImages.Card);
        card.RaycastTarget = false;
        if (colour is { } tint)
            card.Color = tint;
        return card;
    }

    /// <summary>A small wooden crate, with a tick that shows once it is full.</summary>
    public static BoatWindowRewardListItemCrate Crate(
        UiKit kit,
        SceneObject parent,
        string name,
        float size
    )
    {
        var rect = UiObjects.CreateRect(name, parent, new Vector2(size));
        Card(kit, rect.SceneObject, Theme.Theme.WoodLight);
        var crate = rect.SceneObject.AddComponent<BoatWindowRewardListItemCrate>();
        var tick = kit.Icon(rect.SceneObject, Icons.TradeIcons.Check, size * 0.8f);
        tick.RaycastTarget = false;
        tick.SceneObject.SetActive(false);
        crate.TickIcon = tick.SceneObject;
        return crate;
    }

    /// <summary>
    /// A button on the parent's foot, <paramref name="across"/> from its middle, whose caption sits low with an
    /// icon and a price above it.
    /// </summary>
    public static (
        Button Button,
        Game.Assets.ZoneImages.ZoneTypeImage Icon,
        Label Price
    ) PriceButton(
        UiKit kit,
        SceneObject parent,
        string name,
        string key,
        ButtonStyle style,
        Vector2 size,
        float across
    )
    {
        var button = AppShell.ShellParts.Button(kit, parent, name, key, style, size);
        Place(button.SceneObject.GetRect(), new Vector2(0.5f, 0), new Vector2(across, size.Y / 2));
        var caption = button.SceneObject.FindChild("Caption")!.GetRect();
        caption.AnchorMin = Vector2.Zero;
        caption.AnchorMax = new Vector2(1, 0);
        caption.Pivot = new Vector2(0.5f, 0);
        caption.SizeDelta = new Vector2(-30, 56);
        caption.AnchoredPosition = new Vector2(0, 14);
        caption.SceneObject.GetComponent<Label>()!.FontSize = 32;
        var icon = Icon(button.SceneObject, RewardIcon, "Icon");
        Place(
            icon.SceneObject.GetRect(),
            Top,
            new Vector2(-RewardIcon / 2 - 4, -RewardIcon / 2 - 16)
        );
        var price = Plain(button.SceneObject, "Price", new Vector2(size.X / 2, RewardIcon), 34);
        price.Alignment = TextAnchor.MiddleLeft;
        Place(price.SceneObject.GetRect(), Top, new Vector2(size.X / 4 + 4, -RewardIcon / 2 - 16));
        return (button, icon, price);
    }

    private static readonly Vector2 FootButton = new(380, Theme.Theme.ButtonHeight);

    /// <summary>A button standing on the body's foot: at its left edge, middle or right edge as side goes from 0 to 1.</summary>
    public static Button Foot(
        UiKit kit,
        SceneObject body,
        string name,
        string key,
        ButtonStyle style,
        float side
    )
    {
        var button = AppShell.ShellParts.Button(kit, body, name, key, style, FootButton);
        var rect = button.SceneObject.GetRect();
        rect.AnchorMin = rect.AnchorMax = new Vector2(side, 0);
        rect.Pivot = new Vector2(side, 0.5f);
        rect.AnchoredPosition = new Vector2(0, Theme.Theme.ButtonHeight / 2);
        return button;
    }
}
