/*
 * Turns each particle into one textured quad facing the camera, all sent to rlgl under a single
 * texture. The constructor makes the sprite on the GPU, so the window must be open by then, and
 * Dispose frees it. Draw changes depth writing and culling, and puts both back before it returns.
 */
using System.Numerics;
using Raylib_cs;
using Tavrik.Engine.Rendering;
using Transform = Tavrik.Engine.Core.Transform;

namespace Tavrik.Desktop.Rendering;

/// <summary>
/// Draws live particles as soft unlit sprites facing the camera, blended over the opaque scene;
/// a stretched burst draws each particle as a streak along its motion.
/// </summary>
internal sealed class ParticleRenderer : IDisposable
{
    private const int SpriteSize = 32;

    private readonly Texture2D _sprite;

    public ParticleRenderer()
    {
        // The rim is transparent white, not transparent black, so the vertex colour alone tints
        // the sprite and its soft edge does not darken.
        var image = Raylib.GenImageGradientRadial(SpriteSize, SpriteSize, 0.3f, Color.White, new Color(255, 255, 255, 0));
        _sprite = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
    }

    public void Draw(List<ParticleBurst> bursts, Transform camera)
    {
        var right = camera.Right;
        var up = camera.Up;
        var forward = camera.Forward;

        // Translucent sprites read the depth buffer but do not write it, and show from either side.
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetTexture(_sprite.Id);
        Rlgl.Begin(DrawMode.Quads);
        foreach (var burst in bursts)
        {
            foreach (ref readonly var particle in burst.Particles)
            {
                var half = particle.Size * 0.5f;
                var across = right * half;
                var along = up * half;
                // Taking out the part of the velocity along the view leaves the motion seen on
                // screen. A particle flying straight at the camera has almost none, so it stays an
                // unstretched sprite and the division by speed is avoided.
                var drift = particle.Velocity - (forward * Vector3.Dot(particle.Velocity, forward));
                var speed = drift.Length();
                if (burst.Stretch > 0f && speed > 1e-3f)
                {
                    var direction = drift / speed;
                    // Half the streak's length: size 0.09, speed 5 and stretch 0.05 give 0.045 +
                    // 0.125 = 0.17. The width stays at the particle's size.
                    along = direction * (half + (speed * burst.Stretch * 0.5f));
                    across = Vector3.Cross(direction, forward) * half;
                }

                Rlgl.Color4ub(particle.Color.R, particle.Color.G, particle.Color.B, particle.Color.A);
                Corner(particle.Position - across - along, 0f, 0f);
                Corner(particle.Position + across - along, 1f, 0f);
                Corner(particle.Position + across + along, 1f, 1f);
                Corner(particle.Position - across + along, 0f, 1f);
            }
        }

        Rlgl.End();
        // The quads are only queued until this flush, so it must come before the texture, culling
        // and depth mask are restored.
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    public void Dispose() => Raylib.UnloadTexture(_sprite);

    private static void Corner(Vector3 position, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(position.X, position.Y, position.Z);
    }
}
