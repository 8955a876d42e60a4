namespace Pimlo.Debug;

/// <summary>Offers the members of an enumeration in a dropdown.</summary>
public abstract class EnumDropdown<T> : Component where T : struct, Enum
{
    private readonly T[] _types = Enum.GetValues<T>();
    private bool _isInitialized;

    public event Action<T>? OnClick;

    [Authored] public Dropdown Dropdown { get; private set; } = null!;

    public T Value => _types[Dropdown.Value];

    /// <summary>The whole numbers from 0 up to, and without, <paramref name="to"/>.</summary>
    public static IEnumerable<int> Range(int to) => Range(0, to);

    /// <summary>The whole numbers from <paramref name="from"/> up to, and without, <paramref name="to"/>.</summary>
    public static IEnumerable<int> Range(int from, int to) => from < to ? Enumerable.Range(from, to - from) : [];

    /// <summary>Fills the dropdown, once.</summary>
    public void Initialize()
    {
        if (_isInitialized)
            return;

        _isInitialized = true;
        Dropdown.SetOptions(Enum.GetNames<T>());
    }

    /// <param name="notify">Raise <see cref="OnClick"/>, even if the value was selected already.</param>
    public void SetValue(T value, bool notify)
    {
        Initialize();
        Dropdown.Value = Array.IndexOf(_types, value);
        if (notify)
            OnClick?.Invoke(value);
    }

    protected override void Created() => Initialize();

    protected override void Activated() => Dropdown.Picked += OnClickDropdown;

    protected override void Deactivated() => Dropdown.Picked -= OnClickDropdown;

    private void OnClickDropdown(int index) => OnClick?.Invoke(_types[index]);
}
