using static SDL.SDL3;

namespace Marrowvale.Desktop;

static class SdlError
{
    /// <summary>SDL's message for the last failure on this thread.</summary>
    public static string Last => SDL_GetError() is { Length: > 0 } message ? message : "no reason given";
}
