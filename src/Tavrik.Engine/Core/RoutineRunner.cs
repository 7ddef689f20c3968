/*
 * Keeps unfinished routines in a list and advances those whose wait is over. The frame pass and
 * the physics-step pass share one loop and differ only in the test for being due. Stopping merely
 * marks a routine, and marked ones are removed after a pass, so bodies may stop routines while the
 * list is being walked.
 */
using System.Collections;

namespace Tavrik.Engine.Core;

/// <summary>Runs timed routines: per frame after the update, and after each physics step for step waits.</summary>
public sealed class RoutineRunner
{
    private readonly Clock _clock;
    private readonly Action<string, Exception> _report;
    private readonly List<Routine> _routines = [];

    internal RoutineRunner(Clock clock, Action<string, Exception> report)
    {
        _clock = clock;
        _report = report;
    }

    public int RunningCount => _routines.Count;

    public Routine Start(Component? owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        // The caller still gets a routine, already finished, so another routine that yields it
        // continues without waiting.
        if (owner is not null && !owner.GameObject.ActiveInHierarchy)
        {
            owner.Log.Warn($"routine not started: {owner.GameObject.Name} is inactive");
            routine.Stop();
            return routine;
        }

        Advance(routine);
        // A body that ends or fails before its first wait is never listed.
        if (!routine.IsFinished)
        {
            _routines.Add(routine);
        }

        return routine;
    }

    public void Stop(Routine? routine) => routine?.Stop();

    public void StopAll(Component owner)
    {
        foreach (var routine in _routines)
        {
            if (routine.Owner == owner)
            {
                routine.Stop();
            }
        }
    }

    internal void ResumeFrame() => Resume(fixedStep: false);

    internal void ResumeFixedStep() => Resume(fixedStep: true);

    private void Resume(bool fixedStep)
    {
        // The count is taken up front, so routines that bodies start during this pass are appended
        // and first checked in a later one.
        var count = _routines.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = _routines[i];
            if (routine.IsFinished || (routine.Owner is not null && routine.Owner.IsDestroyed))
            {
                routine.Stop();
                continue;
            }

            var due = fixedStep ? routine.Wait == Routine.WaitKind.FixedStep : routine.IsDueInFrame(_clock);
            if (due)
            {
                Advance(routine);
            }
        }

        _routines.RemoveAll(static r => r.IsFinished);
    }

    private void Advance(Routine routine)
    {
        try
        {
            routine.Advance(_clock);
        }
        catch (Exception error)
        {
            // A failure ends only this routine; it is reported and the pass goes on with the
            // others.
            routine.Stop();
            _report(routine.Owner?.GameObject.Name ?? "routine", error);
        }
    }
}
