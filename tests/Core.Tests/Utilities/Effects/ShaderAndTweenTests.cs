/*
 * Covers shader globals set through GlobalShaderHelper, tweens that move such globals, and a
 * routine that waits on a tween sequence. Values are read back from ShaderGlobals by name.
 * Host.Step moves time on, so a test chooses how many frames pass before it looks.
 */
using System.Collections;
using System.Numerics;
using Brindor.Core.Routines;
using Brindor.Core.Tests.Utilities.Support;
using Brindor.Core.Utilities.Effects;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;
using Brindor.Engine.Tweens;

namespace Brindor.Core.Tests.Utilities.Effects;

public sealed class ShaderAndTweenTests : SceneTest
{
    [Fact]
    public void Light_and_shadow_values_are_written_under_their_names()
    {
        GlobalShaderHelper.SetBakedShadowsEnabled(true);
        // The second call has to overwrite the first, which leaves 0.
        GlobalShaderHelper.SetBakedShadowsEnabled(false);
        GlobalShaderHelper.SetMapSize(64);
        GlobalShaderHelper.SetShadowDensity(0.4f);
        GlobalShaderHelper.SetCharacterBrightness(1.2f);
        // A texture with a zero texel goes in first, so the white one found below must come from
        // the reset.
        GlobalShaderHelper.SetAmbientLightTexture(
            Texture2D.FromRawData(1, 1, TextureFormat.R8, [0])
        );
        GlobalShaderHelper.ResetAmbientLightTexture();

        Assert.Equal(0f, ShaderGlobals.GetFloat("_UseBakedShadows"));
        Assert.Equal(64f, ShaderGlobals.GetFloat("_MapSize"));
        Assert.Equal(0.4f, ShaderGlobals.GetFloat("_ShadowDensity"));
        Assert.Equal(1.2f, ShaderGlobals.GetFloat("_Brightness"));
        var white = ShaderGlobals.GetTexture("_ShadowMapTex");
        Assert.NotNull(white);
        Assert.Equal(Vector4.One, white.GetPixel(0, 0));
    }

    [Fact]
    public void A_global_value_runs_from_where_it_stands_to_the_target()
    {
        // The tweens are given a target but no start, so these values are where they begin.
        ShaderGlobals.SetFloat("_Fog", 2);
        ShaderGlobals.SetVector("_Tint", Vector4.Zero);
        ShaderGlobals.SetColor("_Sky", Vector4.Zero);

        TweenUtils.TweenGlobalShaderValue("_Fog", 4, 1);
        TweenUtils.TweenGlobalShaderValue("_Tint", Vector4.One, 1);
        TweenUtils.TweenGlobalShaderValue("_Sky", System.Drawing.Color.FromArgb(255, 255, 0, 0), 1);
        // Half of the one second has passed here. The check asks for a value strictly between 2
        // and 4, so it does not depend on the easing.
        Host.Step(frames: 2, deltaTime: 0.25f);
        var fogMidway = ShaderGlobals.GetFloat("_Fog");
        // This makes 1.5 seconds in all, past the end, so the values must stop on their targets.
        Host.Step(frames: 4, deltaTime: 0.25f);

        Assert.InRange(fogMidway, 2.01f, 3.99f);
        Assert.Equal(4, ShaderGlobals.GetFloat("_Fog"));
        Assert.Equal(Vector4.One, ShaderGlobals.GetVector("_Tint"));
        Assert.Equal(new Vector4(1, 0, 0, 1), ShaderGlobals.GetColor("_Sky"));
    }

    [Fact]
    public void A_routine_goes_on_once_its_sequence_is_paused()
    {
        var routines = new SceneObject("Routines").AddComponent<CoroutineService>();
        // The interval is long so that the pause, not the end of the sequence, releases the
        // routine.
        var sequence = Tweening.Sequence().AppendInterval(10);
        var passed = false;

        routines.StartCoroutine(WaitFor(sequence, () => passed = true));
        Host.Step(frames: 3);
        var passedWhilePlaying = passed;
        sequence.Pause();
        Host.Step(frames: 2);

        Assert.False(passedWhilePlaying);
        Assert.True(passed);
    }

    private static IEnumerator WaitFor(Sequence sequence, Action then)
    {
        yield return new WaitUntilTweenIsDone(sequence);
        then();
    }
}
