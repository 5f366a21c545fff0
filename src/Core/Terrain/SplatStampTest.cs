/*
 * Ties a building's placement to the painting of a splat map. Start measures the terrain, copies
 * the base map over the dynamic one and stamps the building's first footprint. StartPositioning,
 * MoveBuilding and PlaceBuilding then form one cycle, to be called in that order: lift, shift, and
 * lower with a new stamp if the building moved. The list of stamps is the lasting record and the
 * dynamic map only its drawing, so AgeStamps, run by Update on a timer, can wipe the map and
 * redraw it fainter.
 */
using System.Collections;
using System.Numerics;
using Brindor.Engine.Input;
using Brindor.Engine.Physics;
using Brindor.Engine.Rendering;
using Brindor.Engine.Routines;
using Brindor.Engine.Scenes;
using Brindor.Engine.Timing;

namespace Brindor.Core.Terrain;

/// <summary>
/// A test scene's building that is lifted, moved and placed again; each placement stamps a dirt footprint into a
/// dynamic splat map, and older footprints fade out pass by pass.
/// </summary>
public sealed class SplatStampTest : Component
{
    public const string FootprintName = "Footprint";
    public const float EffectLifetimeSeconds = 4;
    public const char StampKey = 's';
    public const char ResetKey = 'c';

    /// <summary>
    /// Ordered oldest to newest: AddNewStamp appends, and takes the last entry for the previous
    /// newest.
    /// </summary>
    private readonly List<Stamp> _allStamps = [];
    private float _nextUpdateTime;
    private Bounds _terrainBounds;
    private Vector3 _startPosition;
    private bool _inMoveBuildingMode;
    private SceneObject? _footPrint;

    /// <summary>A footprint on the map; age -1 is the newest, drawn at full intensity.</summary>
    public sealed record Stamp(Vector2 Position)
    {
        public float Age { get; set; } = -1;
    }

    public Texture2D? DynamicSplat { get; set; }

    public Texture2D? BaseSplat { get; set; }

    public Texture2D? StampTexture { get; set; }

    public SceneTemplate? BuildingPlacementEffect { get; set; }

    public SceneObject? RepositionButton { get; set; }

    public SceneObject? PlaceButton { get; set; }

    public SceneObject? ArrowsPanel { get; set; }

    /// <summary>The parent of the terrain pieces.</summary>
    public SceneObject? BrindorTerrain { get; set; }

    /// <summary>The camera the arrows move with the building.</summary>
    public SceneObject? MainCamera { get; set; }

    public int UpdateDelaySeconds { get; set; } = 15;

    /// <summary>A fresh stamp's intensity, and the number of passes an older one lasts.</summary>
    public float FullIntensity { get; set; } = 10;

    /// <summary>Where the stamp key draws a footprint, in splat-map coordinates.</summary>
    public Vector2 UvPosition { get; set; }

    public IReadOnlyList<Stamp> AllStamps => _allStamps;

    protected override void Start()
    {
        _terrainBounds = new Bounds(Vector3.Zero, Vector3.Zero);
        foreach (var piece in BrindorTerrain?.Children ?? [])
        {
            if (piece.GetComponent<MeshRenderer>() is { } renderer)
                _terrainBounds.Encapsulate(renderer.Bounds);
        }
        _startPosition = Transform.Position;
        _footPrint = SceneObject.FindChild(FootprintName);
        var uv = GetUVfromWorldPos(_footPrint);
        ResetSplat();
        AddNewStamp(uv);
        _nextUpdateTime = EngineTime.Time + UpdateDelaySeconds;
    }

    protected override void Update()
    {
        // A footprint drawn by the stamp key is not recorded in the list, so the next ageing pass
        // wipes it; with both keys in one frame the reset runs last and wins.
        var typed = KeyboardInput.TypedText;
        if (typed.Contains(StampKey, StringComparison.Ordinal))
            StampDirt(UvPosition, FullIntensity);
        if (typed.Contains(ResetKey, StringComparison.Ordinal))
            ResetSplat();
        // Ageing pauses from the first MoveBuilding until AddNewStamp ends the move.
        if (EngineTime.Time <= _nextUpdateTime || _inMoveBuildingMode)
            return;
        AgeStamps();
        _nextUpdateTime = EngineTime.Time + UpdateDelaySeconds;
    }

    public void StartPositioning()
    {
        RepositionButton?.SetActive(false);
        PlaceButton?.SetActive(true);
        ArrowsPanel?.SetActive(true);
        SetFootprintVisible(true);
        Transform.Position += Vector3.UnitY;
        // Taken after the lift, so that PlaceBuilding compares two lifted positions and the lift
        // itself does not count as a move.
        _startPosition = Transform.Position;
    }

    /// <summary>0 forward, 1 right, 2 back, 3 left; the camera follows.</summary>
    public void MoveBuilding(int direction)
    {
        _inMoveBuildingMode = true;
        Vector3? step = direction switch
        {
            0 => Vector3.UnitZ,
            1 => Vector3.UnitX,
            2 => -Vector3.UnitZ,
            3 => -Vector3.UnitX,
            _ => null,
        };
        if (step is not { } move)
            return;
        MainCamera?.Transform.Position += move;
        Transform.Position += move;
    }

