using Package.Core;
using Package.ViewSystem;
using Pimlo.Core;

namespace Pimlo.MiniGames;

/// <summary>One piece of corn.</summary>
public sealed class CinemaMiniCorn : MiniGameModel
{
    private const float DepthSpread = 0.1f;
    private const float LateShare = 0.75f;

    [Authored] private SpriteHolder _spriteHolder = null!;
    [Authored] private PolygonCollider _collider = null!;
    [Authored] private MiniGameCue _cue = null!;

    /// <summary>Its flight into the barrel has ended.</summary>
    public bool Delivered { get; set; }

    /// <summary>It has been scooped up, and nothing can touch it any more.</summary>
    public bool Taken
    {
        get;
        set
        {
            field = value;
            _collider.Enabled = !value;
        }
    }

    public int Layer
    {
        get => _spriteHolder.Layer;
        set => _spriteHolder.Layer = value;
    }

    /// <summary>Makes a corn at a point, at a random angle and a slightly random depth.</summary>
    public static CinemaMiniCorn Spawn(DiContainer container, Template template, SceneObject holder, Vector3 at)
    {
        var (corn, random) = (container.Instantiate(template, holder), Host.Current.Random);
        corn.Position = at + new Vector3(0, 0, random.Between(-DepthSpread, DepthSpread));
        corn.Rotation = random.Next(-180, 180);
        return corn.Get<CinemaMiniCorn>();
    }

    public void Pop() => _cue.Play();

    /// <summary>Flies along a bulging line, after a random wait that grows with its index in the batch.</summary>
    /// <param name="lateLayer">The corn's layer for the last quarter of the flight.</param>
    public async Task Fly(
        Vector3 end, int index, AnimSettings fly, AnimSettings bulge, int lateLayer, CancellationToken ct)
    {
        var start = Owner.Position;
        var back = (start - end).XY.Direction;
        var side = new Vector3(-back.Y, back.X, 0) * bulge.Value;

        await Wait.Seconds(Host.Random.Between(0, fly.Delay * index), ct);
        ChangeLayer().Forget();
        await fly.Run(Move, ct);
        ct.ThrowIfCancellationRequested();

        void Move(float ratio) =>
            Owner.Position = Vector3.Lerp(start, end, Maths.Clamp01(ratio)) + side * bulge.Curve.Evaluate(ratio);

        async Task ChangeLayer()
        {
            await Wait.Seconds(fly.Time * LateShare, ct);
            Layer = lateLayer;
        }
    }
}
