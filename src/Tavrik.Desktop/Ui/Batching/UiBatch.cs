using System.Numerics;
using Raylib_cs;

namespace Tavrik.Desktop.Ui.Batching;

/// <summary>
/// Gathers a frame's UI triangles in window coordinates and sends them to the GPU as one upload, one draw per change
/// of texture, instead of a native call per vertex. Shapes read a white texel of the first face's atlas and the second
/// face is bound beside it, so shapes and both faces share a draw.
/// </summary>
internal sealed unsafe class UiBatch(UiShader shader) : IDisposable
{
    private const int GlFloat = 0x1406;
    private const int GlUnsignedByte = 0x1401;
    private const int GlOne = 1;
    private const int GlSourceAlpha = 0x0302;
    private const int GlOneMinusSourceAlpha = 0x0303;
    private const int GlAdd = 0x8006;

    private readonly List<UiDraw> _draws = [];
    private UiVertex[] _vertices = new UiVertex[4096];
    private int _count;
    private uint _vertexArray;
    private uint _vertexBuffer;
    private int _bufferCapacity;
    private uint _whiteTexture;
    private Vector2 _whiteUv;
    private uint _secondTexture;

    /// <summary>GPU draws issued since <see cref="Begin"/>.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>
    /// True while drawing into a cleared texture that will itself be drawn premultiplied: colours then build up
    /// premultiplied and coverage adds up as it would over an opaque background.
    /// </summary>
    public bool IntoPremultipliedTarget { get; set; }

    /// <summary>Starts a frame: shapes will sample the white texel, and the second face is drawn alongside the first.</summary>
    public void Begin(BatchTextures textures)
    {
        _whiteTexture = textures.White;
        _whiteUv = textures.WhiteUv;
        _secondTexture = shader.HasSecondTexture && textures.Second != textures.White ? textures.Second : 0;
        _count = 0;
        _draws.Clear();
        DrawCalls = 0;
    }

    /// <summary>Adds a mesh mapped to the window by <paramref name="localToScreen"/>.</summary>
    public void Add(UiMesh mesh, in Matrix3x2 localToScreen)
    {
        if (mesh.Clip is not { } clip)
        {
            AddRuns(mesh, localToScreen);
            return;
        }

        // A scissored mesh draws on its own: the batch so far first, then the mesh under the scissor.
        Flush();
        var bounds = ScreenBounds(clip, localToScreen);
        Raylib.BeginScissorMode((int)bounds.X, (int)bounds.Y, (int)MathF.Ceiling(bounds.Width), (int)MathF.Ceiling(bounds.Height));
        AddRuns(mesh, localToScreen);
        Flush();
        Raylib.EndScissorMode();
    }

    /// <summary>A rectangle in window pixels showing part of a texture whose colours are premultiplied by alpha.</summary>
    public void AddPremultipliedQuad(uint texture, Rectangle screen, Vector2 uvMin, Vector2 uvMax, Color tint)
    {
        var start = Reserve(texture, 6, premultiplied: true);
        var topLeft = new Vector2(screen.X, screen.Y);
        var bottomRight = new Vector2(screen.X + screen.Width, screen.Y + screen.Height);
        var bottomLeft = new Vector2(topLeft.X, bottomRight.Y);
        var topRight = new Vector2(bottomRight.X, topLeft.Y);
        _vertices[start] = new UiVertex(topLeft, uvMin, tint);
        _vertices[start + 1] = new UiVertex(bottomLeft, new Vector2(uvMin.X, uvMax.Y), tint);
        _vertices[start + 2] = new UiVertex(bottomRight, uvMax, tint);
        _vertices[start + 3] = new UiVertex(topLeft, uvMin, tint);
        _vertices[start + 4] = new UiVertex(bottomRight, uvMax, tint);
        _vertices[start + 5] = new UiVertex(topRight, new Vector2(uvMax.X, uvMin.Y), tint);
    }

