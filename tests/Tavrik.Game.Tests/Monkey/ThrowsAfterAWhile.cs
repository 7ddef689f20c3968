using Tavrik.Engine.Core;

namespace Tavrik.Game.Tests.Monkey;

/// <summary>A broken game: a component that fails after a few seconds.</summary>
public sealed class ThrowsAfterAWhile : Component
{
    protected override void Update()
    {
        if (Time.FrameCount == 300)
        {
            throw new InvalidOperationException("broken on purpose");
        }
    }
}
