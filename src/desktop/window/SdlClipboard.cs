/*
 * Passes each read and write straight to SDL and turns a null read into empty text.
 */
using Platform.Input;
using static SDL.SDL3;

namespace Desktop;

/// <summary>The desktop's clipboard.</summary>
internal sealed class SdlClipboard : IClipboard
{
    public string Text
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }
}
