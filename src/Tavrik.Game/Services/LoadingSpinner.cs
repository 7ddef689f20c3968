using Tavrik.Engine.Core;

namespace Tavrik.Game.Services;

/// <summary>Turns its object steadily on real time, so it spins while the game clock is held.</summary>
public sealed class LoadingSpinner : Component
{
    public float degreesPerSecond = 300f;

    protected override void Update()
    {
        var angle = (float)(Time.RealTime * degreesPerSecond % 360.0);
        Transform.LocalRotation = QuaternionMath.Euler(0f, 0f, -angle);
    }
}
