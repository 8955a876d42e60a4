namespace Pimlo.Engine;

/// <summary>Room for one object in <see cref="Host.Shared{T}"/>, such as the current one of its class.</summary>
public sealed class Slot<T> where T : class
{
    public T? Value { get; set; }
}
