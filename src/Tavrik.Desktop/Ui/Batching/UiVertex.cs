using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Tavrik.Desktop.Ui.Batching;

/// <summary>One corner of a UI triangle as the GPU reads it: position, texture coordinate, colour.</summary>
[StructLayout(LayoutKind.Sequential)]
internal struct UiVertex(Vector2 position, Vector2 uv, Color color)
{
    public const int PositionOffset = 0;
    public const int UvOffset = 8;
    public const int ColorOffset = 16;
    public const int Stride = 20;

    public Vector2 Position = position;
    public Vector2 Uv = uv;
    public Color Color = color;
}
