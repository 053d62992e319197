namespace Driftpop.Engine;

/// <summary>
/// Lets the player drag and fling a child box up and down within this node's box. Past either end the content resists
/// and springs back. Add a <see cref="ClipArea"/> to hide what lies outside.
/// </summary>
public sealed class ScrollArea(Box content) : Component, IDragListener
{
    private const float Resistance = 0.35f;
    private const float GlideDecay = 3;
    private const float SpringRate = 14;

    private float _speed;
    private float _dragged;
    private bool _dragging;

    public Box Content => content;

    /// <summary>How far the content's top lies above the area's top.</summary>
    public float Offset
    {
        get => content.Node.LocalXY.Y + content.Rect.Top - Node.Box.Rect.Top;
        set => content.Node.LocalXY += new Vector2(0, value - Offset);
    }

    public float MaxOffset => MathF.Max(0, content.Height - Node.Box.Height);

    private float Overshoot => Offset - Math.Clamp(Offset, 0, MaxOffset);

    void IDragListener.OnBeginDrag(Pointer pointer) => _dragging = true;

    void IDragListener.OnDrag(Pointer pointer)
    {
        float step = pointer.DeltaIn(Node).Y;
        _dragged += step;
        Offset += step * Overshoot > 0 ? step * Resistance : step;
    }

    void IDragListener.OnEndDrag(Pointer pointer) => _dragging = false;

    protected override void OnDisabled() => (_dragging, _speed) = (false, 0);

    protected override void OnLateUpdate()
    {
        float seconds = Time.UnscaledDelta;
        if (_dragging)
        {
            if (seconds > 0)
            {
                _speed = float.Lerp(_speed, _dragged / seconds, 0.4f);
            }

            _dragged = 0;
            return;
        }

        float overshoot = Overshoot;
        _speed = MathF.Abs(_speed) < 2 ? 0 : _speed * MathF.Exp(-seconds * (overshoot == 0 ? GlideDecay : 3 * SpringRate));
        float pull = MathF.Abs(overshoot) < 0.1f ? overshoot : overshoot * (1 - MathF.Exp(-seconds * SpringRate));
        if (_speed != 0 || pull != 0)
        {
            Offset += _speed * seconds - pull;
        }
    }
}
