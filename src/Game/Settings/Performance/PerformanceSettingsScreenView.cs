using Brindor.Core.UI.Presenters;
using Brindor.Engine.Assets.Catalogue;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Engine.UI.Layout;
using Brindor.Game.Localization.Components;
using Brindor.Game.Performance;
using Brindor.Game.UI.Views;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.Settings.Performance;

/// <summary>One row per category of graphics options, one button per option; the option in force stands out.</summary>
public sealed class PerformanceSettingsScreenView : GameUiView
{
    /// <summary>The child of an option button that carries its caption.</summary>
    public const string CaptionName = "Caption";

    private readonly List<(string Name, Button Button)> _buttons = [];
    private PerformanceSettingsOptions? _options;

    public Button? CloseButton { get; set; }

    public RectTransform? CategoryPanel { get; set; }

    public PerformanceSettingsCategoryItemView? CategoryTemplate { get; set; }

    public Button? ButtonTemplate { get; set; }

    [field: Inject]
    public PerformanceTuningService PerformanceTuningService { get; } = null!;

    /// <summary>What the screen offers, made from the game's tuning once it is filled.</summary>
    public PerformanceSettingsOptions? Options =>
        _options ??= PerformanceTuningService is { } tuning ? new(tuning) : null;

    /// <summary>The picture of an option in force; the others wear <see cref="PlainLook"/>.</summary>
    public Sprite? ChosenLook { get; set; }

    public Sprite? PlainLook { get; set; }

    /// <summary>The caption's colour on <see cref="ChosenLook"/>, so that it reads as on any button of that picture.</summary>
    public System.Drawing.Color? ChosenInk { get; set; }

    /// <summary>The caption's colour on <see cref="PlainLook"/>.</summary>
    public System.Drawing.Color? PlainInk { get; set; }

    /// <summary>A row's options stand in lines of this many, each line this high with this gap below it.</summary>
    public int OptionsPerLine { get; set; } = int.MaxValue;

    public float LineHeight { get; set; }

    public float LineGap { get; set; }

    public IReadOnlyList<(string Name, Button Button)> Buttons => _buttons;

    protected override void OnLoaded()
    {
        CloseButton?.OnClick.AddListener(Close);
        Build();
    }

    protected override void OnUnloaded()
    {
        CloseButton?.OnClick.RemoveListener(Close);
        StopFollowingTuning();
    }

    // Opened without data, the screen still marks the option in force; the automatic tuning may change the
    // level while it is open, and the marks follow it.
    protected override void OnOpened()
    {
        Build();
        Refresh();
        StopFollowingTuning();
        PerformanceTuningService?.OnPerformanceLevelChanged += Refresh;
    }

    protected override void OnClosed() => StopFollowingTuning();

    private void StopFollowingTuning() =>
        PerformanceTuningService?.OnPerformanceLevelChanged -= Refresh;

    public override void SetInitialData(IUiData? uiData)
    {
        Build();
        Refresh();
    }

    /// <summary>The text after the first "_"; the whole name when there is none or it comes first.</summary>
    public static string GetLabelText(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        var at = name.IndexOf('_', StringComparison.Ordinal);
        return at <= 0 ? name : name[(at + 1)..];
    }

    // Data can come before the loaded hook, so whichever runs first builds the rows.
    private void Build()
    {
        if (_buttons.Count > 0)
            return;
        if (
            Options is null
            || CategoryTemplate is null
            || ButtonTemplate is null
            || CategoryPanel is null
        )
            return;
        foreach (var category in Options.Names.GroupBy(CategoryOf))
        {
            var row = SceneObject.Instantiate(CategoryTemplate, CategoryPanel.SceneObject);
            row.SceneObject.SetActive(true);
            row.Label?.Key = PerformanceSettingsOptions.TextPrefix + category.Key;
            foreach (var name in category)
            {
                var button = SceneObject.Instantiate(ButtonTemplate, row.ButtonPanel!.SceneObject);
                button.SceneObject.SetActive(true);
                button.SceneObject.Name = name;
                if (
                    button.SceneObject.FindChild(CaptionName)?.GetComponent<LocalizedText>() is
                    { } caption
                )
                    caption.Key = PerformanceSettingsOptions.TextPrefix + GetLabelText(name);
                button.OnClick.AddListener(() =>
                {
                    Options.Apply(name);
                    Refresh();
                });
                _buttons.Add((name, button));
            }
            FitRow(row, category.Count());
        }
        CategoryTemplate.SceneObject.SetActive(false);
        ButtonTemplate.SceneObject.SetActive(false);
        Refresh();
    }

    private void Refresh()
    {
        foreach (var (name, button) in _buttons)
        {
            var chosen = Options?.IsInForce(name) == true;
            var look = chosen ? ChosenLook : PlainLook;
            if (look is not null && button.SceneObject.GetComponent<Image>() is { } image)
                image.Sprite = look;
            if (
                (chosen ? ChosenInk : PlainInk) is { } ink
                && button.SceneObject.FindChild(CaptionName)?.GetComponent<Label>() is { } caption
            )
                caption.Color = ink;
        }
    }

    /// <summary>Makes a row as high as the lines its options take.</summary>
    private void FitRow(PerformanceSettingsCategoryItemView row, int options)
    {
        if (LineHeight <= 0)
            return;
        var lines = (options + OptionsPerLine - 1) / OptionsPerLine;
        var height = lines * LineHeight - LineGap;
        if (row.SceneObject.GetComponent<LayoutElement>() is { } size)
            size.MinHeight = size.PreferredHeight = height;
        var rect = row.SceneObject.GetComponent<RectTransform>()!;
        rect.SizeDelta = rect.SizeDelta with { Y = height };
    }

    private static string CategoryOf(string name)
    {
        var at = name.IndexOf('_', StringComparison.Ordinal);
        return at <= 0 ? name : name[..at];
    }
}

/// <summary>A category's name and the row its buttons stand in.</summary>
public sealed class PerformanceSettingsCategoryItemView : Component
{
    public LocalizedText? Label { get; set; }

    public RectTransform? ButtonPanel { get; set; }
}
