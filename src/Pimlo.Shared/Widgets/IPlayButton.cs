using Package.ViewSystem;

namespace Pimlo.Shared;

/// <summary>The main play button, with the next level's number and progress.</summary>
public interface IPlayButton : IButtonView
{
    void Setup(LevelData data);
}
