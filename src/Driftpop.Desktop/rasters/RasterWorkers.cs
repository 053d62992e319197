/*
 * Takes jobs from the game through a locked list that worker threads wait on, and hands their
 * rasters back through a concurrent queue. Add and TakeFinished change Outstanding without a lock,
 * so both belong on one thread. Each worker alternates between waiting for a job and running it,
 * until Dispose stops it.
 */
using System.Collections.Concurrent;

namespace Driftpop.Desktop;

/// <summary>One level of detail of one artwork, to be rasterised.</summary>
internal readonly record struct RasterJob(TileSet Set, int Level)
{
    public Raster Run(bool hurried = false) => Rasteriser.Rasterise(Set.Artwork, Set.Detail.ScaleOf(Level), Set.IsGrey, hurried);
}

/// <summary>Rasterises on a few threads beside the game.</summary>
internal sealed class RasterWorkers : IDisposable
{
    private readonly LinkedList<RasterJob> _waiting = [];
    private readonly ConcurrentQueue<(RasterJob, Raster)> _finished = new();
    /// <summary>
    /// Leaves two processors free where it can: 2 or fewer give one thread, 4 give two, 5 or more
    /// give three.
    /// </summary>
    private readonly Thread[] _threads = new Thread[Math.Clamp(Environment.ProcessorCount - 2, 1, 3)];
    private bool _stopped;

    public RasterWorkers()
    {
        for (int i = 0; i < _threads.Length; i++)
        {
            _threads[i] = new Thread(Work) { Name = "Rasteriser", IsBackground = true, Priority = ThreadPriority.BelowNormal };
            _threads[i].Start();
        }
    }

    /// <summary>Jobs that were added and have not been taken back.</summary>
    public int Outstanding { get; private set; }

    public void Add(RasterJob job, bool urgent)
    {
        Outstanding++;
        lock (_waiting)
        {
            // The newest urgent job goes first, ahead of earlier urgent ones.
            _ = urgent ? _waiting.AddFirst(job) : _waiting.AddLast(job);
            Monitor.Pulse(_waiting);
        }
    }

    /// <summary>
    /// Never blocks; the caller takes over the raster and must dispose it.
    /// </summary>
    public (RasterJob Job, Raster Raster)? TakeFinished()
    {
        if (!_finished.TryDequeue(out var result))
        {
            return null;
        }

        Outstanding--;
        return result;
    }

    public void Dispose()
    {
        lock (_waiting)
        {
            _stopped = true;
            Monitor.PulseAll(_waiting);
        }

        // Joined before draining, since a worker in mid-job still enqueues its raster.
        foreach (var thread in _threads)
        {
            thread.Join();
        }

        while (TakeFinished() is { } result)
        {
            result.Raster.Dispose();
        }
    }

    private void Work()
    {
        while (WaitForJob() is { } job)
        {
            _finished.Enqueue((job, job.Run()));
        }
    }

    private RasterJob? WaitForJob()
    {
        lock (_waiting)
        {
            // Checked again after waking, as another worker may have taken the job first.
            while (!_stopped && _waiting.Count == 0)
            {
                Monitor.Wait(_waiting);
            }

            // Stopping wins over waiting jobs, which are dropped.
            if (_stopped)
            {
                return null;
            }

            var job = _waiting.First!.Value;
            _waiting.RemoveFirst();
            return job;
        }
    }
}
