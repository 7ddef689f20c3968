using Tavrik.Engine.Core;

namespace Tavrik.Game.Ambient;

/// <summary>Drifts a cloud along its own left axis and, once it has passed <see cref="moveToPos"/>, puts it back at <see cref="originalPos"/>.</summary>
public sealed class MovingClouds : Component
{
    /// <summary>Units per second of game time.</summary>
    public float speed = 1f;

    /// <summary>World x at or below which the cloud wraps.</summary>
    public float moveToPos;

    /// <summary>World x the cloud jumps back to.</summary>
    public float originalPos;

    protected override void Update()
    {
        Transform.Position -= Transform.Right * (speed * Time.DeltaTime);
        var position = Transform.Position;
        if (position.X <= moveToPos)
        {
            Transform.Position = position with { X = originalPos };
        }
    }
}
