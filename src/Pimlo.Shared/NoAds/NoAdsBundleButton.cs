using Package.Core;
using Package.ViewSystem;

namespace Pimlo.Shared;

/// <summary>The button that offers a time without adverts. It has a second place, to the right.</summary>
public interface INoAdsBundleButton : IButtonView
{
    /// <summary>Jumps to the second place.</summary>
    INoAdsBundleButton SetRight();

    void MoveRight();

    void MoveDefault();
}

/// <inheritdoc cref="INoAdsBundleButton"/>
public sealed class NoAdsBundleButton : ButtonBase, INoAdsBundleButton
{
    [Authored] private AnimSettings _settings;

    /// <summary>What moves: a sibling of the two points.</summary>
    [Authored] private SceneObject _body = null!;

    [Authored] private SceneObject _defaultPoint = null!;
    [Authored] private SceneObject _rightPoint = null!;

    private readonly LatestRun _run = new();
    private bool _isDefault = true;

    public INoAdsBundleButton SetRight()
    {
        _body.LocalPoint = _rightPoint.LocalPoint;
        return this;
    }

    public void MoveRight() => Move(toDefault: false);

    public void MoveDefault() => Move(toDefault: true);

    private void Move(bool toDefault)
    {
        if (toDefault == _isDefault)
            return;

        _isDefault = toDefault;
        var point = toDefault ? _defaultPoint : _rightPoint;
        Tween.MoveLocal(_body, point.LocalPoint, _settings.Time).Eased(_settings.Curve).Until(_run.Begin(Lifetime));
    }
}
