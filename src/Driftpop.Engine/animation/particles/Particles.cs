/*
 * Throws the particles of one style and draws each from its birth values and its age alone. Start
 * begins a cycle and adds the emitter to Runtime.Animations; Advance then moves the clock, drops
 * expired particles and, while IsEmitting holds, has Emit turn rate and burst into new ones. Draw
 * changes none of this state, so how often it runs has no effect on the flight.
 */
namespace Driftpop.Engine;

/// <summary>
/// A particle emitter. It plays whenever its node becomes active and is emptied when that is deactivated. Nothing is thrown
/// before the next animation step, so a caller can still place and tint it. Its commands also reach the emitters below it.
/// </summary>
public sealed class Particles : Visual, IAnimated
{
    private readonly List<Particle> _alive = [];
    private readonly Picture? _picture;
    private readonly Curve _scale;
    private readonly Curve _alpha;
    private double _now;
    private float _cycleTime;
    /// <summary>
    /// Particles due but not yet thrown; the fraction carries over. At a rate of 10 and steps of
    /// 0.05 s each step adds 0.5, so one is thrown every second step.
    /// </summary>
    private float _owed;
    private bool _burstIsDue;

    public Particles(ParticleStyle style)
    {
        Style = style;
        Loops = style.Loops;
        _picture = Runtime.Assets.RequirePicture(style.Picture);
        _scale = new Curve(style.Scale);
        _alpha = new Curve(style.Alpha);
    }

    public ParticleStyle Style { get; }
    public bool Loops { get; set; }
    public bool IsEmitting { get; private set; }

    /// <summary>This emitter is emitting or still has particles.</summary>
    public bool IsPlaying => IsEmitting || _alive.Count > 0;

    public int Count => _alive.Count;

    bool IAnimated.IsListed { get; set; }

    bool IAnimated.IsRunning => IsPlaying;

    /// <summary>Starts a new cycle, except in a loop that is emitting already. Particles in flight fly on.</summary>
    public void Play() => ForAll(Node, static emitter => emitter.Start());

    /// <summary>Throws no more; particles in flight fly on.</summary>
    public void Stop() => ForAll(Node, static emitter => emitter.IsEmitting = false);

    public override void Draw(DrawList list)
    {
        if (_picture is null)
        {
            return;
        }

        var shape = new Vector2(1, _picture.Size.Y / _picture.Size.X);
        var blend = Style.Additive ? QuadStyle.Additive : QuadStyle.Normal;
        foreach (var particle in _alive)
        {
            float age = (float)(_now - particle.Birth);
            float share = age / particle.Life;
            // Drag makes the speed decay exponentially, and this is its integral over the age: at
            // drag 2 and age 1 it gives about 0.43, so a speed of 100 has carried 43 units.
            // Without drag the age itself serves, as the formula would divide by zero.
            float travel = Style.Drag > 0 ? (1 - MathF.Exp(-Style.Drag * age)) / Style.Drag : age;
            var place = Matrix3x2.CreateRotation(float.DegreesToRadians(particle.Angle + particle.Spin * age));
            place.Translation = particle.Start + particle.Velocity * travel - new Vector2(0, Style.Gravity * age * age / 2);
            var area = Rect.Around(Vector2.Zero, shape * particle.Size * _scale.At(share));
            var color = particle.Color.Faded(Alpha * _alpha.At(share));
            list.Add(_picture, area, place * (Style.Trails ? particle.BirthFrame : Node.World), color, blend);
        }
    }

    // A particle's whole flight follows from its age, so a frame that nobody draws only counts births and deaths.
    void IAnimated.Advance(float seconds)
    {
        _now += seconds;
        int kept = 0;
        // Survivors move down in place, which keeps them in order of birth; RemoveRange then cuts
        // off the leftover tail.
        for (int i = 0; i < _alive.Count; i++)
        {
            if (_now - _alive[i].Birth < _alive[i].Life)
            {
                _alive[kept++] = _alive[i];
            }
        }

        _alive.RemoveRange(kept, _alive.Count - kept);
        if (IsEmitting)
        {
            Emit(seconds);
        }
    }

    protected override void OnEnabled() => Start();

    protected override void OnDisabled()
    {
        IsEmitting = false;
        _alive.Clear();
    }

    private static void ForAll(Node node, Action<Particles> command)
    {
        foreach (var component in node.Components)
        {
            if (component is Particles emitter)
            {
                command(emitter);
            }
        }

        foreach (var child in node.Children)
        {
            ForAll(child, command);
        }
    }

    /// <summary>
    /// Play also walks to emitters that are not active, and those are passed over here; OnEnabled
    /// starts them later.
    /// </summary>
    private void Start()
    {
        if (!IsActive || (IsEmitting && Loops))
        {
            return;
        }

        IsEmitting = _burstIsDue = true;
        // Below zero the cycle is still waiting, and Emit throws nothing.
        _cycleTime = -Style.Delay;
        _owed = 0;
        Runtime.Animations.Add(this);
    }

    private void Emit(float seconds)
    {
        _cycleTime += seconds;
        if (_cycleTime < 0)
        {
            return;
        }

        _owed += Style.Rate * seconds + (_burstIsDue ? Style.Burst : 0);
        for (; _owed >= 1; _owed--)
        {
            _alive.Add(NewParticle(Runtime.EffectRandom));
        }

        // Doubles as the sign that the cycle is over. The overshoot counts towards the next one
        // (1.02 s of a 1 s cycle leaves 0.02), and a loop throws its next burst one step later.
        _burstIsDue = _cycleTime >= Style.Duration;
        if (_burstIsDue)
        {
            _cycleTime -= Style.Duration;
        }

        // Without looping, a style with no rate is done right after its burst, while one with a
        // rate goes on until the cycle ends.
        IsEmitting = Loops || (!_burstIsDue && Style.Rate > 0);
    }

    private Particle NewParticle(RandomStream random)
    {
        float degrees = Style.Direction.Draw(random);
        var direction = Vectors.Direction(degrees);
        // The tint's alpha is left out because Draw applies the emitter's Alpha each frame: a fade
        // reaches particles in flight, a new tint only later ones.
        var color = Style.Colors[random.Range(0, Style.Colors.Length)] * (Tint with { A = 1 });
        return new Particle(
            Birth: _now,
            BirthFrame: Node.World,
            Life: Style.Life.Draw(random),
            Start: random.Inside(Rect.Around(Vector2.Zero, Style.Area)) + direction * Style.Radius.Draw(random),
            Velocity: direction * Style.Speed.Draw(random),
            Size: Style.Size.Draw(random),
            Angle: Style.Angle.Draw(random) + (Style.FacesDirection ? degrees : 0),
            Spin: Style.Spin.Draw(random),
            Color: Rgba.Lerp(color, Rgba.White with { A = color.A }, Style.Paleness.Draw(random)));
    }

    private readonly record struct Particle(
        double Birth, Matrix3x2 BirthFrame, float Life, Vector2 Start, Vector2 Velocity, float Size, float Angle, float Spin,
        Rgba Color);
}
