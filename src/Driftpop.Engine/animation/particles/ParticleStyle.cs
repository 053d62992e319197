namespace Driftpop.Engine;

/// <summary>
/// What an emitter throws, and how. Lengths are in the units of its node (so pixels on a canvas), times in seconds, angles
/// in degrees from the node's x axis. Vary a style with <c>with</c>.
/// </summary>
public sealed record ParticleStyle
{
    public required string Picture { get; init; }

    /// <summary>Particles thrown at once when a cycle starts.</summary>
    public int Burst { get; init; }

    /// <summary>Particles a second while a cycle lasts.</summary>
    public float Rate { get; init; }

    /// <summary>The length of a cycle.</summary>
    public float Duration { get; init; } = 1;

    public bool Loops { get; init; }

    /// <summary>The wait before the first cycle.</summary>
    public float Delay { get; init; }

    public Between Life { get; init; } = 1;

    /// <summary>Particles start anywhere in a box of this size around the node.</summary>
    public Vector2 Area { get; init; }

    /// <summary>Particles start this far out along their direction; with a negative speed they then fly inwards.</summary>
    public Between Radius { get; init; }

    public Between Direction { get; init; } = (0, 360);
    public Between Speed { get; init; }

    /// <summary>How fast the starting speed dies away: a particle travels at most speed / drag.</summary>
    public float Drag { get; init; }

    /// <summary>Downward acceleration; a negative one lifts.</summary>
    public float Gravity { get; init; }

    /// <summary>The width of a particle; its height follows from the picture.</summary>
    public Between Size { get; init; } = 0.2f;

    /// <summary>Multiplies the size over a particle's life.</summary>
    public Key[] Scale { get; init; } = [1];

    /// <summary>Opacity over a particle's life.</summary>
    public Key[] Alpha { get; init; } = [(0.6f, 1), (1, 0)];

    public Between Angle { get; init; }

    /// <summary>Degrees a second.</summary>
    public Between Spin { get; init; }

    /// <summary>Turns the picture's x axis along the particle's direction.</summary>
    public bool FacesDirection { get; init; }

    /// <summary>Each particle takes one of these, multiplied by the emitter's tint.</summary>
    public Rgba[] Colors { get; init; } = [Rgba.White];

    /// <summary>How far a particle's colour is mixed with white, from 0 to 1.</summary>
    public Between Paleness { get; init; }

    public bool Additive { get; init; }

    /// <summary>Particles stay behind when the node moves on, as a trail does; otherwise they move with it.</summary>
    public bool Trails { get; init; }
}
