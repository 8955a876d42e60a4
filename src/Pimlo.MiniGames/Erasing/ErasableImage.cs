namespace Pimlo.MiniGames;

/// <summary>A picture that can be rubbed away.</summary>
public interface IErasable
{
    /// <summary>Raised for every newly erased area.</summary>
    event Action<IErasable, IErasingLine>? OnErasing;

    event Action<IErasable>? OnCompleted;

    float EraseRatio { get; }
    bool Enabled { get; set; }
    bool Completed { get; set; }

    void Initialize();

    void Erase(IErasingLine line);
}

/// <summary>Shows itself through the mask, and counts its progress on a grid, so that no pixel is read back.</summary>
public sealed class ErasableImage : Component, IErasable
{
    /// <summary>The share of the areas that must be erased.</summary>
    [Authored] private float _percentRatio;

    [Authored] private float _areaSize = 2;
    [Authored] private float _areaStep = 0.1f;

    /// <summary>The shape of the picture, outside which nothing counts; its whole box unless set.</summary>
    [Authored] private Vector2[] _outline = [];

    [Authored] private Material? _defaultMaterial;
    [Authored] private Material _erasingMaterial = null!;
    [Authored] private Material _clearMaterial = null!;
    [Authored] private SpriteRenderer _renderer = null!;
    [Authored] private ErasingRender _mask = null!;

    private readonly List<AreaItem> _areas = [];
    private Material? _erasingInstance;

    public event Action<IErasable, IErasingLine>? OnErasing;
    public event Action<IErasable>? OnCompleted;

    public int CompletedAreas { get; private set; }
    public float EraseRatio => _areas is [] ? 0 : (float)CompletedAreas / _areas.Count;

    /// <summary>Whether the picture takes strokes.</summary>
    public new bool Enabled
    {
        get;
        set
        {
            field = value;
            _renderer.Material = value ? _erasingInstance : _defaultMaterial;
        }
    }

    public bool Completed
    {
        get;
        set
        {
            field = value;
            _renderer.Material = _clearMaterial;
            OnCompleted?.Invoke(this);
        }
    }

    public void Initialize()
    {
        _erasingInstance = _erasingMaterial.Copy();
        _mask.Feed(_erasingInstance, _renderer.WorldBounds);
        CreateAreas();
    }

    public void Erase(IErasingLine line)
    {
        if (Enabled)
            CheckArea(line);
    }

    // In the picture's own space, so that the areas travel with a sliding stage.
    private void CreateAreas()
    {
        var (min, max) = _renderer.Bounds;
        for (var x = min.X; x < max.X; x += _areaStep)
        {
            for (var y = min.Y; y < max.Y; y += _areaStep)
            {
                if (_outline is [] || Polygon.Contains(_outline, new Vector2(x, y)))
                    _areas.Add(new AreaItem(Box.Around(new Vector2(x, y), new Vector2(_areaSize))));
            }
        }
    }

    private void CheckArea(IErasingLine line)
    {
        var path = line.End - line.Start;
        for (var travelled = 0; travelled <= path.Length(); travelled++)
            CheckSample(_renderer.Owner.WorldToLocal(line.Start + path.Direction * travelled), line);
    }

    private void CheckSample(Vector2 sample, IErasingLine line)
    {
        foreach (var area in _areas)
        {
            if (area.Completed || !area.Bounds.Contains(sample))
                continue;

            area.Completed = true;
            if (++CompletedAreas >= MathF.Ceiling(_percentRatio * _areas.Count) && !Completed)
                Completed = true;

            OnErasing?.Invoke(this, line);
        }
    }

    private sealed record AreaItem(Box Bounds)
    {
        public bool Completed { get; set; }
    }
}
