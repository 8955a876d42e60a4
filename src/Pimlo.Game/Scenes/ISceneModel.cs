using Pimlo.Core;

namespace Pimlo.Game;

/// <summary>One scene and the level that is played in it.</summary>
public interface ISceneModel : IDisposable
{
    /// <summary>The key of its level.</summary>
    string Id { get; set; }

    SceneObject Root { get; }
    SceneObject Center { get; }
    LevelModel Level { get; }

    /// <summary>The main scene that a linked one belongs to.</summary>
    ISceneModel? Link { get; set; }

    (int X, int Y) Coords { get; }

    /// <summary>The scene's own renderers, without the objects'.</summary>
    SpriteHolder SpriteHolder { get; }

    /// <summary>The authored objects.</summary>
    List<EntityModel> TargetObjects { get; set; }

    List<SceneEntity> SceneEntities { get; }
    List<OrderEntity> OrderEntities { get; }
    Dictionary<ModelGuid, TargetModel> TargetMap { get; }

    /// <summary>The floors, walls included.</summary>
    IReadOnlyList<IObject> Surfaces { get; }

    SpriteRenderer Background { get; }

    /// <summary>The colours that fill the screen behind the scene.</summary>
    SpriteRenderer Backdrop { get; }
    bool Interactable { get; set; }
    bool Visible { get; set; }

    /// <summary>The next stage is premium, and the player has not chosen to play it.</summary>
    bool WaitPremium { get; }

    /// <summary>The closest and the widest zoom that its room sets, or none for the camera's own.</summary>
    Vector2? Zoom { get; }

    ISceneFade Fade { get; }
    ISceneAnimations Animations { get; }

    void CreateLevel(ILevelBuilder builder);

    /// <summary>Takes its place in the grid, and removes the wall that would be in the way there.</summary>
    void PreInitialize((int X, int Y) coords);

    /// <summary>Starts the first stage, whatever is done.</summary>
    void StartSingleGroup();

    /// <summary>Starts the current stage and group, unless that is a premium stage that has not been chosen.</summary>
    void StartGroup();

    void PlayPremium();

    void Pair(TargetModel target, IEntity entity);

    void Unpair(TargetModel target, IEntity entity);

    /// <summary>The targets on which an object may be dropped now.</summary>
    List<TargetModel> GetTargets(IEntity entity);

    /// <summary>Sorts every floor in depth.</summary>
    void UpdateSurfaces();

    /// <summary>Disposes the authored objects.</summary>
    void ClearReferences();

    void Accept(ITweezers tweezers);

    /// <summary>Shows or hides the authored objects.</summary>
    void TurnReference(bool state);

    /// <summary>Puts every renderer of the scene at one sorting order.</summary>
    void BringTo(int layer);

    /// <summary>The scene stops being the active one.</summary>
    void Forget();
}
