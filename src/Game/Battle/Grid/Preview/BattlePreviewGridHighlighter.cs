/*
 * Instantiates one highlight view per call under its own scene object and lists it, so that all
 * can be destroyed together. UpdateHighlightView adds and never replaces, so ClearHighlights must
 * run before a new round, as BattlePreviewGridPresenter.RefreshGrid does; otherwise old footprints
 * stay beneath the new ones.
 */
using System.Numerics;
using Brindor.Engine.Scenes;

namespace Brindor.Game.Battle.Grid.Preview;

/// <summary>Puts a highlight over each previewed squad's cells; a preview always shows them in the invalid style.</summary>
public sealed class BattlePreviewGridHighlighter : Component
{
    public Vector4 validPositionColor { get; set; } = new(0.35f, 0.9f, 0.35f, 0.55f);
    public Vector4 validGridColor { get; set; } = new(0.35f, 0.9f, 0.35f, 0.35f);
    public Vector4 invalidPositionColor { get; set; } = new(0.95f, 0.25f, 0.2f, 0.6f);
    public Vector4 invalidGridColor { get; set; } = new(0.95f, 0.25f, 0.2f, 0.4f);
    public SceneTemplate? previewGridHighlightViewTemplate { get; set; }

    private readonly List<BattlePreviewGridHighlightView> _highlightList = [];

    public IReadOnlyList<BattlePreviewGridHighlightView> HighlightList => _highlightList;

    public void ClearHighlights()
    {
        foreach (var view in _highlightList)
        {
            // Hiding and cleanup use the view, so they come before its scene object is destroyed.
            view.HideHighlight();
            view.Cleanup();
            SceneObject.DestroyImmediate(view.SceneObject);
        }
        _highlightList.Clear();
    }

    /// <summary>A highlight over the squad's cells, from the given cell or else from its start cell.</summary>
    public void UpdateHighlightView(
        BattlePreviewEditorSquadData squadData,
        (int X, int Y, int Z)? position = null
    )
    {
        ArgumentNullException.ThrowIfNull(squadData);
        var template =
            previewGridHighlightViewTemplate
            ?? throw new InvalidOperationException("The preview has no highlight template");
        // A given position is a point in space, so its Z becomes the second ground axis and its Y
        // is ignored: (3, 7, -2) gives x = 3, y = -2.
        var (x, y) = position is { } at
            ? (at.X, at.Z)
            : (squadData.ZoneSquadConfig.StartPositionX, squadData.ZoneSquadConfig.StartPositionY);
        var view = template.Instantiate<BattlePreviewGridHighlightView>(SceneObject);
        view.SetupHighlight(
            validPositionColor,
            validGridColor,
            invalidPositionColor,
            invalidGridColor
        );
        var unit = squadData.UnitConfig.UnitData;
        // The empty set makes every tile invalid. A squad 2 wide and 3 long starting at (-4, 1)
        // covers x from -4 to -2 and z from 1 to 4.
        view.ShowHighlight(
            false,
            new Vector3(x, 0, y),
            (unit.Width, unit.Length),
            new HashSet<(int X, int Y)>()
        );
        _highlightList.Add(view);
    }
}
