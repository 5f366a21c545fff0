using Brindor.Engine.UI.Effects;
using Raylib_cs;

namespace Brindor.Engine.Desktop.UI;

/// <summary>Draws UI quads greyed out, highlighted or both, as their material's keywords ask.</summary>
internal sealed class UiEffectShader : IDisposable
{
    // Greying keeps a little colour and highlighting lifts towards white, so both stay readable.
    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform int effects;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * fragColor * colDiffuse;
            if ((effects & 1) != 0)
            {
                float grey = dot(c.rgb, vec3(0.299, 0.587, 0.114));
                c.rgb = mix(c.rgb, vec3(grey), 0.85);
            }
            if ((effects & 2) != 0)
                c.rgb = mix(c.rgb, vec3(1.0), 0.3);
            finalColor = c;
        }
        """;

    private Shader _shader;
    private int _effectsLocation = -1;
    private bool _active;

    /// <summary>Switches to the look of <paramref name="effects"/>; the caller has flushed the batch.</summary>
    public void Use(UiMaterialEffects effects)
    {
        if (effects == UiMaterialEffects.None)
        {
            End();
            return;
        }
        if (_shader.Id == 0)
        {
            _shader = Raylib.LoadShaderFromMemory(null, Fragment);
            _effectsLocation = Raylib.GetShaderLocation(_shader, "effects");
        }
        if (!_active)
        {
            Raylib.BeginShaderMode(_shader);
            _active = true;
        }
        Raylib.SetShaderValue(_shader, _effectsLocation, (int)effects, ShaderUniformDataType.Int);
    }

    public void End()
    {
        if (!_active)
            return;
        Raylib.EndShaderMode();
        _active = false;
    }

    public void Dispose()
    {
        End();
        if (_shader.Id != 0)
            Raylib.UnloadShader(_shader);
        _shader = default;
    }
}
