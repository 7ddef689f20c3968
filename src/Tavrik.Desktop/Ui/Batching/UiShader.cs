using System.Numerics;
using Raylib_cs;
using Tavrik.Engine.Platform;

namespace Tavrik.Desktop.Ui.Batching;

/// <summary>
/// The interface's shader: the default one with a second texture, so the two text faces (and the shapes, on the first
/// face's white texel) share a draw. A texture coordinate shifted by <see cref="SecondTextureShift"/> in u reads the second
/// texture. When it does not compile, the default shader is used and the second face gets draws of its own.
/// </summary>
internal sealed unsafe class UiShader : IDisposable
{
    public const float SecondTextureShift = 2f;

    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        flat out int fragSecond;

        void main()
        {
            fragSecond = vertexTexCoord.x >= 2.0 ? 1 : 0;
            fragTexCoord = vertexTexCoord - vec2(2.0 * float(fragSecond), 0.0);
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        flat in int fragSecond;
        uniform sampler2D texture0;
        uniform sampler2D texture1;
        out vec4 finalColor;

        void main()
        {
            vec4 texel = fragSecond == 1 ? texture(texture1, fragTexCoord) : texture(texture0, fragTexCoord);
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
            log.Error("UI shader did not compile; the interface draws with the default shader, a draw per text face");
            return;
        }

        _mvpLocation = Raylib.GetShaderLocation(_shader, "mvp");
        _firstTextureLocation = Raylib.GetShaderLocation(_shader, "texture0");
        _secondTextureLocation = Raylib.GetShaderLocation(_shader, "texture1");
    }

    public bool HasSecondTexture { get; }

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
