using System.Numerics;
using Raylib_cs;
using Tavrik.Engine.Platform;

namespace Tavrik.Desktop.Ui.Batching;

/// <summary>
/// The interface's shader: the default one with a second texture, so the two text faces (and the shapes, on the first
/// face's white texel) share a draw. A texture coordinate shifted by <see cref="SecondTextureShift"/> in u reads the second
/// texture. A vertex with a shape (<see cref="SmoothShape"/>) reads no texture: the shader measures how far the pixel
/// lies from the shape's edge and covers it in proportion, which smooths curves without the triangles a polygon would
/// need. When it does not compile, the default shader is used, the second face gets draws of its own and shapes are
/// laid out as triangles.
/// </summary>
internal sealed unsafe class UiShader : IDisposable
{
    public const float SecondTextureShift = 2f;

    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        in vec4 vertexShape;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        flat out int fragSource;
        flat out vec4 fragShape;

        void main()
        {
            fragSource = vertexShape.x > 0.0 ? 2 : vertexTexCoord.x >= 2.0 ? 1 : 0;
            fragTexCoord = vertexTexCoord - vec2(fragSource == 1 ? 2.0 : 0.0, 0.0);
            fragColor = vertexColor;
            fragShape = vertexShape;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // Distances are in the element's units; the pixel's size in them comes from how the point moves across the window.
    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        flat in int fragSource;
        flat in vec4 fragShape;
        uniform sampler2D texture0;
        uniform sampler2D texture1;
        out vec4 finalColor;

        float roundedRect(vec2 p, vec2 halfSize, float radius)
        {
            vec2 q = abs(p) - halfSize + radius;
            return length(max(q, 0.0)) + min(max(q.x, q.y), 0.0) - radius;
        }

        // Close to the true distance near the rim, which is all the soft edge needs.
        float ellipse(vec2 p, vec2 halfSize)
        {
            float k0 = length(p / halfSize);
            float k1 = length(p / (halfSize * halfSize));
            return k1 > 0.0 ? k0 * (k0 - 1.0) / k1 : -min(halfSize.x, halfSize.y);
        }

        void main()
        {
            if (fragSource == 2)
            {
                vec2 p = fragTexCoord;
                float d = fragShape.z < 0.0 ? ellipse(p, fragShape.xy) : roundedRect(p, fragShape.xy, fragShape.z);
                float band = fragShape.w;
                d = band > 0.0 ? abs(d + (0.5 * band)) - (0.5 * band) : d;
                vec2 dx = dFdx(p);
                vec2 dy = dFdy(p);
                float pixel = sqrt(abs((dx.x * dy.y) - (dx.y * dy.x)));
                float coverage = clamp(0.5 - (d / max(pixel, 1e-6)), 0.0, 1.0);
                if (coverage <= 0.0)
                {
                    discard;
                }

                finalColor = vec4(fragColor.rgb, fragColor.a * coverage);
                return;
            }

            vec4 texel = fragSource == 1 ? texture(texture1, fragTexCoord) : texture(texture0, fragTexCoord);
            finalColor = texel * fragColor;
        }
        """;

    private readonly Shader _shader;
    private readonly int _mvpLocation;
    private readonly int _firstTextureLocation;
    private readonly int _secondTextureLocation;

    public UiShader(Log log)
    {
        _shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        HasSecondTexture = _shader.Id != 0 && _shader.Id != Rlgl.GetShaderIdDefault() && Raylib.IsShaderValid(_shader);
        if (!HasSecondTexture)
        {
            log.Error("UI shader did not compile; the interface draws with the default shader, a draw per text face and shapes as triangles");
            return;
        }

        _mvpLocation = Raylib.GetShaderLocation(_shader, "mvp");
        _firstTextureLocation = Raylib.GetShaderLocation(_shader, "texture0");
        _secondTextureLocation = Raylib.GetShaderLocation(_shader, "texture1");
        ShapeLocation = Raylib.GetShaderLocationAttrib(_shader, "vertexShape");
    }

    public bool HasSecondTexture { get; }

    /// <summary>Where the shader reads a vertex's shape; -1 when it draws none (the default shader).</summary>
    public int ShapeLocation { get; } = -1;

    /// <summary>True when shapes may be left to the shader.</summary>
    public bool SmoothShapes => ShapeLocation >= 0;

    /// <summary>Makes the shader current with its uniforms: the matrix and which texture slot each sampler reads.</summary>
    public void Enable(Matrix4x4 mvp)
    {
        if (!HasSecondTexture)
        {
            var locations = Rlgl.GetShaderLocsDefault();
            Rlgl.EnableShader(Rlgl.GetShaderIdDefault());
            Rlgl.SetUniformMatrix(locations[(int)ShaderLocationIndex.MatrixMvp], mvp);
            var white = Vector4.One;
            Rlgl.SetUniform(locations[(int)ShaderLocationIndex.ColorDiffuse], &white, (int)ShaderUniformDataType.Vec4, 1);
            SetSlot(locations[(int)ShaderLocationIndex.MapAlbedo], 0);
            return;
        }

        Rlgl.EnableShader(_shader.Id);
        Rlgl.SetUniformMatrix(_mvpLocation, mvp);
        SetSlot(_firstTextureLocation, 0);
        SetSlot(_secondTextureLocation, 1);
    }

    public void Dispose()
    {
        if (HasSecondTexture)
        {
            Raylib.UnloadShader(_shader);
        }
    }

    private static void SetSlot(int location, int slot) => Rlgl.SetUniform(location, &slot, (int)ShaderUniformDataType.Int, 1);
}
