/*
 * Plays a lava lump's cooling as a cross-fade through a list of pictures, then hands the lump to
 * physics and gives it back once it has had time to fall. Reset shows the first picture and
 * freezes the body, and PlayAnim runs the timed sequence that ends in Drop.
 */
namespace ZorvikGame.Bubble.Play;

/// <summary>What lava leaves of a bubble: a glowing lump that cools through its pictures and tumbles off the board.</summary>
public sealed class LavaEffectEntity : EntityBase
{
    private const float SecondsToLeaveScreen = 1.6f;

    public List<Picture?> lavaTexList = [];

    /// <summary>The picture it has reached, and the next one, which fades in over it.</summary>
    public Sprite _currentFrame = null!;
    public Sprite _nextFrame = null!;
    public RigidBody _phsicsBody = null!;
    public float _animStartDelay;
    public float _duration;
    public float _dropDelay;
    public float _force;
    public float _torque;

    public override EntityType.Type entityType => EntityType.Type.LavaEffect;

    public override void Reset()
    {
        base.Reset();
        ShowBlend(0);
        _phsicsBody.IsKinematic = true;
        _phsicsBody.Velocity = Vector2.Zero;
        _phsicsBody.AngularVelocity = 0;
    }

    public void PlayAnim()
    {
        if (lavaTexList.Count < 2)
        {
            return;
        }

        new Sequence(Node)
            .AppendInterval(_animStartDelay)
            .Append(Tween.Value(Node, 0, lavaTexList.Count - 1, _duration, ShowBlend).Eased(Ease.Linear))
            .AppendInterval(_dropDelay)
            .OnComplete(Drop);
    }

    private void ShowBlend(float frame)
    {
        // The whole part of the frame picks the picture and the fraction fades in its successor:
        // 1.25 shows picture 1 with picture 2 at a quarter alpha. At the last index there is no
        // successor, so the upper sprite gets null.
        _currentFrame.Picture = lavaTexList.ElementAtOrDefault((int)frame);
        _nextFrame.Picture = lavaTexList.ElementAtOrDefault((int)frame + 1);
        _nextFrame.Alpha = frame % 1;
    }

    private void Drop()
    {
        // The draw is 0 or 1, which becomes -1 or 1, so push and spin share one random side.
        int side = Runtime.Random.Range(0, 2) * 2 - 1;
        _phsicsBody.IsKinematic = false;
        _phsicsBody.AddImpulse(new Vector2(side * _force, 0));
        _phsicsBody.AddAngularImpulse(side * _torque);
        Despawn(SecondsToLeaveScreen, 0);
    }
}
