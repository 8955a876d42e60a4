/*
 * Passes key, centre and root through from the entity it is given, and answers activation,
 * completion and hints with empty methods.
 */
using Pimlo.Core;

namespace Pimlo.FreeGame;

/// <summary>A spot of a decor scene. It only keeps count, and shows nothing.</summary>
public sealed class FreeTargetModel : ITarget
{
    /// <summary>
    /// Filled by Initialize, which must run before Pk, Center or Root is read.
    /// </summary>
    private IEntity _entity = null!;

    public bool Active { get; set; }
    public float Alpha { get; set; }
    public string Id { get; set; } = "";
    public ModelGuid Pk => _entity.Pk;
    public Vector2 Center => _entity.Center;
    public SceneObject Root => _entity.Root;

    public void Initialize(IEntity entity, TargetViewTypes type) => (_entity, Id) = (entity, entity.Id);

    public void Activate(int index) { }

    public void PlayDone() { }

    public void DoHint(CancellationToken ct) { }

    public void Dispose() { }
}
