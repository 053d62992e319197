/*
 * Defines the dragonfly's states and the handlers that switch its physics and animation tracks.
 * Track 0 carries the flying and hit animations, track 1 the idle loop. Each handler's name starts
 * with a State member's name, so the two must be renamed together.
 */
namespace ZorvikGame.Bubble.Play;

// What a dragonfly's wings and body do in each state.
public sealed partial class DragonFlyEntity
{
    public enum State
    {
        Idle = 0,
        Entering = 1,
        Exiting = 2,
        Sleep = 3,
    }

    /// <summary>The machine finds the handlers by their names.</summary>
    public sealed class FSM : FiniteStateMachine
    {
        private readonly DragonFlyEntity _dragonfly;

        public FSM(DragonFlyEntity dragonfly)
            : base(nameof(DragonFlyEntity))
        {
            _dragonfly = dragonfly;
            foreach (string state in Enum.GetNames<State>())
            {
                AddState(state);
            }
        }

        private Character Skeleton => _dragonfly.skeletonAnimation;

        public void Entering_OnEnter()
        {
            _dragonfly._rigidBody.Simulated = false;
            Skeleton.Set(0, _dragonfly.flyAnimation, loop: true);
        }

        /// <summary>
        /// Entering lasts only until the next update, so the dragonfly is solid and can score while
        /// still flying in.
        /// </summary>
        public void Entering_OnUpdate() => _dragonfly.GotoState(State.Idle);

        public void Idle_OnEnter()
        {
            _dragonfly._rigidBody.Simulated = true;
            Skeleton.StopLooping(0);
            Skeleton.Set(1, _dragonfly.idleAnimation, loop: true);
        }

        public void Idle_OnExit() => Skeleton.Clear(1);

        public void Exiting_OnUpdate()
        {
            // The flight animation is set without looping, so it is started again whenever the
            // track runs empty.
            if (Skeleton.Current(0) is null)
            {
                Skeleton.Set(0, _dragonfly.flyAnimation);
            }
        }
    }
}
