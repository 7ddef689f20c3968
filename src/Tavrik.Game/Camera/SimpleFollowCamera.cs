using Tavrik.Engine.Core;

namespace Tavrik.Game.Camera;

/// <summary>
/// Slides the camera along the play axis after the hero, keeping its height, depth and angle, and stops at the
/// stage's ends. The hero is found by its tag once it exists.
/// </summary>
public sealed class SimpleFollowCamera : Component
{
    public GameObject? target;

    /// <summary>Seconds in which the camera closes about two thirds of the distance to the hero.</summary>
    public float smoothTime = 0.15f;

    /// <summary>The camera's X relative to the hero's.</summary>
    public float offsetX;

    public float minX = float.NegativeInfinity;

    public float maxX = float.PositiveInfinity;

    protected override void LateUpdate()
    {
        if (!target.IsAlive())
        {
            // A newly found hero is framed at once rather than swept to.
            target = World.FindWithTag(Tags.Player);
            if (target is not null)
            {
                MoveTo(Goal(), 1f);
            }

            return;
        }

        var dt = Time.DeltaTime;
        if (dt > 0f)
        {
            MoveTo(Goal(), 1f - MathF.Exp(-dt / Math.Max(smoothTime, 1e-3f)));
        }
    }

    private float Goal() => Math.Clamp(target!.Transform.Position.X + offsetX, minX, Math.Max(minX, maxX));

    private void MoveTo(float x, float share)
    {
        var position = Transform.Position;
        Transform.Position = position with { X = position.X + ((x - position.X) * share) };
    }
}
