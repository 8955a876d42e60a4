using Package.Core;
using Pimlo.Game;
using Pimlo.Shared;

namespace Pimlo.Desktop;

/// <summary>In place of the level lists and pictures: the catalogue's order, and the game's icon for each.</summary>
public sealed class LevelListsStandIn : Installer, ILevelsSource, ILevelIconProvider
{
    [Authored] private Sprite _picture = null!;

    public IReadOnlyList<LevelConfig> GetLevels(string key) =>
        [.. Container.Resolve<GlobalLevelContainer>().Levels.Select(level => new LevelConfig(level.Key))];

    public ILevelIconProvider Initialize() => this;

    public LevelIconModel Get(string key) => new(_picture, _picture);

    protected override void InstallBindings() =>
        Container.BindInstance(this, typeof(ILevelsSource), typeof(ILevelIconProvider));
}
