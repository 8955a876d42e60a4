namespace Pimlo.Engine;

/// <summary>A spray of sprites in its object's space. A pair of numbers is the range of a random value.</summary>
public sealed class Particles : Renderer
{
    // Every effect grows in, holds and shrinks away alike.
    private static readonly Curve SizeOverLife = Curve.Parse("0:0 0.15:1 0.6:1 1:0");

    [Authored] private Sprite[] _sprites = null!;
    [Authored] private Color[] _colors = [Color.White];
    [Authored] private bool _playsWhenActivated;
    [Authored] private int _burst;

    /// <summary>Particles a second, for as long as it plays.</summary>
    [Authored] private float _rate;

    /// <summary>The size of the box in which particles start.</summary>
    [Authored] private Vector2 _area;

    [Authored] private Vector2 _life = Vector2.One;
    [Authored] private Vector2 _size = Vector2.One;
    [Authored] private Vector2 _speed;
    [Authored] private Vector2 _angle = new(0, 360);
    [Authored] private Vector2 _spin;
    [Authored] private float _gravity;
    [Authored] private float _drag;

    private readonly List<Particle> _alive = [];
    private Box _bounds;
    private bool _isEmitting;
    private float _owed;
    private int _moves;

    public int Count => _alive.Count;

    /// <summary>Whether new particles keep coming.</summary>
    public bool IsEmitting => _isEmitting && _rate > 0;

    public override Box Bounds => _bounds;

    /// <summary>Live particles move every frame, so each step that moves them changes it; none draw nothing.</summary>
    protected internal override int? Appearance => _alive.Count == 0 ? 0 : HashCode.Combine(_moves);

    /// <summary>Its particles are turned, so their smooth edges are drawn whole or not at all.</summary>
    protected internal override bool DrawsCurves => _alive.Count > 0;

    /// <summary>Starts this spray and those below it.</summary>
    public void Play() => Owner.FindAll<Particles>().ForEach(each => each.Begin());

    /// <summary>Lets this spray and those below it die away.</summary>
    public void Stop() => Owner.FindAll<Particles>().ForEach(each => each._isEmitting = false);

    public override void Draw(Painter painter)
    {
        foreach (var particle in _alive)
        {
            var width = particle.Size * SizeOverLife.Evaluate(particle.Age / particle.Life);
            var size = particle.Sprite.Size / particle.Sprite.Size.X * width;
            painter.Canvas.Save();
            painter.Canvas.Translate(particle.Position.X, -particle.Position.Y);
            painter.Canvas.RotateDegrees(-particle.Spin * (particle.Age + particle.Life));
            painter.DrawSprite(particle.Sprite, Box.Around(Vector2.Zero, size), particle.Color * Color);
            painter.Canvas.Restore();
        }
    }

    internal void Advance()
    {
        var delta = Host.Time.Delta;
        for (_owed += _isEmitting ? _rate * delta : 0; _owed >= 1; _owed--)
            Emit();

        _alive.RemoveAll(static particle => particle.Age >= particle.Life);
        _moves++;
        _bounds = default;
        for (var i = 0; i < _alive.Count; i++)
        {
            var particle = _alive[i];
            particle.Velocity = particle.Velocity * MathF.Exp(-_drag * delta) - new Vector2(0, _gravity * delta);
            particle.Position += particle.Velocity * delta;
            particle.Age += delta;
            _alive[i] = particle;
            TakeIn(particle);
        }
    }

    // A particle is as wide as its size at most and as tall as its sprite's shape makes it, turned any way.
    private void TakeIn(Particle particle)
    {
        var reach = new Vector2(particle.Size * (particle.Sprite.Size / particle.Sprite.Size.X).Length() / 2);
        _bounds = Box.Of(_bounds.Min, _bounds.Max, particle.Position - reach, particle.Position + reach);
    }

    protected override void Activated()
    {
        if (_playsWhenActivated)
            Begin();
    }

    protected override void Deactivated()
    {
        _isEmitting = false;
        _alive.Clear();
    }

    private void Begin()
    {
        _isEmitting = true;
        for (var i = 0; i < _burst; i++)
            Emit();
    }

    private void Emit()
    {
        var random = Host.Random;
        var (sine, cosine) = MathF.SinCos(float.DegreesToRadians(Within(_angle)));
        var (sprite, color) = (_sprites[random.Next(_sprites.Length)], _colors[random.Next(_colors.Length)]);
        var particle = new Particle(sprite, color, Within(_life), Within(_size), Within(_spin))
        {
            Position = new Vector2(random.Between(-0.5f, 0.5f), random.Between(-0.5f, 0.5f)) * _area,
            Velocity = new Vector2(cosine, sine) * Within(_speed),
        };
        _alive.Add(particle);

        // One that comes between two steps is drawn before the next step moves it.
        _moves++;
        TakeIn(particle);

        float Within(Vector2 range) => random.Between(range.X, range.Y);
    }

    private record struct Particle(Sprite Sprite, Color Color, float Life, float Size, float Spin)
    {
        public Vector2 Position { get; set; }
        public Vector2 Velocity { get; set; }
        public float Age { get; set; }
    }
}
