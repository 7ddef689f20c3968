namespace Tavrik.Engine.Core;

/// <summary>Routine wait until after the next physics step.</summary>
public sealed class WaitForFixedUpdate
{
    public static WaitForFixedUpdate Instance { get; } = new();

    private WaitForFixedUpdate()
    {
    }
}
