namespace Pimlo.Shared;

/// <summary>Holds the level state in another save scope until it is disposed.</summary>
internal sealed class UseKeyScope : IDisposable
{
    private readonly string _prev;
    private readonly ILevelStateService _service;

    public UseKeyScope(ILevelStateService service, string key)
    {
        _prev = service.Key;
        _service = service.UseKey(key);
    }

    public void Dispose() => _service.UseKey(_prev);
}
