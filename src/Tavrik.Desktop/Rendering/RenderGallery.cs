/*
 * Registers a scene under a fixed name and index, whose callback fills the world it is given.
 * Build sets up the environment, light and camera, then the ground, showpieces, fighters and
 * bursts. Through AddShape each visible solid becomes an object with a ShapeRenderer. What moves
 * is handed to one GalleryMotion, which turns the showpieces' holders and re-emits the bursts.
 */
using System.Numerics;
using Tavrik.Engine.Core;
using Tavrik.Engine.Rendering;

namespace Tavrik.Desktop.Rendering;

/// <summary>
/// A test scene for the renderer: ground, every primitive, two twelve-part fighters with sparks and dust,
/// and optionally a crowd of fighters to measure frame cost.
/// </summary>
internal static class RenderGallery
{
    public const string SceneName = "RenderGallery";
    public const int BuildIndex = 900;

    private const int CrowdRowLength = 10;

    private static readonly Rgba Skin = new(226, 180, 140);
    private static readonly Rgba Dark = new(40, 40, 48);

    /// <summary>
    /// Nothing is built here; the crowd size is captured and used when the scene's callback runs.
    /// Zero or a negative crowd adds no extra fighters.
    /// </summary>
    public static void Install(World world, int crowd) =>
        world.Scenes.Register(new SceneDefinition(BuildIndex, SceneName, w => Build(w, crowd)));

    private static void Build(World world, int crowd)
    {
        var setting = world.CreateObject("Setting");
        var environment = setting.AddComponent<SceneEnvironment>();
        environment.SkyTop = new Rgba(64, 112, 190);
        environment.SkyBottom = new Rgba(206, 222, 236);
        // Fog takes the sky's lower colour, which is also what SceneRenderer clears to, so far
        // ground fades into the horizon. It is copied from SkyBottom, so that must be set first.
        environment.FogColor = environment.SkyBottom;
        environment.FogDensity = 0.018f;

        var sun = world.CreateObject("Sun");
        sun.Transform.Rotation = QuaternionMath.Euler(50f, -35f, 0f);
        var light = sun.AddComponent<DirectionalLight>();
        light.Color = new Rgba(255, 244, 228);
        light.Intensity = 0.95f;
        light.Ambient = new Rgba(92, 100, 122);

        var cameraObject = world.CreateObject("Main Camera");
        cameraObject.Tag = Tags.MainCamera;
        cameraObject.Transform.Position = new Vector3(0f, 3.4f, -9.5f);
        // LookAt aims from where the object stands, so the position is set before it.
        cameraObject.Transform.LookAt(new Vector3(0f, 1.1f, 0f));
        cameraObject.AddComponent<Camera>().FieldOfView = 50f;

        AddShape(world, "Ground", Primitive.Plane, Vector3.Zero, new Vector3(80f, 1f, 80f), new Rgba(112, 138, 96));
        // Centred at 0.05 and 0.1 thick, the disc has its top at 0.1, the height at which the two
        // duelling fighters are placed.
        AddShape(world, "Arena", Primitive.Cylinder, new Vector3(0f, 0.05f, 0f), new Vector3(12f, 0.1f, 12f), new Rgba(168, 150, 122));

        // The component is added with empty lists, and the calls below fill them; a new spinner or
        // burst moves only once it is listed here.
        var motion = setting.AddComponent<GalleryMotion>();
        AddShowpieces(world, motion);
        // Headings of 90 and -90 degrees turn the pair to face each other across the origin, where
        // the sparks go off.
        AddFighter(world, new Vector3(-0.9f, 0.1f, 0f), 90f, new Rgba(196, 52, 48));
        AddFighter(world, new Vector3(0.9f, 0.1f, 0f), -90f, new Rgba(48, 86, 196));
        motion.Bursts.Add(AddSparks(world, new Vector3(0f, 1.45f, 0f)));
        motion.Bursts.Add(AddDust(world, new Vector3(-0.9f, 0.12f, 0f)));

        for (var i = 0; i < crowd; i++)
        {
            // Rows of ten, centred on x = 0: fighter 0 stands at x = -6.3, z = 5, fighter 9 at x =
            // 6.3, and fighter 10 starts the next row at z = 6.6. The row number relies on integer
            // division.
            var position = new Vector3(((i % CrowdRowLength) - 4.5f) * 1.4f, 0f, 5f + ((i / CrowdRowLength) * 1.6f));
            // The remainders keep red within 60 to 219 and blue within 61 to 200, so the byte
            // casts do not wrap. Fighter 7, for example, gets red 60 + 99 = 159 and blue 200 - 21
            // = 179.
            AddFighter(world, position, 180f, new Rgba((byte)(60 + (i * 37 % 160)), 90, (byte)(200 - (i * 23 % 140))));
        }
    }

