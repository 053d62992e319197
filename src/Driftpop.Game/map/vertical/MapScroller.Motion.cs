/*
 * Moves the content after the frame's input. During a drag TrackSpeed only measures the speed, as
 * OnDrag does the moving; afterwards Coast uses that speed to glide on or to spring back. Both
 * share swipeVelocity, and calculateOffset tells how far the content has left the visible area.
 */
namespace ZorvikGame.Bubble;

public sealed partial class MapScroller
{
    private const float SlowestCoast = 1;

    protected override void OnLateUpdate()
    {
        // Unscaled, so the map also moves while game time is stopped. A zero step is refused below
        // because TrackSpeed divides by it.
        float dt = Time.UnscaledDelta;
        if (_levelGame is null || !IsActive() || dt <= 0)
        {
            return;
        }

        if (!isScrolling)
        {
            Coast(dt);
        }
        else if (!testMode)
        {
            TrackSpeed(dt);
        }
    }

    /// <summary>Without it the spring would chase the last bits of a float for ever.</summary>
    private static float Rounded(float value) => MathF.Round(value * 1000) / 1000;

    /// <summary>One step of a critically damped spring, which stops at its target.</summary>
    private static (float Value, float Speed) Smooth(float current, float target, float speed, float smoothTime, float dt)
    {
        float rate = 2 / MathF.Max(0.0001f, smoothTime);
        float x = rate * dt;
        // Approximates exp(-x) without overshoot. From 1 towards 0 at rest, with smoothTime 0.1
        // and dt 0.02, x is 0.4 and decay 0.67, so the value becomes 0.94 and the speed -5.4.
        float decay = 1 / (1 + x + 0.48f * x * x + 0.235f * x * x * x);
        float gap = current - target;
        float push = (speed + rate * gap) * dt;
        float value = target + (gap + push) * decay;
        // True when the step has reached or crossed the target from either side; it then ends
        // exactly there, at rest.
        return gap < 0 == value > target ? (target, 0) : (value, (speed - rate * push) * decay);
    }

    private void Coast(float dt)
    {
        var offset = calculateOffset(Vector2.Zero);
        var (position, speed) = (Content.XY, swipeVelocity);
        // The spring starts from the current speed, so a fling past an end runs on a little before
        // it turns back.
        if (offset != Vector2.Zero && movementType == MovementType.Elastic)
        {
            (position[Axis], speed[Axis]) = Smooth(position[Axis], position[Axis] + offset[Axis], speed[Axis], elasticity, dt);
            if (isDebug)
            {
                Log.Info($"update offset distance v = {speed} offset = {offset.Y:0.000000000}");
            }
        }
        else if (speed != Vector2.Zero && inertia)
        {
            // The power makes the slowdown independent of the frame rate: at 0.0085, a speed of 10
            // drops below SlowestCoast in about half a second and the map stops.
            speed[Axis] *= MathF.Pow(decelerationRate, dt);
            if (MathF.Abs(speed[Axis]) < SlowestCoast)
            {
                speed = Vector2.Zero;
            }

            position[Axis] += dt * speed[Axis];
        }
        else
        {
            speed = Vector2.Zero;
        }

        swipeVelocity = speed;
        if (speed != Vector2.Zero)
        {
            setContentPosition(position);
        }
    }

    private void TrackSpeed(float dt)
    {
        if (inertia)
        {
            // Blends in a sixth of the newest speed at 60 frames a second, and all of it from a
            // step of 0.1 s, so holding still before the release weakens the fling.
            swipeVelocity = Vector2.Lerp(swipeVelocity, (Content.XY - _prevPosition) / dt, MathF.Min(dt * 10, 1));
        }

        _prevPosition = Content.XY;
    }

    private void setContentPosition(Vector2 position)
    {
        if (position == Content.XY)
        {
            return;
        }

        Content.XY = position;
        onScroll();
    }

    /// <summary>The move that would bring the content back over the visible area after it had moved by delta.</summary>
    private Vector2 calculateOffset(Vector2 delta)
    {
        if (movementType == MovementType.Unrestricted)
        {
            return Vector2.Zero;
        }

        var (content, view) = (container.getBoundsWorld(), _visibleArea);
        float low = Rounded(content.Min[Axis]) + delta[Axis];
        float high = Rounded(content.Max[Axis]) + delta[Axis];
        if (!IsVertical)
        {
            return new Vector2(low > view.Left ? view.Left - low : MathF.Max(0, view.Right - high), 0);
        }

        var (top, bottom) = (Rounded(view.Top), Rounded(view.Bottom));
        // For a view from 0 to 10, content from -5 to 8 gives 2 and content from 1 to 30 gives -1.
        // A gap at the top is closed first.
        return new Vector2(0, high < top ? top - high : MathF.Min(0, bottom - low));
    }
}
