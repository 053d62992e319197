namespace ZorvikGame.Core;

/// <summary>Hosts routines that can be paused and stopped, and that report their start and end. It dies with its scene.</summary>
public sealed class TaskManager : Component
{
    private static TaskManager Instance =>
        Current<TaskManager>.Value ??=
            Runtime.Current.Scenes.Find<TaskManager>() ?? Node.Create("MainThreadQueue").Add<TaskManager>();

    public static TaskState CreateTask(IEnumerator? routine) => new(routine);

    protected override void OnCreated() => Current<TaskManager>.Value ??= this;

    public sealed class TaskState(IEnumerator? routine)
    {
        private bool stopped;
        private int _run;

        /// <summary>One frame after <see cref="Start"/>.</summary>
        public event Action? OnStartEvent;

        /// <summary>Its argument says whether the task was ever stopped.</summary>
        public event Action<bool>? OnFinishedEvent;

        public bool Running { get; private set; }
        public bool Paused { get; private set; }

        public void Start()
        {
            if (Running)
            {
                Log.Error("task is running??");
                return;
            }

            Running = true;
            Instance.StartRoutine(CallWrapper(++_run));
        }

        /// <summary>Takes effect at the task's next step, as a pause does.</summary>
        public void Stop()
        {
            stopped = true;
            Running = false;
        }

        public void Pause() => Paused = true;

        public void Unpause() => Paused = false;

        internal void SetRoutine(IEnumerator? next)
        {
            if (Running)
            {
                Log.Error("error");
            }
            else
            {
                routine = next;
            }
        }

        private IEnumerator CallWrapper(int run)
        {
            yield return null;
            OnStartEvent?.Invoke();
            var inner = routine;
            // A run that was stopped must not carry on beside the one started after it.
            while (Running && run == _run)
            {
                if (Paused)
                {
                    yield return null;
                }
                else if (TryStep(inner))
                {
                    yield return inner!.Current;
                }
                else
                {
                    Running = false;
                }
            }

            OnFinishedEvent?.Invoke(stopped);
        }

        /// <summary>A routine that fails counts as ended, so that nobody waits for it for good.</summary>
        private static bool TryStep(IEnumerator? inner)
        {
            try
            {
                return inner?.MoveNext() ?? false;
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
                return false;
            }
        }
    }
}
