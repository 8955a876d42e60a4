/*
 * Reads the preferred language from SDL once, at construction, and hands clipboard and link
 * requests to SDL as they come.
 */
using static SDL.SDL3;

namespace Pimlo.Engine;

/// <summary>The desktop's clipboard and opener. It has no vibrator.</summary>
public sealed class DesktopDevice : Device
{
    public unsafe DesktopDevice()
    {
        int count;
        var locales = SDL_GetPreferredLocales(&count);
        if (count > 0 && PtrToStringUTF8(locales[0]->language) is { } language)
            Language = language;
        // The list belongs to the caller, and is freed only after the language was copied into a
        // string.
        SDL_free(locales);
    }

    public override string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public override bool Open(Uri address)
    {
        if (SDL_OpenURL(address.AbsoluteUri))
            return true;

        Host.Current.Log.Warning($"Cannot open {address}: {SDL_GetError()}");
        return false;
    }
}
