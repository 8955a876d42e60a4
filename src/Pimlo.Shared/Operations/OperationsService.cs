namespace Pimlo.Shared;

/// <summary>Tells whether some flow is under way that must not be interrupted.</summary>
public interface IOperations
{
    /// <summary>At least one operation is open.</summary>
    bool Any();

    /// <summary>No operation is open.</summary>
    bool Zero();

    /// <summary>Opens an operation, which lasts until it is disposed.</summary>
    IDisposable Add();

    void Remove(string key);
}

/// <inheritdoc cref="IOperations"/>
public sealed class OperationsService : IOperations
{
    private readonly HashSet<string> _operations = [];

    public bool Any() => _operations.Count > 0;

    public bool Zero() => !Any();

    public IDisposable Add()
    {
        var key = Guid.NewGuid().ToString();
        _operations.Add(key);
        return new OperationEntry(key, this);
    }

    public void Remove(string key) => _operations.Remove(key);
}

/// <summary>One open operation.</summary>
public sealed class OperationEntry(string key, IOperations operations) : IDisposable
{
    public void Dispose() => operations.Remove(key);
}
