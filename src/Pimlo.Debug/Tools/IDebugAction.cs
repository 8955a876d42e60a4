namespace Pimlo.Debug;

/// <summary>Something that a debug page may show.</summary>
public interface IDebugItem
{
    bool IsVisible => true;
}

/// <summary>The work behind a tool. One that only carries services has nothing to invoke.</summary>
public interface IDebugAction : IDebugItem
{
    void Invoke() { }
}

/// <summary>The work behind a tool that has a value.</summary>
public interface IDebugAction<in TParams> : IDebugItem
{
    void Invoke(TParams value);
}
