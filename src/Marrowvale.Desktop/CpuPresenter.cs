/*
 * Draws each frame with Skia into memory and hands the pixels to SDL for showing. TryCreate makes
 * the SDL renderer, and the presenter owns it from then on. Present compares the output size with
 * the last one, lets Resize rebuild the Skia surface and the SDL texture together when it differs,
 * then renders, uploads and shows. Surface and texture must keep the same size, because whole rows
 * are copied from one to the other.
 */
using Marrowvale.Engine.Hosting;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Marrowvale.Desktop;

/// <summary>
/// Skia drawing on a CPU surface (Bgra8888, the fast one), shown through an SDL renderer texture.
/// SDL's software renderer is always there, so this works wherever a window does.
/// </summary>
sealed unsafe class CpuPresenter : IPresenter
{
    readonly SDL_Renderer* renderer;
    SDL_Texture* texture;
    SKSurface? surface;
    int width,
        height;

    public string Name { get; }
    public bool VSync { get; }

    CpuPresenter(SDL_Renderer* renderer, bool vsync)
    {
        this.renderer = renderer;
        Name = $"CPU ({SDL_GetRendererName(renderer)})";
        // True only when it was asked for and SDL accepted it; the call is made for false too, so
        // that waiting is switched off explicitly.
        VSync = SDL_SetRenderVSync(renderer, vsync ? 1 : 0) && vsync;
    }

    public static CpuPresenter? TryCreate(SDL_Window* window, bool software, bool vsync, out string reason)
    {
        // A null name leaves the choice of driver to SDL; "software" insists on the one that needs
        // no GPU.
        var renderer = software ? SDL_CreateRenderer(window, "software") : SDL_CreateRenderer(window, (byte*)null);
        if (renderer == null)
        {
            reason = SdlError.Last;
            return null;
        }
        reason = "";
        return new CpuPresenter(renderer, vsync);
    }

    public void Present(IGameLoop loop)
    {
        int w,
            h;
        SDL_GetCurrentRenderOutputSize(renderer, &w, &h);
        // A window without area has nothing to draw on, so the frame is skipped and the old
        // surface kept.
        if (w <= 0 || h <= 0)
            return;
        if (surface == null || w != width || h != height)
            Resize(w, h);
        var canvas = surface!.Canvas;
        canvas.Clear(SKColors.Black);
        loop.Render(canvas, w, h);
        // The canvas lives on across frames, so a transform left by Render would otherwise carry
        // into the next one.
        canvas.ResetMatrix();
        canvas.Flush();
        var pixmap = surface.PeekPixels();
        SDL_UpdateTexture(texture, null, pixmap.GetPixels(), pixmap.RowBytes);
        SDL_RenderTexture(renderer, texture, null, null);
        SDL_RenderPresent(renderer);
    }

    void Resize(int w, int h)
    {
        surface?.Dispose();
        if (texture != null)
            SDL_DestroyTexture(texture);
        // SDL's ARGB8888 is Skia's Bgra8888 on a little-endian machine: the bytes go across unchanged.
        texture = SDL_CreateTexture(
            renderer,
            SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888,
            SDL_TextureAccess.SDL_TEXTUREACCESS_STREAMING,
            w,
            h
        );
        if (texture == null)
            throw new InvalidOperationException($"SDL could not make a {w} x {h} texture: {SdlError.Last}");
        surface = SKSurface.Create(new SKImageInfo(w, h, SKColorType.Bgra8888, SKAlphaType.Premul));
        (width, height) = (w, h);
    }

    public void Dispose()
    {
        surface?.Dispose();
        if (texture != null)
            SDL_DestroyTexture(texture);
        // The renderer goes last because the texture belongs to it.
        SDL_DestroyRenderer(renderer);
    }
}
