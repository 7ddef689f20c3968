using System.Numerics;

namespace Tavrik.Game.Combat;

/// <summary>The facing rules every unit shares: how a facing turns the root and which targets it faces.</summary>
public static class Facing
{
    /// <summary>Yaw (about world up) that points the root's forward along world Z times the negated facing.</summary>
    public static float Yaw(DIRECTION dir) => (int)dir > 0 ? MathF.PI : 0f;

    public static Quaternion RootRotation(DIRECTION dir) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, Yaw(dir));

    /// <summary>
    /// Turns a rotation about world up toward the facing by at most the given radians; the result looks along the
    /// horizontal plane. Half a turn away, it turns the positive way.
    /// </summary>
    public static Quaternion TurnToward(Quaternion rotation, DIRECTION dir, float maxRadians)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var yaw = MathF.Atan2(forward.X, forward.Z);
        var delta = Yaw(dir) - yaw;
        if (delta > MathF.PI)
        {
            delta -= 2f * MathF.PI;
        }
        else if (delta <= -MathF.PI)
        {
            delta += 2f * MathF.PI;
        }

        return Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw + Math.Clamp(delta, -maxRadians, maxRadians));
    }

    /// <summary>A target at larger X is faced when facing Left, at smaller X when facing Right; never at the same X.</summary>
    public static bool IsFacing(DIRECTION dir, Vector3 from, Vector3 target) =>
        (target.X > from.X && dir == DIRECTION.Left) || (target.X < from.X && dir == DIRECTION.Right);

    /// <summary>Stick right gives Right, left gives Left, a centred stick keeps the facing.</summary>
    public static DIRECTION FromInput(float x, DIRECTION current) =>
        x > 0f ? DIRECTION.Right : x < 0f ? DIRECTION.Left : current;
}
