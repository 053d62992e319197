namespace Driftpop.Engine;

/// <remarks>Positions are in world units, angles in degrees anticlockwise. Smaller z is nearer; z is never scaled.</remarks>
public sealed partial class Node
{
    private Vector3 _localPosition;
    private float _localAngle;
    private Vector2 _localScale = Vector2.One;
    private Matrix3x2 _world;
    private float _worldZ;
    private int _transformVersion;
    private bool _stale = true;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set => Change(ref _localPosition, value);
    }

    /// <summary>The local x and y; setting them keeps z.</summary>
    public Vector2 LocalXY
    {
        get => _localPosition.XY;
        set => LocalPosition = new Vector3(value, _localPosition.Z);
    }

    /// <summary>Kept as it is set, also beyond 360.</summary>
    public float LocalAngle
    {
        get => _localAngle;
        set => Change(ref _localAngle, value);
    }

    public Vector2 LocalScale
    {
        get => _localScale;
        set => Change(ref _localScale, value);
    }

    public Vector3 Position
    {
        get => new(World.Translation, _worldZ);
        set => LocalPosition = Parent is null ? value : new Vector3(Parent.ToLocal(value.XY), value.Z - Parent.Position.Z);
    }

    /// <summary>The world x and y; setting them keeps z.</summary>
    public Vector2 XY
    {
        get => World.Translation;
        set => LocalXY = Parent?.ToLocal(value) ?? value;
    }

    public float Angle
    {
        get => _localAngle + (Parent?.Angle ?? 0);
        set => LocalAngle = value - (Parent?.Angle ?? 0);
    }

    /// <summary>The product of the scales from the root down, ignoring rotation.</summary>
    public Vector2 Scale
    {
        get => _localScale * (Parent?.Scale ?? Vector2.One);
        set
        {
            var above = Parent?.Scale ?? Vector2.One;
            if (above.X != 0 && above.Y != 0)
            {
                LocalScale = value / above;
            }
        }
    }

    /// <summary>From this node's space to the world.</summary>
    public ref readonly Matrix3x2 World
    {
        get
        {
            if (_stale)
            {
                Recompute();
            }

            return ref _world;
        }
    }

    /// <summary>Differs from its last reading whenever the world transform may have changed since.</summary>
    public int TransformVersion
    {
        get
        {
            if (_stale)
            {
                Recompute();
            }

            return _transformVersion;
        }
    }

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, World);

    /// <summary>Zero when the node is scaled to nothing.</summary>
    public Vector2 ToLocal(Vector2 world) =>
        Matrix3x2.Invert(World, out var inverse) ? Vector2.Transform(world, inverse) : Vector2.Zero;

    private void Change<T>(ref T field, T value) where T : struct, IEquatable<T>
    {
        if (field.Equals(value))
        {
            return;
        }

        field = value;
        Invalidate();
    }

    private void Invalidate()
    {
        if (_stale)
        {
            return;
        }

        _stale = true;
        foreach (var child in _children)
        {
            child.Invalidate();
        }
    }

    private void Recompute()
    {
        var (sin, cos) = _localAngle == 0 ? (0f, 1f) : MathF.SinCos(float.DegreesToRadians(_localAngle));
        var (x, y) = (_localScale.X, _localScale.Y);
        _world = new Matrix3x2(cos * x, sin * x, -sin * y, cos * y, _localPosition.X, _localPosition.Y);
        _worldZ = _localPosition.Z;
        if (Parent is not null)
        {
            _world *= Parent.World;
            _worldZ += Parent._worldZ;
        }

        _transformVersion++;
        _stale = false;
    }
}
