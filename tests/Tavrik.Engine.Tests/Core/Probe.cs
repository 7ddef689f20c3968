/*
 * Lets tests check call order by comparing text: each call adds "Label.call" to Journal, and
 * probes that share one list show their calls in a single sequence.
 */
using System.Collections;
using Tavrik.Engine.Core;

namespace Tavrik.Engine.Tests.Core;

/// <summary>A component that writes each lifecycle call into a shared journal.</summary>
public sealed class Probe : Component
{
    /// <summary>
    /// Until a test sets this, calls go into a private list and are lost to the shared one.
    /// </summary>
    public List<string> Journal { get; set; } = [];

    public string Label { get; set; } = "";

    private void Note(string what) => Journal.Add($"{Label}.{what}");

    protected internal override void Awake() => Note("Awake");

    protected internal override void OnEnable() => Note("OnEnable");

    protected internal override void Start() => Note("Start");

    protected internal override void Update() => Note("Update");

    protected internal override void FixedUpdate() => Note("FixedUpdate");

    protected internal override void LateUpdate() => Note("LateUpdate");

    protected internal override void OnDisable() => Note("OnDisable");

    protected internal override void OnDestroy() => Note("OnDestroy");

    public void Ping(string argument) => Note($"Ping({argument})");

    /// <summary>
    /// Waits before each note, so tick0 appears only once the first wait is over.
    /// </summary>
    public IEnumerator Ticks(object wait, int count)
    {
        for (var i = 0; i < count; i++)
        {
            yield return wait;
            Note($"tick{i}");
        }
    }
}
