using Raylib_cs;

namespace Desktop.Window;

/// <summary>
/// The fragment stage that moves texels toward white by an amount before the vertex colour tints
/// them, for draw commands with a flash; loaded on first use.
/// </summary>
internal sealed class FlashShader : IDisposable
{
    private const string Source = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform float flash;
        out vec4 finalColor;
        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord);
            finalColor = vec4(mix(texel.rgb, vec3(1.0), flash), texel.a) * colDiffuse * fragColor;
        }
        """;

    private Shader _shader;
    private int _flashLocation = -1;

    public void Begin(float amount)
    {
        if (_shader.Id == 0)
        {
            _shader = Raylib.LoadShaderFromMemory(null, Source);
            _flashLocation = Raylib.GetShaderLocation(_shader, "flash");
        }
        // the batch drawn so far must not see the new amount
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginShaderMode(_shader);
        Raylib.SetShaderValue(_shader, _flashLocation, amount, ShaderUniformDataType.Float);
    }

    public void End() => Raylib.EndShaderMode();

    public void Dispose()
    {
        if (_shader.Id != 0) Raylib.UnloadShader(_shader);
        _shader = default;
    }
}
