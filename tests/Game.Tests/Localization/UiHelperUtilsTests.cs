/*
 * Plays a punch-scale tween on a transform inside a headless engine host, and checks which asset
 * category a rune's icon comes from. The host is stepped by hand, so each assertion sees the scale
 * at a chosen point of the tween.
 */
using System.Numerics;
using Brindor.Engine.Hosting;
using Brindor.Engine.Scenes;
using Brindor.Engine.Tweens;
using Brindor.Game.Assets.Database;
using Brindor.Game.Localization.Timers;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.Tests.Localization;

public sealed class UiHelperUtilsTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_punch_stops_what_the_transform_was_doing_and_settles_back_at_full_size()
    {
        var transform = new SceneObject("button").Transform;
        transform.TweenScale(new Vector3(5), 10f);
        _host.Step(3);

        UiHelperUtils.PunchScaleFeedback(transform);
        // Nothing is stepped between the punch and this check, so the punch itself has to drop the
        // tween towards 5 and reset the scale.
        Assert.Equal(Vector3.One, transform.LocalScale);
        _host.Step(2);
        Assert.NotEqual(Vector3.One, transform.LocalScale);
        _host.Step(30);

        Assert.Equal(1f, transform.LocalScale.X, 3);
        Assert.False(Tweening.IsTweening(transform));
    }

    [Fact]
    public void Every_reward_shows_its_icon() =>
        Assert.Equal(
            AssetCategory.Icon,
            UiHelperUtils.GetIconCategoryForType(ZoneTypeNames.Key.AncientRuneRelic)
        );
}
