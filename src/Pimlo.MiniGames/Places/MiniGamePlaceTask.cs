/*
 * Follows an object from being dragged to lying on its spot. Taking it changes its layer, and
 * dropping it puts the layer back and tests the spot; Update makes the same test whenever it is
 * not held. A hit runs Place once, which fixes the object to the spot, opens the spots it carries,
 * plays the scaling, and then tells the spot and reports done.
 */
using Package.ViewSystem;
using Pimlo.Core;
using Pimlo.Shared;

namespace Pimlo.MiniGames;

/// <summary>An object to be dragged on to its spot. Once there, it opens the spots that it carries.</summary>
public sealed class MiniGamePlaceTask : MiniGameTaskBase, IUpdate
{
    [Authored] private MiniGamePlaceId _target = null!;
    [Authored] private AnimSettings _doneSettings;
    [Authored] private MiniGameTakeable _takeable = null!;
    [Authored] private SpriteHolder _spriteHolder = null!;
    [Authored] private SpriteRenderer _mainSprite = null!;
    [Authored] private List<MiniGamePlaceId> _places = [];
    [Authored] private MiniGameCue? _takeCue;
    [Authored] private MiniGameCue? _placeCue;

    private int _sortingOrder;
    private bool _placed;

    public MiniGamePlaceId Target => _target;

    public override void Initialize()
    {
        _spriteHolder.Layer = _sortingOrder = _mainSprite.SortingOrder;
        _takeable.OnTake += OnTake;
        _takeable.OnDrop += OnDrop;
        _places.ForEach(place => place.Active = false);
    }

    public void Update()
    {
        // Tested beyond the drop itself, as the spot may open after the object was left on it.
        if (!_takeable.Taken)
            TryPlace();
    }

    /// <summary>Places the object if it lies on its spot and the spot is open.</summary>
    public void TryPlace()
    {
        if (!_placed && _target.IsInside(Owner))
            Place().Forget();
    }

    private void OnTake()
    {
        _spriteHolder.Layer = GameConst.MiniGames.PLACE_LAYER;
        _takeCue?.Play();
    }

    private void OnDrop()
    {
        // The old layer goes back first, since TryPlace may replace it with the spot's.
        _spriteHolder.Layer = _sortingOrder;
        TryPlace();
    }

    private async Task Place()
    {
        // Set before the first await, so that the next Update cannot place it again.
        _placed = true;
        _takeable.Enabled = false;
        _takeable.OnTake -= OnTake;
        _takeable.OnDrop -= OnDrop;
        _spriteHolder.Layer = _target.Layer;
        Owner.SetParent(_target.Root);
        Owner.LocalPosition = Vector3.Zero;
        _places.ForEach(place => place.Active = true);
        _placeCue?.Play();

        await _doneSettings.Run(ratio => Owner.Scale = new Vector2(ratio * _doneSettings.Value), Lifetime);
        _target.Put();
        CallDone(0);
    }
}
