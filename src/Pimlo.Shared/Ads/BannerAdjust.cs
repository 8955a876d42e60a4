using Package.Core;

namespace Pimlo.Shared;

/// <summary>Moves the top edge of its rectangle while the banner is on.</summary>
public sealed class BannerAdjust : Component
{
    [Authored] private float _topY;

    /// <summary>The share of the banner's size by which the edge rises; -1 makes room for the banner.</summary>
    [Authored] private float _ratio = 1;

    [Inject] private IAdsService _adsService = null!;

    protected override void Started()
    {
        _adsService.OnBannerTurn += Apply;
        Apply(_adsService.IsBannerShown);
    }

    protected override void Destroyed() => _adsService?.OnBannerTurn -= Apply;

    private void Apply(bool on) => Owner.Rect.SetTop(_topY + (on ? _adsService.BannerSize : 0) * _ratio);
}
