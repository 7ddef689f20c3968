using System.Numerics;
using Raylib_cs;
using Tavrik.Engine.Rendering;

namespace Tavrik.Desktop.Rendering;

/// <summary>
/// The sky's vertical gradient as a full-screen quad on the far plane, drawn after the opaque shapes with blending off
/// and depth writes off: only the pixels no shape covers are shaded, once.
/// </summary>
internal static class SkyBackdrop
{
    public static void Draw(SceneEnvironment environment)
    {
        Rlgl.DrawRenderBatchActive();
        var projection = Rlgl.GetMatrixProjection();
        var modelView = Rlgl.GetMatrixModelview();
        Rlgl.SetMatrixProjection(Matrix4x4.Identity);
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.DisableColorBlend();
        Rlgl.DisableDepthMask();

        // At depth 1 the quad passes the less-or-equal test only where the clear is still showing.
        var top = environment.SkyTop;
        var bottom = environment.SkyBottom;
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(top.R, top.G, top.B, 255);
        Rlgl.Vertex3f(-1f, 1f, 1f);
        Rlgl.Color4ub(bottom.R, bottom.G, bottom.B, 255);
        Rlgl.Vertex3f(-1f, -1f, 1f);
        Rlgl.Vertex3f(1f, -1f, 1f);
        Rlgl.Color4ub(top.R, top.G, top.B, 255);
        Rlgl.Vertex3f(1f, 1f, 1f);
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();

        Rlgl.EnableDepthMask();
        Rlgl.EnableColorBlend();
        Rlgl.SetMatrixModelView(modelView);
        Rlgl.SetMatrixProjection(projection);
    }
}
