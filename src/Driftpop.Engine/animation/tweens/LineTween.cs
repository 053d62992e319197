namespace Driftpop.Engine;

/// <summary>Carries up to three numbers straight from their present value to an end worked out from it.</summary>
internal sealed class LineTween(
    object? target, Func<Vector3> get, Func<Vector3, Vector3> endFrom, float seconds, Action<Vector3> set)
    : Tween(target, seconds)
{
    private Vector3 _from;
    private Vector3 _to;

    private protected override float Distance => Vector3.Distance(_from, _to);

    private protected override void Begin()
    {
        _from = get();
        _to = endFrom(_from);
    }

    private protected override void Apply(float progress) => set(progress == 1 ? _to : _from + (_to - _from) * progress);
}
