using static SDL.SDL3;

namespace Pimlo.Engine;

/// <summary>Tells the player something where the game has no window of its own to tell it in.</summary>
public interface IMessageBox
{
    /// <summary>Shows a sentence until the player has read it.</summary>
    void ShowError(string title, string sentence);
}

/// <summary>The desktop's own message box, which needs neither the game's window nor a started video system.</summary>
public sealed unsafe class SystemMessageBox : IMessageBox
{
    /// <remarks>
    /// Where there is no desktop to show it on, no box is shown, and the line on the error output stays. The box shows
    /// the sentence laid out to fit the screen (<see cref="MessageText"/>); the error output keeps it whole.
    /// </remarks>
    public void ShowError(string title, string sentence) =>
        SDL_ShowSimpleMessageBox(
            SDL.SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, title, MessageText.Fit(sentence), null);
}
