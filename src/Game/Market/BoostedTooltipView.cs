/*
 * Fills a tooltip with a row for the base amount and a further row for each building whose boost
 * to the same zone type is not zero. SetInitialData checks the data, returns the rows of an
 * earlier showing, then has ActivateTextIcon fill one row per line. Rows move between _pool and
 * _activeRows and are kept for reuse; OnClosed hands them back. RowTemplate must be set before
 * OnLoaded, which copies it to stock the pool.
 */
using System.Drawing;
using System.Globalization;
using Brindor.Core.UI.Presenters;
using Brindor.Engine.Scenes;
using Brindor.Game.Localization.Components;
using Brindor.Game.Localization.Keys;
using Brindor.Game.UI.Tooltips;
using Brindor.Game.UI.Widgets;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Market;

/// <summary>
/// Explains a boosted amount: the item's name and description, its base amount, and the "+n" each boosting
/// building adds.
/// </summary>
public sealed class BoostedTooltipView : TooltipView
{
    private const int PooledRows = 10;
    private const string SkillSuffix = " Skill :";

    /// <summary>
    /// Hidden rows ready for use. A row is either here or in _activeRows, not in both:
    /// ActivateTextIcon pops before it adds, and ReturnRows clears the active list after pushing.
    /// </summary>
    private readonly Stack<TextIconPanel> _pool = new();
    private readonly List<TextIconPanel> _activeRows = [];

    public Color BoostedColor { get; set; } = Color.ForestGreen;

    public LocalizedText? Label { get; set; }

    public LocalizedText? Description { get; set; }

    /// <summary>Copied under <see cref="TextIconParent"/> for each row; hidden itself.</summary>
    public TextIconPanel? RowTemplate { get; set; }

    public Transform? TextIconParent { get; set; }

    public IReadOnlyList<TextIconPanel> ActiveRows => _activeRows;

    protected override void OnLoaded()
    {
        base.OnLoaded();
        RowTemplate?.SceneObject.SetActive(false);
        // Ten rows cover the base amount and nine boosts. When more are needed ActivateTextIcon
        // makes them, and they join the pool once returned.
        for (var i = 0; i < PooledRows; i++)
            _pool.Push(InstantiateTextIconObjects());
    }

    /// <exception cref="ArgumentException">The tooltip's data carries no <see cref="BoostedTooltipViewData"/>.</exception>
    public override void SetInitialData(IUiData? uiData)
    {
        if (
            uiData is not TooltipData { ToolTipAdditionalData: BoostedTooltipViewData data } tooltip
        )
            throw new ArgumentException(
                $"{nameof(BoostedTooltipView)} needs a {nameof(BoostedTooltipViewData)}",
                nameof(uiData)
            );
        // Needed when the view is filled again without closing in between; the old lines would
        // otherwise stay beside the new ones.
        ReturnRows();
        Label?.Key = UiLoca.LocaName(tooltip.ZoneType);
        Description?.Key = UiLoca.LocaDescription(tooltip.ZoneType);
        ActivateTextIcon(
            data.BaseAmount.ToString(CultureInfo.CurrentCulture),
            data.ZoneType,
            data.BaseLocaKey,
            null
        );
        foreach (var (building, boost) in data.BuildingBoostData)
        {
            // A building with no skill boosts yields null, which differs from true and so is
            // skipped like a missing key. A base of 10 with boosts of 2, 0 and 3 gives the rows
            // 10, +2 and +3.
            if (boost.SkillBoostData?.TryGetValue(data.ZoneType, out var n) != true || n == 0)
                continue;
            var plus = "+" + n.ToString(CultureInfo.CurrentCulture);
            ActivateTextIcon(
                BoostAmountView.Colored(plus, BoostedColor),
                data.ZoneType,
                data.BaseLocaKey,
                building
            );
        }
        // The stack gives back the row pushed last, so the order under the parent need not match
        // the order of filling. Numbering from 0 puts the base amount first and the boosts after
        // it as they were added.
        for (var i = 0; i < _activeRows.Count; i++)
            _activeRows[i].SceneObject.SiblingIndex = i;
        base.SetInitialData(uiData);
    }

    protected override void OnClosed()
    {
        base.OnClosed();
        ReturnRows();
    }

    private void ActivateTextIcon(
        string number,
        ZoneTypeNames.Key icon,
        string baseKey,
        ZoneTypeNames.Key? building
    )
    {
        // An empty pool is no error: a new row is copied from the template, which throws if there
        // is none.
        var row = _pool.Count > 0 ? _pool.Pop() : InstantiateTextIconObjects();
        _activeRows.Add(row);
        row.MainNameStyledText?.Text = building is { } by
            ? Translate(UiLoca.LocaName(by)) + SkillSuffix
            : Translate(baseKey);
        row.NumberValue?.Text = number;
        row.Icon?.SetEntityIdOrZoneType(EntityId.Invalid, icon);
        row.SceneObject.SetActive(true);
    }

    private void ReturnRows()
    {
        foreach (var row in _activeRows)
        {
            row.SceneObject.SetActive(false);
            _pool.Push(row);
        }
        _activeRows.Clear();
    }

    private TextIconPanel InstantiateTextIconObjects()
    {
        var template =
            RowTemplate ?? throw new InvalidOperationException($"{Name} has no row template");
        var copy = SceneObject.Instantiate(template.SceneObject, TextIconParent?.SceneObject);
        copy.SetActive(false);
        return copy.GetComponent<TextIconPanel>()!;
    }
}
