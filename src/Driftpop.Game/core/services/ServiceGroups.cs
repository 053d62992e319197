namespace ZorvikGame;

/// <summary>Services bound to a bus and grouped by priority; within a group they keep the order they were given in.</summary>
public sealed class ServiceGroups<T> where T : BaseGameService
{
    private readonly List<IGrouping<int, T>> _groups;

    public ServiceGroups(IEnumerable<T> services, EventDispatcher bus)
    {
        _groups = [.. services.GroupBy(service => service.InitPriority).OrderBy(group => group.Key)];
        foreach (var service in _groups.SelectMany(group => group))
        {
            service.Init(bus);
        }
    }

    /// <summary>Runs one stage group by group. A group that completes at once costs no frame.</summary>
    public IEnumerator Run(Component host, Func<T, IEnumerator> stage, Predicate<T> isComplete, Action<T>? completed = null)
    {
        foreach (var group in _groups)
        {
            List<T> waiting = [.. group];
            waiting.ForEach(service => host.StartRoutine(stage(service)));
            while (true)
            {
                foreach (var service in waiting.FindAll(isComplete))
                {
                    completed?.Invoke(service);
                    waiting.Remove(service);
                }

                if (waiting.Count == 0)
                {
                    break;
                }

                yield return null;
            }
        }
    }
}