    private static void AddShowpieces(World world, GalleryMotion motion)
    {
        (Primitive Kind, Vector3 Size, Rgba Color)[] pieces =
        [
            (Primitive.Box, new Vector3(0.8f), new Rgba(222, 160, 64)),
            (Primitive.Sphere, new Vector3(0.9f), new Rgba(84, 168, 214)),
            (Primitive.Capsule, new Vector3(0.5f, 1.1f, 0.5f), new Rgba(132, 196, 92)),
            (Primitive.Cylinder, new Vector3(0.7f, 0.9f, 0.7f), new Rgba(204, 96, 156)),
            (Primitive.Cone, new Vector3(0.8f, 1f, 0.8f), new Rgba(236, 206, 80)),
            (Primitive.Torus, new Vector3(1f, 1.4f, 1f), new Rgba(150, 110, 220)),
        ];
        for (var i = 0; i < pieces.Length; i++)
        {
            var (kind, size, color) = pieces[i];
            // Centres the row for any number of pieces; with six, x runs from -4 to 4 in steps of
            // 1.6. Dividing by 2f keeps the half step that integer division would drop.
            var x = (i - ((pieces.Length - 1) / 2f)) * 1.6f;
            // The holder does the spinning and the shape hangs under it, so a piece can keep a
            // tilt of its own.
            var holder = world.CreateObject($"Showpiece {kind}");
            holder.Transform.Position = new Vector3(x, 0.75f, 2.6f);
            var piece = AddShape(world, kind.ToString(), kind, Vector3.Zero, size, color, holder.Transform);
            if (kind == Primitive.Torus)
            {
                // Tilting the child rather than the holder lets the ring lean while the holder
                // turns about the upright axis.
                piece.Transform.LocalRotation = QuaternionMath.Euler(70f, 0f, 0f);
            }

            motion.Spinners.Add(holder.Transform);
        }

        var glow = AddShape(world, "Glow", Primitive.Sphere, new Vector3(0f, 2.6f, 2.6f), new Vector3(0.35f), new Rgba(255, 236, 150));
        // Emissive shapes skip light and rim in the shader, but still take fog.
        glow.Emissive = true;
        // An alpha of 110 sends this box to the translucent batch, which is drawn after the opaque
        // shapes and the sky.
        var glass = AddShape(world, "Glass", Primitive.Box, new Vector3(4.6f, 0.6f, -1.2f), new Vector3(0.9f, 1.2f, 0.2f), new Rgba(150, 210, 255, 110));
        glass.Transform.Rotation = QuaternionMath.Euler(0f, 25f, 0f);
    }

