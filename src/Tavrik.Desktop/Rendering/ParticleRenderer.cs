using System.Numerics;
using Raylib_cs;
using Tavrik.Engine.Core;
using Tavrik.Engine.Rendering;
using Transform = Tavrik.Engine.Core.Transform;

namespace Tavrik.Desktop.Rendering;

/// <summary>Draws live particles as unlit camera-facing squares, blended over the opaque scene.</summary>
internal static class ParticleRenderer
{
    public static void Draw(List<ParticleBurst> bursts, Transform camera)
    {
        var right = camera.Right;
        var up = camera.Up;

        // Translucent squares read the depth buffer but do not write it, and show from either side.
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.Begin(DrawMode.Quads);
        foreach (var burst in bursts)
        {
            foreach (ref readonly var particle in burst.Particles)
            {
                var half = particle.Size * 0.5f;
                var across = right * half;
                var along = up * half;
                Rlgl.Color4ub(particle.Color.R, particle.Color.G, particle.Color.B, particle.Color.A);
                Vertex(particle.Position - across - along);
                Vertex(particle.Position + across - along);
                Vertex(particle.Position + across + along);
                Vertex(particle.Position - across + along);
            }
        }

        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    private static void Vertex(Vector3 v) => Rlgl.Vertex3f(v.X, v.Y, v.Z);
}
