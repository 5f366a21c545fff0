using System.Numerics;
using Brindor.Content.Drawing;
using Brindor.Content.Icons;
using Brindor.Content.Sounds;
using Brindor.Engine.Audio;
using Brindor.Engine.Scenes;
using Brindor.Engine.Tweens;
using Brindor.Engine.UI;
using Brindor.Engine.UI.Layout;
using Brindor.Game.UI.MeshEffects;
using Brindor.Game.UI.Progress;

namespace Brindor.Content.Theme;

/// <summary>The colour of a chunky button.</summary>
public enum ButtonStyle
{
    Green,
    Gold,
}

/// <summary>
/// Builds themed screens in a few lines: a framed panel, its title, chunky buttons that answer every press,
/// a scrolling list of cards, rich labels and icons. Sizes are canvas units of the 1920 x 1080 reference.
/// </summary>
public sealed class UiKit
{
    private readonly AudioSource _sound;
    private readonly AudioClip? _click;
    private readonly AudioClip? _open;
    private readonly AudioClip? _close;

    /// <summary>Pictures are drawn at one texel per canvas unit for screens up to this height, more above it.</summary>
    private const float ReferenceHeight = 1080;

    // Every image the kit made, so that a new device scale can give each its sharper picture.
    private readonly List<(Image Image, bool IsIcon, string Picture)> _images = [];

    private readonly IReadOnlyList<Picture> _addedIcons;

    /// <summary>
    /// A kit drawing its pictures at <paramref name="deviceScale"/> texels per canvas unit; a press plays the
    /// click of <paramref name="sounds"/>, panels their opening and closing sounds. Its icons are the shipped ones
    /// and <paramref name="addedIcons"/>, those of entities declared beside them.
    /// </summary>
    public UiKit(
        float deviceScale,
        IReadOnlyDictionary<string, AudioClip> sounds,
        IReadOnlyList<Picture>? addedIcons = null
    )
        : this(KitPictures.Draw(deviceScale, addedIcons), sounds) { }

    /// <summary>A kit showing <paramref name="pictures"/>, drawn with the icons added beside the shipped ones.</summary>
    public UiKit(KitPictures pictures, IReadOnlyDictionary<string, AudioClip> sounds)
    {
        ArgumentNullException.ThrowIfNull(pictures);
        ArgumentNullException.ThrowIfNull(sounds);
        _addedIcons = pictures.AddedIcons;
        Scale = pictures.Scale;
        Images = pictures.Images;
        Icons = pictures.Icons;
        _sound = new SceneObject("UI sounds").AddComponent<AudioSource>();
        _click = sounds.GetValueOrDefault(GameSounds.Click);
        _open = sounds.GetValueOrDefault(GameSounds.Open);
        _close = sounds.GetValueOrDefault(GameSounds.Close);
    }

    /// <summary>Texels per canvas unit of the pictures now shown.</summary>
    public float Scale { get; private set; }

    public ThemeImages Images { get; private set; }

    public PictureAtlas Icons { get; private set; }

    /// <summary>
    /// The device scale that keeps pictures sharp on a screen <paramref name="screenHeight"/> pixels high: one
    /// texel per unit up to full HD, then in steps of a half, so that a resize seldom redraws.
    /// </summary>
    public static float ScaleFor(int screenHeight) =>
        MathF.Max(1, MathF.Ceiling(screenHeight / ReferenceHeight * 2) / 2);

    /// <summary>Redraws every picture at <paramref name="deviceScale"/> and shows the new ones in place of the old.</summary>
    public void Rescale(float deviceScale)
    {
        if (deviceScale == Scale)
            return;
        Scale = deviceScale;
        Images = ThemeImages.Build(deviceScale);
        Icons = GameIcons.BuildAtlas(deviceScale, _addedIcons);
        _images.RemoveAll(entry => entry.Image.IsDestroyed);
        foreach (var (image, isIcon, picture) in _images)
            image.Sprite = isIcon ? Icons[picture] : Images[picture];
    }

