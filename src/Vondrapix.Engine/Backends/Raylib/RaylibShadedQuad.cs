using Raylib_cs;
using Vondrapix.Engine.Logging;

namespace Vondrapix.Engine.Backends.Raylib;

/// <summary>
/// The GPU program of <see cref="IRenderer.DrawQuadShaded"/>: two samplers, the colours in texture0 and
/// the shading picture in texture1, rgb = colours x grey of the shade, alpha = the product of both.
/// Built on first use; when the program does not build, shaded quads fall back to the colours alone.
/// </summary>
internal sealed class RaylibShadedQuad : IDisposable
{
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform sampler2D texture1;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord);
            vec4 s = texture(texture1, fragTexCoord);
            float g = dot(s.rgb, vec3(0.333333, 0.6, 0.11));
            finalColor = clamp(vec4(c.rgb * g, c.a * s.a), 0.0, 1.0) * fragColor * colDiffuse;
        }
        """;

    private Shader _shader;
    private int _shadeLocation = -1;
    private bool _tried;

    /// <summary>The program, or false when it could not be built (logged once).</summary>
    public bool TryGet(out Shader shader, out int shadeLocation)
    {
        if (!_tried)
        {
            _tried = true;
            var built = Raylib_cs.Raylib.LoadShaderFromMemory(Vertex, Fragment);
            if (built.Id == 0 || built.Id == Rlgl.GetShaderIdDefault())
                Log.Error("Shaded quad program did not build; shaded pictures show their colours alone.");
            else
            {
                _shader = built;
                _shadeLocation = Raylib_cs.Raylib.GetShaderLocation(built, "texture1");
            }
        }
        shader = _shader;
        shadeLocation = _shadeLocation;
        return _shader.Id != 0 && _shadeLocation >= 0;
    }

    public void Dispose()
    {
        if (_shader.Id != 0) Raylib_cs.Raylib.UnloadShader(_shader);
        _shader = default;
    }
}
