namespace ZorvikGame;

/// <summary>
/// A typed event bus. A normal event is never delivered inside another delivery but queued behind it, an immediate
/// one is delivered regardless, and a posted one waits for the main-thread queue.
/// </summary>
public sealed class EventDispatcher
{
    private readonly Dictionary<Type, object> m_eventsSubject = new(128);
    private readonly Queue<IWaitingEvents> m_immediateQueue = new();
    private readonly Action _drain;
    private Queue<IWaitingEvents> _posted = new();
    private Queue<IWaitingEvents> _draining = new();
    private int m_actionNest;
    private bool m_actionStarted;

    public EventDispatcher() => _drain = DoQueueAction;

    /// <summary>
    /// The bus only remembers whose turn it is. Each handle keeps its own waiting records, so none is ever boxed.
    /// </summary>
    private interface IWaitingEvents
    {
        void DeliverNext(bool posted);
    }

    public EventCallback<T> OnEvent<T>()
    {
        if (!m_eventsSubject.TryGetValue(typeof(T), out object? handle))
        {
            m_eventsSubject[typeof(T)] = handle = new EventCallback<T>(this);
        }

        return (EventCallback<T>)handle;
    }

    public void Publish<T>(T arg, bool post = false, bool immediately = false) => OnEvent<T>().Publish(arg, post, immediately);

    public void Subscribe<T>(Action<T> handler) => OnEvent<T>().Subscribe(handler);

    public void SubscribePre<T>(Action<T> handler) => OnEvent<T>().SubscribePre(handler);

    public void SubscribePost<T>(Action<T> handler) => OnEvent<T>().SubscribePost(handler);

    public void Unsubscribe<T>(Action<T> handler) => OnEvent<T>().Unsubscribe(handler);

    /// <summary>Drops every subscription and every event that is still waiting.</summary>
    public void Reset()
    {
        m_eventsSubject.Clear();
        m_immediateQueue.Clear();
        _posted.Clear();
        _draining.Clear();
        m_actionNest = 0;
    }

    private void FlushQueueAction()
    {
        while (m_actionNest == 0 && m_immediateQueue.TryDequeue(out var next))
        {
            next.DeliverNext(posted: false);
        }
    }

    private void ScheduleDrain()
    {
        if (m_actionStarted || _posted.Count == 0)
        {
            return;
        }

        m_actionStarted = true;
        MainThreadQueue.Post(_drain);
    }

    private void DoQueueAction()
    {
        (_draining, _posted) = (_posted, _draining);
        while (_draining.TryDequeue(out var next))
        {
            next.DeliverNext(posted: true);
        }

        m_actionStarted = false;
        FlushQueueAction();
        ScheduleDrain();
    }

    /// <summary>The subscribers of one event type, in three lists that run in the order pre, normal, post.</summary>
    public sealed class EventCallback<T>(EventDispatcher dispatcher) : IWaitingEvents
    {
        private readonly Queue<T> _heldBack = new();
        private readonly Queue<T> _posted = new();
        private Action<T>? callbackPre;
        private Action<T>? callback;
        private Action<T>? callbackPost;

        public void Subscribe(Action<T> handler) => callback += handler;

        public void SubscribePre(Action<T> handler) => callbackPre += handler;

        public void SubscribePost(Action<T> handler) => callbackPost += handler;

        public void Unsubscribe(Action<T> handler)
        {
            callback -= handler;
            callbackPre -= handler;
            callbackPost -= handler;
        }

        public void Publish(T arg, bool post = false, bool immediately = false)
        {
            if (post)
            {
                _posted.Enqueue(arg);
                dispatcher._posted.Enqueue(this);
                dispatcher.ScheduleDrain();
            }
            else if (immediately)
            {
                DoAction(arg);
            }
            else
            {
                _heldBack.Enqueue(arg);
                dispatcher.m_immediateQueue.Enqueue(this);
                dispatcher.FlushQueueAction();
            }
        }

        void IWaitingEvents.DeliverNext(bool posted) => DoAction((posted ? _posted : _heldBack).Dequeue());

        private void DoAction(T arg)
        {
            dispatcher.m_actionNest++;
            Call(callbackPre, arg);
            Call(callback, arg);
            Call(callbackPost, arg);
            // A handler may have reset the bus.
            dispatcher.m_actionNest = Math.Max(0, dispatcher.m_actionNest - 1);
        }

        private static void Call(Action<T>? handlers, T arg)
        {
            foreach (var handler in Delegate.EnumerateInvocationList(handlers))
            {
                // A posted event can outlive the scene whose components subscribed to it.
                if (handler.Target is Component { IsDestroyed: true })
                {
                    continue;
                }

                try
                {
                    handler(arg);
                }
                catch (Exception exception)
                {
                    Log.Exception(exception);
                }
            }
        }
    }
}
