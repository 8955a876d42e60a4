/*
 * Pops a sign up at an object's centre, shrinks it away and then destroys it, all in one task that
 * Play starts without awaiting.
 */
using Package.ViewSystem;
using Pimlo.Core;

namespace Pimlo.Game;

/// <summary>A sign that pops up on an object, and then destroys itself.</summary>
public interface IEffectModel : IDisposable
{
    void Play(IEntity entity);
}

/// <inheritdoc cref="IEffectModel"/>
public sealed class EffectModel : Component, IEffectModel
{
    [Authored] private AnimSettings _showSettings;
    [Authored] private AnimSettings _hideSettings;
    [Authored] private SceneObject _view = null!;

    public void Play(IEntity entity) => Pop(entity.Center).Forget();

    public void Dispose() => Owner.Destroy();

    private async Task Pop(Vector2 point)
    {
        (Owner.Position, _view.Scale) = (new Vector3(point, 0), Vector2.Zero);
        // The scale is zeroed beforehand because the first tween may wait out a delay, during
        // which the sign would otherwise show at its authored size.
        await Tween.Sequence(() => ScaleTo(Vector2.One, _showSettings), () => ScaleTo(Vector2.Zero, _hideSettings));
        Dispose();
    }

    private Tween ScaleTo(Vector2 scale, AnimSettings settings) =>
        Tween.Scale(_view, scale, settings.Time).Eased(settings.Curve).After(settings.Delay);
}
