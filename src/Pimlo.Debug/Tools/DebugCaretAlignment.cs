namespace Pimlo.Debug;

/// <summary>Stretches a text field's caret over the object that holds it.</summary>
public sealed class DebugCaretAlignment : Component
{
    [Authored] private SceneObject _parent = null!;

    protected override void Created()
    {
        foreach (var caret in _parent.FindAll<Caret>())
            (caret.Owner.Find<LayoutRect>() ?? caret.Owner.Add<LayoutRect>()).Anchor = Anchor.Fill;
    }
}