    public void PlaceBuilding()
    {
        // The limit is on the squared distance, so a shift under 0.00001 units counts as staying
        // put and leaves no new footprint.
        if (Vector3.DistanceSquared(Transform.Position, _startPosition) >= 1e-10f)
        {
            var uv = GetUVfromWorldPos(_footPrint);
            SetFootprintVisible(false);
            AddNewStamp(uv);
        }
        // Undoes the lift of StartPositioning, which must therefore have run before.
        Transform.Position -= Vector3.UnitY;
        if (BuildingPlacementEffect is not null)
        {
            var effect = BuildingPlacementEffect.Instantiate();
            effect.Transform.Position = Transform.Position;
            StartRoutine(DestroyLater(effect));
        }
        RepositionButton?.SetActive(true);
        PlaceButton?.SetActive(false);
        ArrowsPanel?.SetActive(false);
        SetFootprintVisible(false);
    }

    /// <summary>The footprint's lower corner in the terrain's normalised x-z coordinates.</summary>
    public Vector2 GetUVfromWorldPos(SceneObject? footprint)
    {
        // Measured from the terrain's lowest x and z: with a terrain from -50 to 50, a footprint
        // starting at x -20 gives 30 / 100 = 0.3. A footprint that is missing or has no renderer
        // counts as lying at the origin.
        var min = footprint?.GetComponent<MeshRenderer>()?.Bounds.Min ?? Vector3.Zero;
        var terrainMin = _terrainBounds.Min;
        var size = _terrainBounds.Size;
        return new Vector2(
            MathF.Abs(terrainMin.X - min.X) / size.X,
            MathF.Abs(terrainMin.Z - min.Z) / size.Z
        );
    }

    public void ResetSplat()
    {
        var (dynamicSplat, baseSplat) = (Require(DynamicSplat), Require(BaseSplat));
        dynamicSplat.LoadRawData(baseSplat.RawData);
        dynamicSplat.Apply();
    }

    public void AddNewStamp(Vector2 uv)
    {
        // The newest stamp so far leaves -1 and starts its countdown, so that the newest alone is
        // exempt from fading.
        if (_allStamps.Count > 0)
            _allStamps[^1].Age = FullIntensity;
        _allStamps.Add(new Stamp(uv));
        StampDirt(uv, FullIntensity);
        _inMoveBuildingMode = false;
    }

    /// <summary>Darkens the map under the stamp towards the stamp's colour, by the intensity's share of full.</summary>
    public void StampDirt(Vector2 uv, float intensity)
    {
        var (splat, stamp) = (Require(DynamicSplat), Require(StampTexture));
        // The cast cuts the fraction and the stamp starts one pixel further: 0.3 of a 512 wide map
        // is 153.6, so 154.
        var originX = (int)(uv.X * splat.Width) + 1;
        var originY = (int)(uv.Y * splat.Height) + 1;
        var k = intensity / FullIntensity;
        for (var y = 0; y < stamp.Height; y++)
        {
            for (var x = 0; x < stamp.Width; x++)
            {
                var s = stamp.GetPixel(x, y);
                var d = splat.GetPixel(originX + x, originY + y);
                // At intensity 4 of 10, k is 0.4; a stamp alpha of 0.5 then gives a = 0.2, and a
                // red of 0.9 under a stamp red of 0.3 falls to 0.7. The maximum stops the fall at
                // the stamp's scaled colour, here 0.12.
                var a = k * s.W;
                splat.SetPixel(
                    originX + x,
                    originY + y,
                    new Vector4(
                        MathF.Max(k * s.X, d.X - a),
                        MathF.Max(k * s.Y, d.Y - a),
                        MathF.Max(k * s.Z, d.Z - a),
                        MathF.Max(a, d.W)
                    )
                );
            }
        }
        splat.Apply();
    }

    /// <summary>Redraws every stamp one step fainter; a stamp that reaches 0 is gone.</summary>
    public void AgeStamps()
    {
        // Stamps drawn earlier stay in the map, so fading needs a fresh base to draw on.
        ResetSplat();
        foreach (var stamp in _allStamps)
        {
            if (stamp.Age > 0)
            {
                // Drawn before the count goes down: with a full intensity of 10 the passes draw it
                // at 10, 9 and so on to 1, after which it reaches 0 and is removed below.
                StampDirt(stamp.Position, stamp.Age);
                stamp.Age -= 1;
            }
            else if (stamp.Age == -1)
                StampDirt(stamp.Position, FullIntensity);
        }
        _allStamps.RemoveAll(stamp => stamp.Age == 0);
    }

    private void SetFootprintVisible(bool visible)
    {
        if (_footPrint?.GetComponent<MeshRenderer>() is { } renderer)
            renderer.Enabled = visible;
    }

    private static IEnumerator DestroyLater(SceneObject effect)
    {
        yield return new WaitForSeconds(EffectLifetimeSeconds);
        SceneObject.Destroy(effect);
    }

    private static Texture2D Require(Texture2D? texture) =>
        texture ?? throw new InvalidOperationException($"{nameof(SplatStampTest)} lacks a texture");
}
