namespace Tavrik.Engine.Core;

/// <summary>A background scene load; progress holds below 1 until activation is allowed.</summary>
public sealed class SceneLoadOperation
{
    /// <summary>The progress at which a held load waits for activation.</summary>
    public const float HeldProgress = 0.9f;

    internal SceneLoadOperation(SceneDefinition target, float loadSeconds)
    {
        Target = target;
        LoadSeconds = loadSeconds;
    }

    public string SceneName => Target.Name;

    public float Progress { get; internal set; }

    public bool AllowSceneActivation { get; set; } = true;

    public bool IsDone { get; internal set; }

    internal SceneDefinition Target { get; }

    internal float LoadSeconds { get; }

    internal double Elapsed { get; set; }

    internal bool SwitchQueued { get; set; }
}
