/*
 * Starts routines, stops a host's routines and steps the due ones; stopping only marks a routine,
 * and Run drops the ended ones after its loop, so indices hold while routines start or stop
 * others.
 */
using System.Collections;

namespace Driftpop.Engine;

/// <summary>Steps the routines once a frame, in the order they were started.</summary>
internal sealed class RoutineRunner
{
    private readonly List<Routine> _routines = [];

    public Routine Start(Component host, IEnumerator steps)
    {
        var routine = new Routine(host, steps);
        if (!host.Node.IsActiveInTree || host.IsBeingDestroyed)
        {
            routine.Stop();
            return routine;
        }

        _routines.Add(routine);
        routine.Step();
        return routine;
    }

    public void StopAll(Component host)
    {
        for (int i = 0; host.RoutineCount > 0 && i < _routines.Count; i++)
        {
            if (_routines[i].Host == host)
            {
                _routines[i].Stop();
            }
        }
    }

    public void Run()
    {
        // Routines started meanwhile land past the count; Start has already given them their first
        // step.
        for (int i = 0, count = _routines.Count; i < count; i++)
        {
            _routines[i].StepIfDue();
        }

        _routines.RemoveAll(static routine => routine.IsDone);
    }
}
