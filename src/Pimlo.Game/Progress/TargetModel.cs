using Pimlo.Core;

namespace Pimlo.Game;

/// <summary>One spot of a level, and the object that has been put on it.</summary>
public sealed class TargetModel(ITarget target, IEntity reference) : IDisposable
{
    /// <summary>Raised by <see cref="PlayDone"/>, which drives all of a level's progress events.</summary>
    public event Action<TargetModel>? OnDone;

    public ITarget Target => target;

    /// <summary>The authored object that the target stands for.</summary>
    public IEntity Reference => reference;

    public IEntity? Entity { get; private set; }
    public bool Done => Entity is not null;
    public bool IsDisposed { get; private set; }
    public ModelGuid Pk => target.Pk;

    public string Id
    {
        get => target.Id;
        set => target.Id = value;
    }

    public bool Active
    {
        get => target.Active;
        set => target.Active = value;
    }

    public void Activate(int index)
    {
        if (!Done)
            target.Activate(index);
    }

    /// <summary>Makes the target done, without any event, and gives the object its identity.</summary>
    public void Pair(IEntity entity) => (Entity, Active, entity.Pk) = (entity, false, Pk);

    public void Unpair(IEntity entity) => (Entity, Active) = (null, true);

    public void PlayDone()
    {
        target.PlayDone();
        OnDone?.Invoke(this);
    }

    public void Dispose()
    {
        IsDisposed = true;
        target.Dispose();
    }
}