    /// <summary>A twelve-part figure facing the given heading, the same part count as the game's rigs.</summary>
    private static void AddFighter(World world, Vector3 position, float heading, Rgba outfit)
    {
        // Parts are placed in the root's space with +Z as the front, so moving or turning the root
        // carries the whole figure.
        var root = world.CreateObject("Fighter");
        root.Transform.Position = position;
        root.Transform.Rotation = QuaternionMath.Euler(0f, heading, 0f);
        var t = root.Transform;
        AddShape(world, "Hips", Primitive.Box, new Vector3(0f, 0.95f, 0f), new Vector3(0.36f, 0.2f, 0.22f), Dark, t);
        AddShape(world, "Belt", Primitive.Cylinder, new Vector3(0f, 1.07f, 0f), new Vector3(0.38f, 0.06f, 0.25f), outfit, t);
        AddShape(world, "Torso", Primitive.Capsule, new Vector3(0f, 1.36f, 0f), new Vector3(0.42f, 0.62f, 0.27f), outfit, t);
        AddShape(world, "Head", Primitive.Sphere, new Vector3(0f, 1.8f, 0.01f), new Vector3(0.26f, 0.3f, 0.28f), Skin, t);
        // Four parts above and four for each side make twelve. The sign mirrors x and roll; for
        // the legs it also flips depth and the thigh's pitch, so one leg is forward and the other
        // back, while both arms reach forward.
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var upperArm = AddShape(world, "UpperArm", Primitive.Capsule, new Vector3(0.3f * side, 1.42f, 0.08f), new Vector3(0.13f, 0.34f, 0.13f), outfit, t);
            upperArm.Transform.LocalRotation = QuaternionMath.Euler(-35f, 0f, 12f * side);
            var forearm = AddShape(world, "Forearm", Primitive.Capsule, new Vector3(0.27f * side, 1.45f, 0.32f), new Vector3(0.12f, 0.32f, 0.12f), Skin, t);
            forearm.Transform.LocalRotation = QuaternionMath.Euler(-100f, 0f, 0f);
            var thigh = AddShape(world, "Thigh", Primitive.Capsule, new Vector3(0.12f * side, 0.66f, 0.04f * side), new Vector3(0.17f, 0.46f, 0.17f), Dark, t);
            thigh.Transform.LocalRotation = QuaternionMath.Euler(-10f * side, 0f, 4f * side);
            AddShape(world, "Shin", Primitive.Capsule, new Vector3(0.13f * side, 0.24f, 0.08f * side), new Vector3(0.14f, 0.46f, 0.14f), Skin, t);
        }
    }

    private static ParticleBurst AddSparks(World world, Vector3 position)
    {
        var burst = world.CreateObject("Sparks").AddComponent<ParticleBurst>();
        burst.Transform.Position = position;
        burst.Count = 18;
        burst.StartColor = new Rgba(255, 246, 190);
        burst.EndColor = new Rgba(255, 130, 40, 0);
        burst.StartSize = 0.09f;
        burst.EndSize = 0.03f;
        // A stretch above 0 makes ParticleRenderer draw streaks: at the top speed of 5 it adds
        // 0.25 to a spark's length.
        burst.Stretch = 0.05f;
        burst.MinSpeed = 2.5f;
        burst.MaxSpeed = 5f;
        burst.SpreadAngle = 180f;
        burst.Gravity = new Vector3(0f, -6f, 0f);
        burst.Drag = 2f;
        return burst;
    }

    private static ParticleBurst AddDust(World world, Vector3 position)
    {
        var burst = world.CreateObject("Dust").AddComponent<ParticleBurst>();
        burst.Transform.Position = position;
        burst.Count = 14;
        burst.Seed = 5;
        burst.StartColor = new Rgba(196, 178, 150, 200);
        // Same RGB as the start colour, so only the opacity differs between the two ends.
        burst.EndColor = new Rgba(196, 178, 150, 0);
        burst.StartSize = 0.12f;
        burst.EndSize = 0.35f;
        burst.MinSpeed = 0.6f;
        burst.MaxSpeed = 1.4f;
        burst.MinLifetime = 0.5f;
        burst.MaxLifetime = 0.9f;
        burst.SpreadAngle = 80f;
        burst.Gravity = Vector3.Zero;
        burst.Drag = 2.5f;
        return burst;
    }

    /// <summary>
    /// The position is relative to the parent when one is given. The renderer is returned so that
    /// callers can tilt the shape or make it emissive afterwards.
    /// </summary>
    private static ShapeRenderer AddShape(
        World world, string name, Primitive kind, Vector3 position, Vector3 size, Rgba color, Transform? parent = null)
    {
        var obj = world.CreateObject(name, parent);
        obj.Transform.LocalPosition = position;
        var shape = obj.AddComponent<ShapeRenderer>();
        shape.Primitive = kind;
        shape.Size = size;
        shape.Color = color;
        return shape;
    }
}
