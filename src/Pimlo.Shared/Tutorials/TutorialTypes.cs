namespace Pimlo.Shared;

/// <summary>The tutorials. Saves hold their numbers and analytics their names, so neither may change.</summary>
public enum TutorialTypes
{
    Gameplay,
    TimerMode,
    GoMetaGame,
    SelectMetaGame,
    MetaGame,
    Ticket,
    ContinueScene,
}
