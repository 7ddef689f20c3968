/*
 * Samples the animator's state name in LateUpdate and adds an entry only when it differs from the
 * last one.
 */
using Tavrik.Engine.Animation;
using Tavrik.Engine.Core;

namespace Tavrik.Game.Tests.Enemies;

/// <summary>Records each animation state its object's animator enters, with the game time.</summary>
internal sealed class StateTrail : Component
{
    private Animator? _animator;

    public List<(string State, float Time)> Entries { get; } = [];

    public IEnumerable<string> States => Entries.Select(e => e.State);

    /// <summary>
    /// Gives the first entry into the state and throws if it was never recorded.
    /// </summary>
    public float TimeOf(string state) => Entries.First(e => e.State == state).Time;

    protected override void Start() => _animator = GetComponent<Animator>();

    protected override void LateUpdate()
    {
        var name = _animator?.CurrentStateName ?? "";
        // A state that restarts itself between two samples keeps its name and adds no second
        // entry.
        if (Entries.Count == 0 || Entries[^1].State != name)
        {
            Entries.Add((name, Time.Time));
        }
    }
}
