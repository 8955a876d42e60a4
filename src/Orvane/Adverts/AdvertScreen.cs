namespace Orvane;

/// <summary>A full-screen advert. It runs on real time, since the game's is stopped.</summary>
public sealed class AdvertScreen : Component, IUpdate
{
    private const float FadeTime = 0.2f;
    private const float SwayDegrees = 2;

    [Authored] private float _length;

    /// <summary>The seconds after which the close button appears.</summary>
    [Authored] private float _closeAfter;

    [Authored] private CanvasGroup _group = null!;
    [Authored] private Button _close = null!;
    [Authored] private Gauge _progress = null!;
    [Authored] private SceneObject _running = null!;
    [Authored] private SceneObject _finished = null!;

    /// <summary>One of these is shown, at random.</summary>
    [Authored] private SceneObject[] _posters = [];

    private readonly Completion<bool> _end = new();
    private SceneObject _poster = null!;
    private float _time;
    private bool _isClosing;

    /// <summary>The advert has run to its end.</summary>
    public bool IsWatched => _time >= _length;

    void IUpdate.Update()
    {
        var delta = Host.Time.UnscaledDelta;
        _group.Alpha = Maths.Clamp01(_group.Alpha + (_isClosing ? -delta : delta) / FadeTime);
        if (!_isClosing)
            Advance(delta);
        else if (_group.Alpha == 0)
            Finish();
    }

    /// <summary>Ends when the player has closed the advert, and answers <see cref="IsWatched"/>.</summary>
    internal Task<bool> Play() => _end.Task;

    protected override void Created()
    {
        _poster = _posters[Host.Random.Next(_posters.Length)];
        _poster.Active = true;
        _close.Clicked += () => _isClosing = true;
        Advance(0);
    }

    private void Advance(float seconds)
    {
        _time += seconds;
        _progress.Fill = Maths.Clamp01(_time / _length);
        _poster.LocalRotation = SwayDegrees * MathF.Sin(_time * 2);
        _close.Owner.Active = _time >= _closeAfter;
        _close.Owner.Scale = new Vector2(Maths.Clamp01((_time - _closeAfter) / FadeTime));
        (_running.Active, _finished.Active) = (!IsWatched, IsWatched);
    }

    private void Finish()
    {
        Owner.Destroy();
        _end.TryComplete(IsWatched);
    }
}
