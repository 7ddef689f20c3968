using Tavrik.Engine.Core;
using Tavrik.Engine.Physics;

namespace Tavrik.Engine.Tests.Physics;

/// <summary>Records the trigger contacts its object hears, as "enter:Other" and "exit:Other".</summary>
internal sealed class TriggerLog : Component, ITriggerListener
{
    public List<string> Heard { get; } = [];

    public Action<Collider>? OnEnter { get; set; }

    public void OnTriggerEnter(Collider other)
    {
        Heard.Add($"enter:{other.GameObject.Name}");
        OnEnter?.Invoke(other);
    }

    public void OnTriggerExit(Collider other) => Heard.Add($"exit:{other.GameObject.Name}");
}
