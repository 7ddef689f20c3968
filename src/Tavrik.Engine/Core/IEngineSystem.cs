namespace Tavrik.Engine.Core;

/// <summary>An engine service that takes part in the frame (physics, animation, audio, UI, storage).</summary>
public interface IEngineSystem
{
    /// <summary>Once per physics step, after the components' fixed updates.</summary>
    void FixedStep()
    {
    }

    /// <summary>After the physics steps, just before the frame update, so the update sees what this hook produced (UI events).</summary>
    void EarlyUpdate()
    {
    }

    /// <summary>After the frame update and due routines: the place where animation runs and clip events fire.</summary>
    void Animate()
    {
    }

    /// <summary>Last thing of the frame, after destroys and scene switches.</summary>
    void EndOfFrame()
    {
    }
}
