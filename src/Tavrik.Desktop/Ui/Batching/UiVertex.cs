using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Tavrik.Desktop.Ui.Batching;

/// <summary>
/// One corner of a UI triangle as the GPU reads it: position, texture coordinate, colour, and the shape the shader cuts
/// out of the triangle (all zero for a textured or flat triangle; for a shape the texture coordinate is the point's
/// place relative to the shape's centre, see <see cref="SmoothShape"/>).
/// </summary>
[StructLayout(LayoutKind.Sequential)]
internal struct UiVertex(Vector2 position, Vector2 uv, Color color, Vector4 shape = default)
{
    public const int PositionOffset = 0;
    public const int UvOffset = 8;
    public const int ColorOffset = 16;
    public const int ShapeOffset = 20;
    public const int Stride = 36;

    public Vector2 Position = position;
    public Vector2 Uv = uv;
    public Color Color = color;
    public Vector4 Shape = shape;

    public readonly bool IsShape => Shape.X > 0f;
}
