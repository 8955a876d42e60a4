namespace Pimlo.Shared;

/// <summary>Keeps the first object that carries it through every scene; any later one destroys itself.</summary>
public sealed class EventSystemComponent : Component
{
    public static EventSystemComponent? Instance => Host.Current.Shared<Slot<EventSystemComponent>>().Value;

    protected override void Created()
    {
        if (Instance is { IsDestroyed: false })
        {
            Owner.DestroyNow();
            return;
        }

        Host.Shared<Slot<EventSystemComponent>>().Value = this;
        Owner.OutlivesScene = true;
    }
}
