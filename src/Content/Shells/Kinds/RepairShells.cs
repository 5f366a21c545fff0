using Brindor.Content.Models.Buildings;
using Brindor.Content.Shells.Visuals;
using Brindor.Engine.Animation;
using Brindor.Engine.Curves;
using Brindor.Engine.Scenes;
using Brindor.Game.Production.Repair;
using Brindor.Game.Production.Weather;
using Brindor.Game.Views.Buildings;
using Brindor.Game.World.Animation;
using Brindor.Game.World.Templates;

namespace Brindor.Content.Shells.Kinds;

/// <summary>Things found broken in the world, which the player repairs for a price and then uses.</summary>
public static class RepairShells
{
    /// <summary>Broken, a tap offers its repair; repaired, a tap shows the weather forecast.</summary>
    public static BaseStateChart WeatherVane(ShellTree s) =>
        s.View(view =>
            s.WhileExists(
                s.Blocking(
                    s.Add<RepairableSiteStateChart>(t =>
                    {
                        t.View = view;
                        t.Broken = s.Tap(
                            s.Add<OpenRepairPanelStateChart>(o =>
                                o.RepairPanelType = s.Services.Screens?.TypeOf(
                                    Game.Production.ProductionScreens.Repair
                                )!
                            )
                        );
                        // Tapped, the vane spins round in the wind before it tells the weather.
                        t.Repaired = s.Tap(
                            s.Then(
                                s.Add<PlayLegacyAnimationStateChart>(a => a.Animation = VaneSpin),
                                s.OpenScreen(s.Services.Screens?.TypeOf(WeatherScreens.Forecast))
                            )
                        );
                    })
                )
            )
        );

    /// <summary>Turns the vane about its post, quick at first and slowing to a stop where it started.</summary>
    public static AnimationClip VaneSpin { get; } =
        new AnimationClip("Vane spin", VaneSpinSeconds).Add(
            new TransformCurve(
                ReadyPath,
                TransformChannel.Rotation,
                AnimationCurve.Constant(0),
                new AnimationCurve(
                    new Keyframe(0, 0, VaneSpinStartSpeed, VaneSpinStartSpeed),
                    new Keyframe(VaneSpinSeconds, VaneSpinTurns * FullTurn, 0, 0)
                ),
                AnimationCurve.Constant(0)
            )
        );

    private const string ReadyPath = "Ready";
    private const float VaneSpinSeconds = 1.2f;
    private const float VaneSpinTurns = 2;
    private const float FullTurn = 360;

    // Degrees a second at the start: twice the mean, so the turn slows evenly to a stop at the end.
    private const float VaneSpinStartSpeed = 2 * VaneSpinTurns * FullTurn / VaneSpinSeconds;

    /// <summary>The vane's post, with the vane atop once repaired, or its fallen arrow and a ladder until then.</summary>
    public static SceneObject WeatherVaneVisual(VisualKit v)
    {
        ArgumentNullException.ThrowIfNull(v);
        var root = v.Model(Yard.WeatherVanePost());
        var ready = new SceneObject(ReadyPath, root);
        v.Materials.Place(Yard.WeatherVaneTop(), default, parent: ready);
        var repair = new SceneObject("Repair", root);
        v.Materials.Place(Yard.WeatherVaneFallen(), default, parent: repair);
        var spinner = root.AddComponent<ClipPlayer>();
        spinner.PlayAutomatically = false;
        spinner.AddClip(VaneSpin);
        var site = root.AddComponent<RepairableSiteView>();
        site.ReadyProps = ready;
        site.RepairProps = repair;
        // Until the shell says which, the vane shows as found.
        ready.SetActive(false);
        return root;
    }
}
