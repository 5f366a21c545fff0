using Brindor.Engine.UI.Effects;
using Raylib_cs;

namespace Brindor.Engine.Desktop.UI;

/// <summary>
/// Draws UI quads greyed out, highlighted or both, as their material's keywords ask, and plain quads, which have no
/// picture, without looking up the white one: on a software renderer that lookup is a good part of each pixel.
/// </summary>
internal sealed class UiEffectShader : IDisposable
{
    private const string PlainFragment = """
        #version 330
        in vec4 fragColor;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            finalColor = fragColor * colDiffuse;
        }
        """;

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
    private Shader _plain;
    private int _effectsLocation = -1;
    private Shader? _active;

    /// <summary>
    /// Switches to the look of <paramref name="effects"/>, or for a quad without a picture and effects to the plain
    /// colour; the caller has flushed the batch.
    /// </summary>
    public void Use(UiMaterialEffects effects, bool plain)
    {
        if (effects == UiMaterialEffects.None)
        {
            if (plain)
                Begin(PlainShader());
            else
                End();
            return;
        }
        if (_shader.Id == 0)
        {
            _shader = Raylib.LoadShaderFromMemory(null, Fragment);
            _effectsLocation = Raylib.GetShaderLocation(_shader, "effects");
        }
        Begin(_shader);
        Raylib.SetShaderValue(_shader, _effectsLocation, (int)effects, ShaderUniformDataType.Int);
    }

    private Shader PlainShader()
    {
        if (_plain.Id == 0)
            _plain = Raylib.LoadShaderFromMemory(null, PlainFragment);
        return _plain;
    }

    private void Begin(Shader shader)
    {
        if (_active is { } active && active.Id == shader.Id)
            return;
        End();
        Raylib.BeginShaderMode(shader);
        _active = shader;
    }

    public void End()
    {
        if (_active is null)
            return;
        Raylib.EndShaderMode();
        _active = null;
    }

    public void Dispose()
    {
        End();
        if (_shader.Id != 0)
            Raylib.UnloadShader(_shader);
        if (_plain.Id != 0)
            Raylib.UnloadShader(_plain);
        _shader = default;
        _plain = default;
    }
}