    /// <summary>Draws what has been added, in order, and empties the batch.</summary>
    public void Flush()
    {
        if (_count == 0)
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        EnsureBuffer();
        fixed (UiVertex* data = _vertices)
        {
            Rlgl.UpdateVertexBuffer(_vertexBuffer, data, _count * UiVertex.Stride, 0);
        }

        // Changing the blend mode makes the native batch draw, which unbinds everything: bind again after each change.
        var mvp = Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());
        bool? premultiplied = null;
        foreach (var draw in _draws)
        {
            if (draw.Premultiplied != premultiplied)
            {
                premultiplied = draw.Premultiplied;
                Blend(draw.Premultiplied);
                Bind(mvp);
            }

            Rlgl.EnableTexture(draw.Texture);
            Rlgl.DrawVertexArray(draw.Start, draw.Count);
            DrawCalls++;
        }

        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(1);
        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        _count = 0;
        _draws.Clear();
    }

    public void Dispose() => ReleaseBuffer();

    private void Bind(Matrix4x4 mvp)
    {
        Rlgl.EnableVertexArray(_vertexArray);
        shader.Enable(mvp);
        Rlgl.ActiveTextureSlot(1);
        Rlgl.EnableTexture(_secondTexture);
        Rlgl.ActiveTextureSlot(0);
    }

    private void Blend(bool premultiplied)
    {
        if (premultiplied)
        {
            Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        }
        else if (IntoPremultipliedTarget)
        {
            Rlgl.SetBlendFactorsSeparate(GlSourceAlpha, GlOneMinusSourceAlpha, GlOne, GlOneMinusSourceAlpha, GlAdd, GlAdd);
            Rlgl.SetBlendMode(BlendMode.CustomSeparate);
        }
        else
        {
            Rlgl.SetBlendMode(BlendMode.Alpha);
        }
    }

    private void ReleaseBuffer()
    {
        if (_vertexArray != 0)
        {
            Rlgl.UnloadVertexArray(_vertexArray);
            Rlgl.UnloadVertexBuffer(_vertexBuffer);
            _vertexArray = 0;
        }
    }

    private void AddRuns(UiMesh mesh, in Matrix3x2 localToScreen)
    {
        var vertices = mesh.Vertices;
        var runs = mesh.Runs;
        for (var r = 0; r < runs.Count; r++)
        {
            var run = runs[r];
            var white = run.Texture == 0;
            var second = !white && run.Texture == _secondTexture;
            var start = Reserve(white ? _whiteTexture : second ? 0 : run.Texture, run.Count, premultiplied: false);
            var shift = second ? new Vector2(UiShader.SecondTextureShift, 0f) : Vector2.Zero;
            var source = vertices.Slice(run.Start, run.Count);
            var target = _vertices.AsSpan(start, run.Count);
            for (var i = 0; i < source.Length; i++)
            {
                ref readonly var vertex = ref source[i];
                var uv = vertex.IsShape ? vertex.Uv : white ? _whiteUv : vertex.Uv + shift;
                target[i] = new UiVertex(Vector2.Transform(vertex.Position, localToScreen), uv, vertex.Color, vertex.Shape);
            }
        }
    }

    // Texture 0 stands for the second face: it is bound beside every draw, so it joins whichever draw is open.
    private int Reserve(uint texture, int count, bool premultiplied)
    {
        if (_count + count > _vertices.Length)
        {
            Array.Resize(ref _vertices, Math.Max(_vertices.Length * 2, _count + count));
        }

        var start = _count;
        _count += count;
        if (_draws.Count > 0 && _draws[^1].Premultiplied == premultiplied && (texture == 0 || _draws[^1].Texture == texture))
        {
            var last = _draws[^1];
            _draws[^1] = last with { Count = last.Count + count };
        }
        else
        {
            _draws.Add(new UiDraw(texture == 0 ? _whiteTexture : texture, start, count, premultiplied));
        }

        return start;
    }

    private void EnsureBuffer()
    {
        if (_vertexArray != 0 && _bufferCapacity >= _vertices.Length)
        {
            return;
        }

        ReleaseBuffer();
        _bufferCapacity = _vertices.Length;
        _vertexArray = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(_vertexArray);
        _vertexBuffer = Rlgl.LoadVertexBuffer(null, _bufferCapacity * UiVertex.Stride, true);
        var locations = Rlgl.GetShaderLocsDefault();
        Attribute(locations[(int)ShaderLocationIndex.VertexPosition], 2, GlFloat, false, UiVertex.PositionOffset);
        Attribute(locations[(int)ShaderLocationIndex.VertexTexcoord01], 2, GlFloat, false, UiVertex.UvOffset);
        Attribute(locations[(int)ShaderLocationIndex.VertexColor], 4, GlUnsignedByte, true, UiVertex.ColorOffset);
        if (shader.SmoothShapes)
        {
            Attribute(shader.ShapeLocation, 4, GlFloat, false, UiVertex.ShapeOffset);
        }

        Rlgl.DisableVertexArray();
    }

    private static void Attribute(int location, int components, int type, bool normalized, int offset)
    {
        Rlgl.SetVertexAttribute((uint)location, components, type, normalized, UiVertex.Stride, offset);
        Rlgl.EnableVertexAttribute((uint)location);
    }

    private static Rectangle ScreenBounds(Rectangle box, in Matrix3x2 localToScreen)
    {
        var a = Vector2.Transform(new Vector2(box.X, box.Y), localToScreen);
        var b = Vector2.Transform(new Vector2(box.X + box.Width, box.Y), localToScreen);
        var c = Vector2.Transform(new Vector2(box.X, box.Y + box.Height), localToScreen);
        var d = Vector2.Transform(new Vector2(box.X + box.Width, box.Y + box.Height), localToScreen);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new Rectangle(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
