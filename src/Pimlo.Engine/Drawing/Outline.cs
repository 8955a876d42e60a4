using SkiaSharp;

namespace Pimlo.Engine;

/// <summary>A closed shape of straight and curved edges, in a renderer's space with y up, to fill or stroke.</summary>
public sealed class Outline : IDisposable
{
    private readonly SKPathBuilder _builder = new();
    private SKPath? _path;

    public Outline(Vector2 start) => _builder.MoveTo(ToCanvas(start));

    /// <summary>A curve to a point that bends toward another on the way.</summary>
    public Outline CurveTo(Vector2 toward, Vector2 end)
    {
        _builder.QuadTo(ToCanvas(toward), ToCanvas(end));
        return this;
    }

    internal SKPath Path
    {
        get
        {
            if (_path is null)
            {
                _builder.Close();
                _path = _builder.Detach();
            }

            return _path;
        }
    }

    public void Dispose()
    {
        _path?.Dispose();
        _builder.Dispose();
    }

    private static SKPoint ToCanvas(Vector2 point) => new(point.X, -point.Y);
}
