namespace Driftpop.Engine;

/// <summary>The ready-made tweens. A move to a 2D point leaves the depth alone.</summary>
public static class Tweens
{
    public static Tween MoveTo(this Node node, Vector3 to, float seconds) =>
        new LineTween(node, () => node.Position, _ => to, seconds, value => node.Position = value);

    public static Tween MoveLocalTo(this Node node, Vector3 to, float seconds) =>
        new LineTween(node, () => node.LocalPosition, _ => to, seconds, value => node.LocalPosition = value);

    public static Tween MoveLocalTo(this Node node, Vector2 to, float seconds) =>
        Tween.Value(node, () => node.LocalXY, to, seconds, value => node.LocalXY = value);

    public static Tween MoveLocalXTo(this Node node, float to, float seconds) =>
        Tween.Value(node, () => node.LocalPosition.X, to, seconds, x => node.LocalPosition = node.LocalPosition with { X = x });

    public static Tween MoveLocalYTo(this Node node, float to, float seconds) =>
        Tween.Value(node, () => node.LocalPosition.Y, to, seconds, y => node.LocalPosition = node.LocalPosition with { Y = y });

    /// <summary>Moves from the present position through world points on a smooth curve.</summary>
    public static Tween MoveAlong(this Node node, Vector3[] points, float seconds) =>
        new PathTween(node, () => node.Position, points, seconds, value => node.Position = value);

    /// <summary>Moves from the present position through points of the parent's space on a smooth curve.</summary>
    public static Tween MoveLocalAlong(this Node node, Vector3[] points, float seconds) =>
        new PathTween(node, () => node.LocalPosition, points, seconds, value => node.LocalPosition = value);

    public static Tween ScaleTo(this Node node, Vector2 to, float seconds) =>
        Tween.Value(node, () => node.LocalScale, to, seconds, value => node.LocalScale = value);

    public static Tween ScaleTo(this Node node, float to, float seconds) => node.ScaleTo(new Vector2(to), seconds);

    /// <summary>Turns to a local angle by the shortest way.</summary>
    public static Tween RotateTo(this Node node, float degrees, float seconds) =>
        Rotate(node, from => from + Vectors.DeltaAngle(from, degrees), seconds);

    /// <summary>Turns by an angle, which may be several full turns.</summary>
    public static Tween RotateBy(this Node node, float degrees, float seconds) => Rotate(node, from => from + degrees, seconds);

    public static Tween FadeTo(this Visual visual, float alpha, float seconds) =>
        Tween.Value(visual, () => visual.Alpha, alpha, seconds, value => visual.Alpha = value);

    public static Tween FadeTo(this FadeGroup group, float alpha, float seconds) =>
        Tween.Value(group, () => group.Alpha, alpha, seconds, value => group.Alpha = value);

    /// <summary>
    /// Kills the tweens of this very target (a node's moves, turns and scalings; a component's fades) and every sequence that
    /// holds one.
    /// </summary>
    public static void KillTweens(this Destroyable target, bool complete = false) =>
        target.Runtime.Animations.KillTweens(target, complete);

    private static LineTween Rotate(Node node, Func<float, float> endFrom, float seconds) => new(
        node,
        () => new Vector3(node.LocalAngle, 0, 0),
        from => new Vector3(endFrom(from.X), 0, 0),
        seconds,
        value => node.LocalAngle = value.X);
}
