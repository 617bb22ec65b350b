using System.Runtime.InteropServices;
using Raylib_cs;

namespace EchoZoo.Desktop.Native;

/// <summary>
/// Reads the window's picture as the display shows it, from the X server: what a person sees, after the frame
/// was presented (multisampling resolved, every pass drawn), unlike a read of the frame still being drawn.
/// </summary>
internal static unsafe partial class X11WindowPicture
{
    private const int ZPixmap = 2;
    private static readonly nuint AllPlanes = nuint.MaxValue;

    /// <summary>Saves the window's shown picture as a PNG; false when it can't be read this way.</summary>
    public static bool TrySave(string path, int width, int height)
    {
        var (display, window) = WindowLibrary.X11Window();
        if (display == 0 || window == 0 || width <= 0 || height <= 0) return false;
        nint image;
        try
        {
            // A window partly off the screen answers the read with an X error, which by default ends the
            // process; errors are caught for the read and the screenshot is then reported as failed.
            var previous = XSetErrorHandler(&OnXError);
            try
            {
                _failed = false;
                image = XGetImage(display, window, 0, 0, (uint)width, (uint)height, AllPlanes, ZPixmap);
                // Waits for the read's reply, so an X error lands while the handler above is in place; Xlib's
                // sync answers a constant.
                _ = XSync(display, 0);
            }
            finally
            {
                XSetErrorHandler(previous);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
        if (image == 0) return false;
        if (_failed)
        {
            _ = XDestroyImage(image); // a constant answer: the image is freed
            return false;
        }
        try
        {
            var header = (XImageHeader*)image;
            // 32-bit pixels of 8-bit red, green and blue, the usual true-colour visual.
            if (header->BitsPerPixel != 32 || header->RedMask != 0xFF0000 || header->GreenMask != 0xFF00 ||
                header->BlueMask != 0xFF || header->ByteOrder != 0) return false;
            var rgba = new byte[width * height * 4];
            for (int y = 0; y < height; y++)
            {
                byte* row = header->Data + (long)y * header->BytesPerLine;
                for (int x = 0; x < width; x++)
                {
                    int at = (y * width + x) * 4;
                    rgba[at] = row[x * 4 + 2];
                    rgba[at + 1] = row[x * 4 + 1];
                    rgba[at + 2] = row[x * 4];
                    rgba[at + 3] = 255;
                }
            }
            fixed (byte* pixels = rgba)
            {
                var picture = new Image
                {
                    Data = pixels, Width = width, Height = height, Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
                return Raylib.ExportImage(picture, path);
            }
        }
        finally
        {
            _ = XDestroyImage(image); // a constant answer: the image is freed
        }
    }

    // The leading fields of Xlib's XImage, as laid out on 64-bit systems.
    [StructLayout(LayoutKind.Sequential)]
    private struct XImageHeader
    {
        public int Width, Height, XOffset, Format;
        public byte* Data;
        public int ByteOrder, BitmapUnit, BitmapBitOrder, BitmapPad, Depth, BytesPerLine, BitsPerPixel;
        public nuint RedMask, GreenMask, BlueMask;
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XGetImage(nint display, nuint drawable, int x, int y, uint width, uint height,
        nuint planeMask, int format);

    [LibraryImport("libX11.so.6")]
    private static partial int XDestroyImage(nint image);

    [LibraryImport("libX11.so.6")]
    private static partial int XSync(nint display, int discard);

    [LibraryImport("libX11.so.6")]
    private static partial delegate* unmanaged[Cdecl]<nint, nint, int> XSetErrorHandler(
        delegate* unmanaged[Cdecl]<nint, nint, int> handler);

    private static bool _failed;

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(System.Runtime.CompilerServices.CallConvCdecl) })]
    private static int OnXError(nint display, nint error)
    {
        _failed = true;
        return 0;
    }
}
