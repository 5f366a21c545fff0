/*
 * Keeps a tile mesh under the player's squads in step with battle messages. Awake prepares the
 * material and leaves the component disabled; the subscriptions are made in OnEnable and dropped
 * in OnDisable, which also hides the view. Each message leads to UpdateHighlightView, which picks
 * one squad or all own squads, and UpdateTilesMesh then asks the battle data which cells are valid
 * and writes the coloured cells into the shared mesh.
 */
using System.Numerics;
using Brindor.Battle.Messages;
using Brindor.Battle.Model;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;
using Brindor.Foundation.Messaging;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.Battle.Grid;

/// <summary>
/// While squads are placed, the cells under the player's squads, each marked as a place the squad may stand on or
/// not: the dragged or selected squad's alone, or all of them. A squad on a bad spot is drawn over everything.
/// </summary>
public sealed class UnitHighlightPresenter : Component
{
    /// <summary>The tile material's properties, shared by every highlight.</summary>
    public static class TileShader
    {
        public const string ValidPositionColor = "_ValidPositionColor";
        public const string InvalidPositionColor = "_InvalidPositionColor";
        public const string ValidGridColor = "_ValidGridColor";
        public const string InvalidGridColor = "_InvalidGridColor";
        public const string ZTest = ShaderProperties.DepthTest;
    }

    public Vector4 validPositionColor { get; set; } = new(0.35f, 0.9f, 0.35f, 0.55f);
    public Vector4 validGridColor { get; set; } = new(0.35f, 0.9f, 0.35f, 0.35f);
    public Vector4 invalidPositionColor { get; set; } = new(0.95f, 0.25f, 0.2f, 0.6f);
    /// <summary>
    /// Like validGridColor, this is read only in Awake, so a later change does not reach the
    /// material. The two position colours are read again at each rebuild.
    /// </summary>
    public Vector4 invalidGridColor { get; set; } = new(0.95f, 0.25f, 0.2f, 0.4f);
    public SceneObject? highlightView { get; set; }
    public MeshRenderer? tilesRenderer { get; set; }

    [field: Inject]
    public IMessageHubService messageHubService { get; } = null!;

    [field: Inject]
    public BattleDataProvider battleDataProvider { get; } = null!;

    private Material? _tilesMaterial;
    private Mesh? _tilesMesh;
    /// <summary>
    /// Reused between rebuilds, so it must be cleared before cells are added, or the previous
    /// squads' cells would stay.
    /// </summary>
    private readonly TileMesh _tiles = new();

    public Mesh? TilesMesh => _tilesMesh;

    public Material? TilesMaterial => _tilesMaterial;

    protected override void Awake()
    {
        if (tilesRenderer is { } renderer)
        {
            // Works on a copy, because the colours and depth test set here would otherwise change
            // everything else drawn with the shared material.
            _tilesMaterial = renderer.SharedMaterial is { } shared
                ? new Material(shared)
                : TileMesh.NewMaterial("Unit highlight tiles");
            renderer.SharedMaterial = _tilesMaterial;
            _tilesMaterial.SetColor(TileShader.ValidPositionColor, validPositionColor);
            _tilesMaterial.SetColor(TileShader.ValidGridColor, validGridColor);
            _tilesMaterial.SetColor(TileShader.InvalidPositionColor, invalidPositionColor);
            _tilesMaterial.SetColor(TileShader.InvalidGridColor, invalidGridColor);
        }
        Enabled = false;
    }

    protected override void OnEnable()
    {
        var hub = messageHubService;
        hub?.Subscribe<BattleMessages.UnitSelectionChanged>(
            m => UpdateHighlightView(m.BattleUnit),
            this
        );
        hub?.Subscribe<BattleMessages.UnitMoveStarted>(
            m => UpdateHighlightView(m.BattleUnit),
            this
        );
        hub?.Subscribe<BattleMessages.UnitBeingMoved>(m => UpdateHighlightView(m.BattleUnit), this);
        hub?.Subscribe<BattleMessages.UnitMoveEnded>(m => UpdateHighlightView(m.BattleUnit), this);
        // These two messages pass null, which widens the highlight from a single squad to all the
        // player's squads.
        hub?.Subscribe<BattleMessages.UnitsUpdated>(_ => UpdateHighlightView(null), this);
        hub?.Subscribe<BattleMessages.UnitRemoved>(_ => UpdateHighlightView(null), this);
    }

    protected override void OnDisable()
    {
        messageHubService?.UnsubscribeAll(this);
        highlightView?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        // The view is a separate object reference and may already have been destroyed, hence the
        // check.
        if (highlightView is { IsDestroyed: false })
            SceneObject.Destroy(highlightView);
    }

    public void UpdateHighlightView(BattleUnitVO? battleUnit)
    {
        // Created on first use and kept; it must exist before UpdateTilesMesh, which writes to it
        // without a null check.
        _tilesMesh ??= new Mesh("Unit highlight tiles");
        highlightView?.SetActive(true);
        if (battleDataProvider is not { HasBattleLoaded: true } provider)
            return;
        List<BattleUnitVO> squads = battleUnit is null ? provider.GetOwnUnits() : [battleUnit];
        UpdateTilesMesh(squads, provider);
        if (tilesRenderer is not null)
            tilesRenderer.Mesh = _tilesMesh;
    }

    private void UpdateTilesMesh(List<BattleUnitVO> squads, BattleDataProvider provider)
    {
        _tiles.Clear();
        foreach (var squad in squads)
        {
            var valid = provider.IsValidPositionForUnit(squad, out var validCells);
            _tilesMaterial?.SetInt(
                TileShader.ZTest,
                (int)(valid ? DepthTest.Less : DepthTest.Always)
            );
            // X and Y are the squad's lowest cell and the upper bounds are exclusive: X = 3 with
            // Width = 2 covers columns 3 and 4.
            for (var x = squad.X; x < squad.X + squad.Definition.Width; x++)
            {
                for (var y = squad.Y; y < squad.Y + squad.Definition.Length; y++)
                {
                    // Validity is looked up per cell, so a squad that only partly fits shows both
                    // colours.
                    var inside = validCells.Contains((x, y));
                    _tiles.AddCell(
                        x,
                        y,
                        inside,
                        inside ? validPositionColor : invalidPositionColor
                    );
                }
            }
        }
        // Written once after the loop, so one mesh holds the cells of all the squads; an empty
        // list writes no cells.
        _tiles.WriteTo(_tilesMesh!);
    }
}
