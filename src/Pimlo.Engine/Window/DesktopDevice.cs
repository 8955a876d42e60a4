using static SDL.SDL3;

namespace Pimlo.Engine;

/// <summary>The desktop's clipboard and opener. It has no vibrator.</summary>
public sealed class DesktopDevice : Device
{
    public override string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public override void Open(Uri address)
    {
        if (!SDL_OpenURL(address.AbsoluteUri))
            Host.Current.Log.Warning($"Cannot open {address}: {SDL_GetError()}");
    }
}
