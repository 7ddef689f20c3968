namespace Tavrik.Engine.Core;

/// <summary>Base of everything a scene owns: it has a name and can be destroyed.</summary>
public abstract class EngineObject
{
    public string Name { get; set; } = "";

    /// <summary>True once destruction has taken effect; a destroyed object must not be used.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Set when destruction has been asked for; it takes effect at the end of the frame.</summary>
    public bool IsDestroyPending { get; internal set; }

    public override string ToString() => Name;
}
