using System.Numerics;
using Tavrik.Engine.Core;

namespace Tavrik.Content.Heroes.Animation;

/// <summary>
/// Where the mace hangs on the back (spine space): handle up behind the right shoulder, head down across the back
/// toward the left hip. The mace attack reaches over the shoulder and draws it from here.
/// </summary>
public static class MaceMount
{
    /// <summary>Right hand reaching back over the shoulder to the handle.</summary>
    public static readonly HeroPose Reach = HeroPoses.Guard
        .Body(new Vector3(0f, -0.08f, 0f), Vector3.Zero, new Vector3(2f, -10f, 0f), new Vector3(-4f, 10f, 0f))
        .ArmR(new Vector3(-180f, 0f, -10f), new Vector3(-135f, 0f, 0f), new Vector3(-10f, 0f, 0f))
        .Stance(0.2f, -0.2f);

    /// <summary>Close to where <see cref="Reach"/> puts the fist, so the draw starts from the hand.</summary>
    public static readonly Vector3 Position = new(0.22f, 0.5f, -0.23f);

    /// <summary>Tilted across the back and a little away from it, so the head clears the hips.</summary>
    public static readonly Quaternion Rotation = QuaternionMath.Euler(6f, 0f, -28f);
}
