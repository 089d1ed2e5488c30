/*
 * Creates the window and finds a way to draw on it. Open tries an OpenGL window first, then a
 * plain one, and after that the presenters in order: OpenGL, SDL's own choice of renderer, the
 * software renderer. The first that works is handed with the window to the new WindowHost; if none
 * does, the window is destroyed and the caller gets null with a reason. FitToDisplay supplies the
 * size when the options give none.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Marrowvale.Desktop;

public sealed unsafe partial class WindowHost
{
    /// <summary>The game's portrait picture, in window points, before it is fitted to the display.</summary>
    const int DesignWidth = 750,
        DesignHeight = 1334;

    /// <summary>The share of the usable display height that the window may take at most.</summary>
    const float DisplayShare = 0.9f;

    static WindowHost? Open(
        Engine.Hosting.IGameLoop loop,
        StopRequest stop,
        string title,
        SKImage? icon,
        WindowOptions options,
        out string reason
    )
    {
        bool forceCpu = options.ForceCpu;
        var (w, h) = options.Size ?? FitToDisplay();
        var flags =
            SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
            | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        SDL_Window* window = null;
        reason = "";
        // Doubles as a switch: while it is empty OpenGL may still be tried below, otherwise it
        // holds the reason for the start-up line.
        string glFailure = forceCpu ? "drawing on the CPU was asked for" : "";
        if (!forceCpu)
        {
            // The framebuffer attributes take effect only on windows created after this call.
            GlPresenter.SetAttributes();
            window = SDL_CreateWindow(title, w, h, flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
            if (window == null)
                glFailure = SdlError.Last;
        }
        if (window == null)
            window = SDL_CreateWindow(title, w, h, flags);
        if (window == null)
        {
            reason = SdlError.Last;
            return null;
        }
        // A fifth of the design size, 150 x 266 points.
        SDL_SetWindowMinimumSize(window, DesignWidth / 5, DesignHeight / 5);
        if (icon != null)
            SetIcon(window, icon);

        IPresenter? presenter = null;
        if (glFailure.Length == 0)
            presenter = GlPresenter.TryCreate(window, options.Paced, out glFailure);
        // The reason for this failure is dropped, since the software renderer is tried next and
        // its reason is the one reported.
        presenter ??= CpuPresenter.TryCreate(window, software: false, options.Paced, out _);
        presenter ??= CpuPresenter.TryCreate(window, software: true, options.Paced, out reason);
        if (presenter == null)
        {
            // No WindowHost exists yet to own the window, so it is released here.
            SDL_DestroyWindow(window);
            return null;
        }
        Console.Error.WriteLine(
            $"Marrowvale: drawing with {presenter.Name}{(glFailure.Length > 0 ? $" (no OpenGL: {glFailure})" : "")}"
        );
        reason = "";
        if (options.Opened is { } opened)
        {
            int pw,
                ph;
            // The callback gets pixels, not the points in w and h; on a high-density display the
            // two differ.
            SDL_GetWindowSizeInPixels(window, &pw, &ph);
            opened(pw, ph);
        }
        return new WindowHost(loop, stop, window, presenter, options.Paced);
    }

    /// <summary>The design size, scaled down to a share of the primary display's usable height where it is taller.</summary>
    static (int W, int H) FitToDisplay()
    {
        SDL_Rect usable;
        // With no usable display size known, half the design size is taken: 375 x 667.
        if (!SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &usable) || usable.h <= 0)
            return (DesignWidth / 2, DesignHeight / 2);
        // The width limits the scale as well as the height, and the window is not enlarged beyond
        // the design size. A usable area of 1920 x 1080 allows a height of 972, so the scale is
        // about 0.729 and the window 546 x 972.
        float scale = Math.Min(
            1f,
            Math.Min(usable.h * DisplayShare / DesignHeight, usable.w * DisplayShare / DesignWidth)
        );
        return ((int)MathF.Round(DesignWidth * scale), (int)MathF.Round(DesignHeight * scale));
    }

    static void SetIcon(SDL_Window* window, SKImage icon)
    {
        var surface = SDL_CreateSurface(icon.Width, icon.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888);
        if (surface == null)
            return;
        try
        {
            // Unpremul makes ReadPixels convert to straight alpha, which SDL expects of a surface;
            // premultiplied colours would darken soft edges.
            var info = new SKImageInfo(icon.Width, icon.Height, SKColorType.Bgra8888, SKAlphaType.Unpremul);
            if (SDL_LockSurface(surface))
            {
                // The surface's own pitch is passed because its rows may be longer than the width
                // times four bytes.
                icon.ReadPixels(info, surface->pixels, surface->pitch, 0, 0);
                SDL_UnlockSurface(surface);
                SDL_SetWindowIcon(window, surface);
            }
        }
        finally
        {
            SDL_DestroySurface(surface);
        }
    }
}
