using Package.ViewSystem;
using Pimlo.Shared;

namespace Pimlo.Meta;

/// <summary>Turns the clicks of a button into picks of one type.</summary>
public class PlayButtonController(IButtonView view)
{
    private MetaResultTypes _result;

    public event Action<MetaResultTypes>? OnClick;

    public virtual PlayButtonController Setup(MetaResultTypes result, CancellationToken ct)
    {
        _result = result;
        view.OnClick += CallClick;
        view.OnDispose += _ => view.OnClick -= CallClick;
        return this;
    }

    private void CallClick() => OnClick?.Invoke(_result);
}

/// <summary>Also shows the level that the player would play now, and follows every change of it.</summary>
public sealed class MainPlayButtonController(IPlayButton view, ILevelStateService levelService)
    : PlayButtonController(view)
{
    public override PlayButtonController Setup(MetaResultTypes result, CancellationToken ct)
    {
        levelService.UseKey(GameConst.Saves.MAIN);
        Show();
        levelService.Follow(Show, view.Root.Lifetime).Forget();
        return base.Setup(result, ct);
    }

    private void Show() => view.Setup(levelService.PrepareCurrantData());
}
