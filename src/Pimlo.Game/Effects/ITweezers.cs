using Pimlo.Core;

namespace Pimlo.Game;

/// <summary>The tweezers that grip the held object.</summary>
public interface ITweezers : IDisposable
{
    SceneObject Root { get; }

    /// <summary>The tweezers are drawn at all.</summary>
    bool Enabled { get; set; }

    /// <summary>Sets the sorting orders of the prongs before and behind the object.</summary>
    void SetupLayers(int front, int back);

    /// <summary>Grips an object at its hold point, and moves with it.</summary>
    void Show(IEntity entity);

    /// <summary>Lets go, and fades where the object was.</summary>
    void Hide();
}
