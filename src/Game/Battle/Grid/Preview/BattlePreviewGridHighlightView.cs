/*
 * Draws one squad's footprint as coloured tiles and moves the highlight object to where the squad
 * stands. SetupHighlight has to run before ShowHighlight, because it stores the two colours
 * written into the mesh's vertices and picks up the material whose depth test ShowHighlight
 * switches. ShowHighlight refills one mesh on each call, until Cleanup drops it and the next call
 * makes a new one.
 */
using System.Numerics;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;

namespace Brindor.Game.Battle.Grid.Preview;

/// <summary>The cells of one previewed squad, in its own space, marked as valid or not and drawn over all when not.</summary>
public sealed class BattlePreviewGridHighlightView : Component
{
    public SceneObject? highlightView { get; set; }
    public MeshRenderer? tilesRenderer { get; set; }

    private Material? _tilesMaterial;
    private Mesh? _tilesMesh;
    private Vector4 _validPosition;
    private Vector4 _invalidPosition;
    /// <summary>
    /// With no lift the quads lie at height 0 of their own space.
    /// </summary>
    private readonly TileMesh _tiles = new(lift: 0);

    public Mesh? TilesMesh => _tilesMesh;

    public Material? TilesMaterial => _tilesMaterial;

    public void SetupHighlight(
        Vector4 validPosition,
        Vector4 validGrid,
        Vector4 invalidPosition,
        Vector4 invalidGrid
    )
    {
        (_validPosition, _invalidPosition) = (validPosition, invalidPosition);
        // This is the renderer's shared material, so the colours and depth test set here also
        // reach other renderers that use it.
        _tilesMaterial = tilesRenderer?.SharedMaterial;
        if (_tilesMaterial is not { } material)
            return;
        material.SetColor(UnitHighlightPresenter.TileShader.ValidPositionColor, validPosition);
        material.SetColor(UnitHighlightPresenter.TileShader.ValidGridColor, validGrid);
        material.SetColor(UnitHighlightPresenter.TileShader.InvalidPositionColor, invalidPosition);
        material.SetColor(UnitHighlightPresenter.TileShader.InvalidGridColor, invalidGrid);
    }

    public void ShowHighlight(
        bool validPosition,
        Vector3 localPosition,
        (int X, int Y) size,
        IReadOnlySet<(int X, int Y)> validTiles
    )
    {
        if (highlightView is not null)
        {
            highlightView.SetActive(true);
            highlightView.Transform.LocalPosition = localPosition;
        }
        // An invalid footprint passes the depth test whatever stands in front of it, while nearer
        // geometry hides a valid one.
        _tilesMaterial?.SetInt(
            UnitHighlightPresenter.TileShader.ZTest,
            (int)(validPosition ? DepthTest.Less : DepthTest.Always)
        );
        var mesh = UpdateTilesMesh(size, validTiles);
        if (tilesRenderer is not null)
            tilesRenderer.Mesh = mesh;
    }

    public void HideHighlight() => highlightView?.SetActive(false);

    public void Cleanup() => _tilesMesh = null;

    /// <summary>The squad's cells from (0, 0), column by column, a valid one with its u below zero.</summary>
    public Mesh UpdateTilesMesh((int X, int Y) size, IReadOnlySet<(int X, int Y)> validTiles)
    {
        ArgumentNullException.ThrowIfNull(validTiles);
        _tilesMesh ??= new Mesh("Preview highlight tiles");
        _tiles.Clear();
        for (var i = 0; i < size.X; i++)
        {
            for (var j = 0; j < size.Y; j++)
            {
                // Valid tiles are offsets within the footprint, not battlefield cells: a squad of
                // size (2, 3) looks up (0, 0) to (1, 2).
                var valid = validTiles.Contains((i, j));
                _tiles.AddCell(i, j, valid, valid ? _validPosition : _invalidPosition);
            }
        }
        _tiles.WriteTo(_tilesMesh);
        return _tilesMesh;
    }

    protected override void OnDestroy() => Cleanup();
}
