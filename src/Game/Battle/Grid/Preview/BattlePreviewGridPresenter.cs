using System.Numerics;
using Brindor.Battle.Definitions;
using Brindor.Engine.Assets.Catalogue;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;

namespace Brindor.Game.Battle.Grid.Preview;

/// <summary>
/// The grid of an authoring preview of an encounter: a fixed deployment rectangle, a highlight and a picture over
/// each squad's start cells. Nothing in the running game calls it.
/// </summary>
public sealed class BattlePreviewGridPresenter : GridPresenter
{
    // The deployment rectangle and the battle area a preview assumes, not the battlefield's own.
    private static readonly SpawnGridVO PreviewSpawnArea = new(-9, -5, 8, 11);
    private const int PreviewAreaSize = 40;

    // Pictures lie a hair in front of the grid.
    private const float PreviewDepth = -0.01f;

    private static readonly Vector4 OpaqueRed = new(1, 0, 0, 1);

    public BattlePreviewGridHighlighter? battlePreviewGridHighlighter { get; set; }
    public SceneTemplate? unitPreviewImageTemplate { get; set; }
    public Transform? unitPreviewsParent { get; set; }

    private readonly List<SceneObject> _activeUnitPreviews = [];

    public IReadOnlyList<SceneObject> ActiveUnitPreviews => _activeUnitPreviews;

    public void RefreshGrid(IReadOnlyList<BattlePreviewEditorSquadData> squads)
    {
        ArgumentNullException.ThrowIfNull(squads);
        Enabled = true;
        var spawn = PreviewSpawnArea.Rect;
        ClearGridBoundsTexture();
        battlePreviewGridHighlighter?.ClearHighlights();
        UpdateUnitPreviews(squads);
        foreach (var (x, y) in spawn.Cells())
            GridBoundsTexture.SetPixel(Wrap(x), Wrap(y), OpaqueRed);
        foreach (var squad in squads)
            battlePreviewGridHighlighter?.UpdateHighlightView(squad);
        GridBoundsTexture.Apply();
        SetGridBounds(new Vector4(spawn.X, spawn.Y, spawn.Width, PreviewAreaSize));
    }

    /// <summary>A picture of each squad over the middle of its start cells.</summary>
    public void UpdateUnitPreviews(IReadOnlyList<BattlePreviewEditorSquadData> squads)
    {
        ArgumentNullException.ThrowIfNull(squads);
        foreach (var preview in _activeUnitPreviews)
            SceneObject.DestroyImmediate(preview);
        _activeUnitPreviews.Clear();
        if (unitPreviewImageTemplate is not { } template)
            return;
        foreach (var squad in squads)
        {
            var preview = template.Instantiate(unitPreviewsParent?.SceneObject);
            var (start, unit) = (squad.ZoneSquadConfig, squad.UnitConfig.UnitData);
            preview.Transform.LocalPosition = new Vector3(
                start.StartPositionX + unit.Width * 0.5f,
                start.StartPositionY + unit.Length * 0.5f,
                PreviewDepth
            );
            if (preview.GetComponent<Image>() is { } image && squad.UnitIcon is { } icon)
                image.Sprite = new Sprite(
                    icon.Name,
                    new Vector2(icon.Width, icon.Height),
                    icon,
                    new Rect(0, 0, 1, 1)
                );
            _activeUnitPreviews.Add(preview);
        }
    }
}
