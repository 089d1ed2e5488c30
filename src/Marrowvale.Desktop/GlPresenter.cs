/*
 * Lets Skia draw on the GPU into the window's own framebuffer, so that showing a frame is only a
 * buffer swap. SetAttributes must run before the window is created, then TryCreate builds the GL
 * context, Skia's interface to it and Skia's own context, and the presenter owns all three.
 * Present wraps the framebuffer again through Resize whenever the pixel size changes. Dispose
 * takes the layers down in the reverse order.
 */
using Marrowvale.Engine.Hosting;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Marrowvale.Desktop;

/// <summary>Skia drawing straight into the window's OpenGL framebuffer.</summary>
sealed unsafe class GlPresenter : IPresenter
{
    const uint GL_RGBA8 = 0x8058;

    readonly SDL_Window* window;
    readonly SDL_GLContextState* context;
    readonly GRGlInterface glInterface;
    readonly GRContext gr;
    readonly int stencilBits;
    GRBackendRenderTarget? target;
    SKSurface? surface;

    public string Name => "OpenGL";
    public bool VSync { get; }

    GlPresenter(SDL_Window* window, SDL_GLContextState* context, GRGlInterface glInterface, GRContext gr, bool vsync)
    {
        this.window = window;
        this.context = context;
        this.glInterface = glInterface;
        this.gr = gr;
        int stencil = 0;
        // Reads what the driver granted, which may differ from the 8 bits asked for; Skia must be
        // told the real number when the framebuffer is wrapped.
        SDL_GL_GetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, &stencil);
        stencilBits = stencil;
        if (vsync)
            VSync = SDL_GL_SetSwapInterval(-1) || SDL_GL_SetSwapInterval(1);
        else
            SDL_GL_SetSwapInterval(0);
    }

    /// <summary>Asks for the framebuffer that Skia wants; call before the window is created.</summary>
    public static void SetAttributes()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
    }

    /// <summary>A presenter on the window's GL context, or null with the reason when GL cannot be had.</summary>
    public static GlPresenter? TryCreate(SDL_Window* window, bool vsync, out string reason)
    {
        var context = SDL_GL_CreateContext(window);
        if (context == null)
        {
            reason = SdlError.Last;
            return null;
        }
        // Skia probes EGL entry points too; under X11 answering them from GLX crashes, so they are absent.
        var glInterface = GRGlInterface.Create(name =>
            name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name)
        );
        var gr = glInterface == null ? null : GRContext.CreateGl(glInterface);
        if (gr == null)
        {
            // Nothing owns these yet, so they are released here; the window is left for the
            // caller, who can still draw on it another way.
            glInterface?.Dispose();
            SDL_GL_DestroyContext(context);
            reason = "Skia could not use this OpenGL";
            return null;
        }
        reason = "";
        return new GlPresenter(window, context, glInterface!, gr, vsync);
    }

    public void Present(IGameLoop loop)
    {
        int w,
            h;
        SDL_GetWindowSizeInPixels(window, &w, &h);
        // A framebuffer without area cannot be wrapped, so the frame is skipped.
        if (w <= 0 || h <= 0)
            return;
        // Resize sets target and surface together, so target is not null once surface is not.
        if (surface == null || target!.Width != w || target.Height != h)
            Resize(w, h);
        var canvas = surface!.Canvas;
        canvas.Clear(SKColors.Black);
        loop.Render(canvas, w, h);
        canvas.ResetMatrix();
        // Skia holds drawing back until it is flushed; without this the swap could show an
        // unfinished frame.
        surface.Flush();
        SDL_GL_SwapWindow(window);
    }

    void Resize(int w, int h)
    {
        surface?.Dispose();
        target?.Dispose();
        // Framebuffer 0 is the window's own, and a sample count of 0 means no multisampling. GL
        // counts rows from the bottom, hence the BottomLeft origin below; another origin would
        // turn the picture upside down.
        target = new GRBackendRenderTarget(w, h, 0, stencilBits, new GRGlFramebufferInfo(0, GL_RGBA8));
        surface = SKSurface.Create(gr, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        if (surface == null)
            throw new InvalidOperationException($"Skia could not draw on the {w} x {h} GL framebuffer");
    }

    public void Dispose()
    {
        surface?.Dispose();
        target?.Dispose();
        // Skia lets go of its GL objects without calling GL; destroying the GL context at the end
        // frees them.
        gr.AbandonContext(false);
        gr.Dispose();
        glInterface.Dispose();
        SDL_GL_DestroyContext(context);
    }
}
