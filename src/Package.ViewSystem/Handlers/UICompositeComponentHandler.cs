/*
 * Passes SetState, Show and Hide on to a list of handlers that Created gathers once. Interactable
 * and Visibility take another way: they act on the canvas group of this component and leave the
 * handlers' own values alone. It takes no views, so Add answers null, and disposal is left to
 * others.
 */
namespace Package.ViewSystem;

/// <summary>Drives, as one, the handlers that were below it when it was created.</summary>
public sealed class UICompositeComponentHandler : Component, IUIHandler
{
    [Authored] private CanvasGroup _canvas = null!;

    public event Action<IUIHandler>? OnAdded { add { } remove { } }

    public IReadOnlyList<IUIView> Views { get; private set; } = [];
    public List<IUIHandler> Others { get; private set; } = [];
    public SceneObject Root => Owner;

    public bool Interactable
    {
        get => _canvas.Interactable;
        set => _canvas.Interactable = value;
    }

    public bool Visibility
    {
        // A half-faded canvas, say alpha 0.5, reads as not visible.
        get => _canvas.Alpha > 0.9999f;
        set => _canvas.Alpha = value ? 1 : 0;
    }

    public void SetState(bool state) => Others.ForEach(handler => handler.SetState(state));

    public Task Show(ShowTypes type, CancellationToken ct) =>
        Wait.All(Others.Select(handler => handler.Show(type, ct)));

    public Task Hide(ShowTypes type, CancellationToken ct) =>
        Wait.All(Others.Select(handler => handler.Hide(type, ct)));

    public IUIHandler? Add<T>(T view) where T : IUIView => null;

    public void Remove<T>(T view) where T : IUIView { }

    public bool Same(IUIHandler other) => other.Root == Owner;

    public void Dispose() { }

    protected override void Created()
    {
        // Drops this handler, and a UIComponentHandler on the same object; if it stayed in its own
        // list, Show would call itself without end.
        Others = Owner.FindAll<IUIHandler>().FindAll(handler => !handler.Same(this));
        Views = Owner.FindAll<IUIView>();
    }
}