    /// <summary>A framed panel of <paramref name="size"/>, shadow included, centred in its parent.</summary>
    public ThemedPanel Panel(SceneObject parent, Vector2 size, string name = "Panel")
    {
        var rect = UiObjects.CreateRect(name, parent, size);
        Sliced(rect.SceneObject, ThemeImages.Panel);
        var inset = ThemeImages.PanelMargin + Theme.FrameWidth + Theme.Padding / 2;
        var body = UiObjects.CreateRect("Body", rect.SceneObject, new Vector2(-2 * inset));
        body.AnchorMin = Vector2.Zero;
        body.AnchorMax = Vector2.One;
        return new ThemedPanel(rect, body);
    }

    /// <summary>Shows the panel: it pops up from a little smaller with the opening sound.</summary>
    public void Open(ThemedPanel panel)
    {
        ArgumentNullException.ThrowIfNull(panel);
        var transform = panel.Rect.Transform;
        transform.KillTweens();
        panel.Rect.SceneObject.SetActive(true);
        transform.LocalScale = new Vector3(Theme.ClosedScale);
        transform.TweenScale(1, Theme.OpenSeconds).SetEase(Ease.OutBack);
        Play(_open);
    }

    /// <summary>Hides the panel: it shrinks away with the closing sound, then leaves the screen.</summary>
    public void Close(ThemedPanel panel)
    {
        ArgumentNullException.ThrowIfNull(panel);
        var transform = panel.Rect.Transform;
        transform.KillTweens();
        transform
            .TweenScale(Theme.ClosedScale, Theme.CloseSeconds)
            .SetEase(Ease.InQuad)
            .OnComplete(() => panel.Rect.SceneObject.SetActive(false));
        Play(_close);
    }

    /// <summary>A bold title across the top of the panel's body.</summary>
    public Label Title(ThemedPanel panel, string text)
    {
        ArgumentNullException.ThrowIfNull(panel);
        var rect = TopStrip(panel.Body.SceneObject, "Title", Theme.TitleSize * 1.4f, 0);
        var label = rect.SceneObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = Theme.TitleSize;
        label.FontStyle = Theme.TitleFace;
        label.Color = Theme.Ink;
        label.Alignment = TextAnchor.MiddleCenter;
        return label;
    }

    /// <summary>A chunky button with a caption; the press shrinks it with a click, the click runs <paramref name="onClick"/>.</summary>
    public Button Button(
        SceneObject parent,
        string text,
        ButtonStyle style,
        Action onClick,
        Vector2? size = null
    )
    {
        ArgumentNullException.ThrowIfNull(onClick);
        var rect = UiObjects.CreateRect(text, parent, size ?? new Vector2(320, Theme.ButtonHeight));
        var image = Sliced(
            rect.SceneObject,
            style == ButtonStyle.Green ? ThemeImages.GreenButton : ThemeImages.GoldButton
        );
        var button = rect.SceneObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.OnClick.AddListener(onClick);
        var feedback = rect.SceneObject.AddComponent<PressFeedback>();
        feedback.Sound = _sound;
        feedback.Clip = _click;
        var caption = UiObjects.CreateRect("Caption", rect.SceneObject, new Vector2(-40, -14));
        caption.Stretch();
        caption.SizeDelta = new Vector2(-40, -14);
        caption.AnchoredPosition = new Vector2(0, 5);
        var label = caption.SceneObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = Theme.ButtonTextSize;
        label.FontStyle = Theme.ButtonFace;
        label.Color = style == ButtonStyle.Green ? Theme.OnGreen : Theme.Ink;
        label.Alignment = TextAnchor.MiddleCenter;
        return button;
    }

    /// <summary>A sunken well of <paramref name="size"/> whose cards scroll up and down by drag and wheel.</summary>
    public ScrollList ScrollList(SceneObject parent, Vector2 size, string name = "List") =>
        ScrollList<ScrollRect>(parent, size, name);

    /// <summary>As the plain list, with a scroll view of the given kind, such as one that centres a card.</summary>
    public ScrollList ScrollList<TScroll>(SceneObject parent, Vector2 size, string name = "List")
        where TScroll : ScrollRect, new()
    {
        var well = UiObjects.CreateRect(name, parent, size);
        Sliced(well.SceneObject, ThemeImages.Well);
        var viewport = UiObjects.CreateRect("Viewport", well.SceneObject, new Vector2(-16, -16));
        viewport.AnchorMin = Vector2.Zero;
        viewport.AnchorMax = Vector2.One;
        viewport.SizeDelta = new Vector2(-16, -16);
        viewport.SceneObject.AddComponent<RectMask>();
        // A clear image catches drags between the cards.
        viewport.SceneObject.AddComponent<Image>().Color = System.Drawing.Color.Transparent;
        var content = UiObjects.CreateRect("Content", viewport.SceneObject, Vector2.Zero);
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1);
        var group = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        group.Spacing = Theme.Spacing / 2;
        group.Padding = new Padding(8);
        group.ChildForceExpandHeight = false;
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var scroll = viewport.SceneObject.AddComponent<TScroll>();
        scroll.Content = content;
        scroll.Viewport = viewport;
        scroll.Horizontal = false;
        return new ScrollList(this, well, scroll);
    }

    /// <summary>A wrapping label with markup: bold, colours, sizes and inline icons by name.</summary>
    public Label RichLabel(
        SceneObject parent,
        string text,
        float fontSize = Theme.BodySize,
        string name = "Text"
    )
    {
        var rect = UiObjects.CreateRect(name, parent, Vector2.Zero);
        var label = rect.SceneObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.FontStyle = Theme.BodyFace;
        label.Color = Theme.Ink;
        label.RichText = true;
        label.Wrap = true;
        label.IconLookup = icon => Icons.Sprites.GetValueOrDefault(icon);
        return label;
    }

    /// <summary>An icon of <paramref name="size"/> canvas units.</summary>
    public Image Icon(SceneObject parent, string icon, float size = Theme.IconSize)
    {
        var rect = UiObjects.CreateRect(icon, parent, new Vector2(size));
        var image = rect.SceneObject.AddComponent<Image>();
        image.Sprite = Icons[icon];
        image.PreserveAspect = true;
        _images.Add((image, true, icon));
        return image;
    }

    /// <summary>A gold bar filling <paramref name="track"/>'s well, <paramref name="inset"/> units inside its rim.</summary>
    public ProgressBarSizeDeltaView GoldBar(RectTransform track, float inset)
    {
        ArgumentNullException.ThrowIfNull(track);
        Sliced(track.SceneObject, ThemeImages.Well);
        var fill = UiObjects.CreateRect(
            "Fill",
            track.SceneObject,
            track.SizeDelta - new Vector2(2 * inset)
        );
        fill.AnchorMin = fill.AnchorMax = fill.Pivot = new Vector2(0, 0.5f);
        fill.AnchoredPosition = new Vector2(inset, 0);
        fill.SceneObject.AddComponent<Image>();
        // A sheen from pale gold along the top edge to deep gold along the bottom, so the fill reads as a bar of metal.
        var sheen = fill.SceneObject.AddComponent<UiGradientSimple>();
        sheen.Direction = UiGradientBase.EDirection.Vertical;
        sheen.ColorA = Engine.UI.Drawing.UiColors.ToVector(Theme.GoldLight);
        sheen.ColorB = Engine.UI.Drawing.UiColors.ToVector(Theme.GoldDeep);
        var bar = track.SceneObject.AddComponent<ProgressBarSizeDeltaView>();
        bar.Progressbar = fill;
        bar.SaveProgresBarSize();
        return bar;
    }

    /// <summary>A strip of <paramref name="height"/> across the top of <paramref name="parent"/>, <paramref name="below"/> units down.</summary>
    public static RectTransform TopStrip(SceneObject parent, string name, float height, float below)
    {
        var rect = UiObjects.CreateRect(name, parent, new Vector2(0, height));
        rect.AnchorMin = new Vector2(0, 1);
        rect.AnchorMax = Vector2.One;
        rect.Pivot = new Vector2(0.5f, 1);
        rect.AnchoredPosition = new Vector2(0, -below);
        return rect;
    }

    private void Play(AudioClip? clip)
    {
        if (clip is not null)
            _sound.PlayOneShot(clip);
    }

    internal Image Sliced(SceneObject sceneObject, string picture)
    {
        var image = sceneObject.AddComponent<Image>();
        image.Sprite = Images[picture];
        _images.Add((image, false, picture));
        image.Type = ImageType.Sliced;
        image.SliceBorder = ThemeImages.BorderOf(picture);
        return image;
    }
}

/// <summary>A framed panel and the padded area inside its frame where content goes.</summary>
public sealed record ThemedPanel(RectTransform Rect, RectTransform Body);
