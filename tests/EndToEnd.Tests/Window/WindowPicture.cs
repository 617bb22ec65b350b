using System.Runtime.InteropServices;

namespace EndToEnd.Tests.Window;

/// <summary>What a window shows, read back from the X server, as RGBA rows from the top.</summary>
internal sealed class WindowPicture
{
    private WindowPicture(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Rgba { get; }

    /// <summary>The window's picture, or null when the display or the window cannot be read.</summary>
    public static WindowPicture? Capture(long window)
    {
        IntPtr display = XOpenDisplay(IntPtr.Zero);
        if (display == IntPtr.Zero) return null;
        try
        {
            if (XGetWindowAttributes(display, (IntPtr)window, out var attributes) == 0) return null;
            int width = attributes.width, height = attributes.height;
            IntPtr image = XGetImage(display, (IntPtr)window, 0, 0, (uint)width, (uint)height, AllPlanes, ZPixmap);
            if (image == IntPtr.Zero) return null;
            var header = Marshal.PtrToStructure<XImageHeader>(image);
            try
            {
                if (header.bits_per_pixel != 32) return null;
                var rgba = new byte[width * height * 4];
                var row = new byte[header.bytes_per_line];
                for (int y = 0; y < height; y++)
                {
                    Marshal.Copy(header.data + y * header.bytes_per_line, row, 0, row.Length);
                    for (int x = 0; x < width; x++)
                    {
                        // 24-bit visuals store each pixel as blue, green, red, pad.
                        int from = x * 4, to = (y * width + x) * 4;
                        rgba[to] = row[from + 2];
                        rgba[to + 1] = row[from + 1];
                        rgba[to + 2] = row[from];
                        rgba[to + 3] = 255;
                    }
                }
                return new WindowPicture(width, height, rgba);
            }
            finally
            {
                XFree(header.data);
                XFree(image);
            }
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    /// <summary>Writes the picture as a PNG file.</summary>
    public void SavePng(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var file = File.Create(path);
        new StbImageWriteSharp.ImageWriter().WritePng(Rgba, Width, Height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, file);
    }

    /// <summary>
    /// Why the picture does not look drawn (blank, one colour, or almost one colour), or null when it does: a
    /// drawn game screen has many colours and no single colour covers nearly all of it.
    /// </summary>
    public string? WhyNotDrawn()
    {
        var counts = new Dictionary<int, int>();
        for (int i = 0; i < Rgba.Length; i += 4)
        {
            // Colours quantised to 5 bits a channel, so the soft edges of one flat fill don't count as colours.
            int key = (Rgba[i] >> 3) << 10 | (Rgba[i + 1] >> 3) << 5 | Rgba[i + 2] >> 3;
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }
        int pixels = Width * Height;
        double dominant = counts.Values.Max() / (double)pixels;
        if (counts.Count < 24) return $"only {counts.Count} colours";
        if (dominant > 0.85) return $"one colour covers {dominant:P0} of it";
        return null;
    }

    private const ulong AllPlanes = ~0UL;
    private const int ZPixmap = 2;

    [StructLayout(LayoutKind.Sequential)]
    private struct XImageHeader
    {
        public int width, height, xoffset, format;
        public IntPtr data;
        public int byte_order, bitmap_unit, bitmap_bit_order, bitmap_pad, depth, bytes_per_line, bits_per_pixel;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XWindowAttributes
    {
        public int x, y, width, height, border_width, depth;
        public IntPtr visual, root;
        public int @class, bit_gravity, win_gravity, backing_store;
        public ulong backing_planes, backing_pixel;
        public int save_under;
        public IntPtr colormap;
        public int map_installed, map_state;
        public long all_event_masks, your_event_mask, do_not_propagate_mask;
        public int override_redirect;
        public IntPtr screen;
    }

    private const string X11 = "libX11.so.6";

    [DllImport(X11)] private static extern IntPtr XOpenDisplay(IntPtr name);
    [DllImport(X11)] private static extern int XCloseDisplay(IntPtr display);
    [DllImport(X11)] private static extern int XGetWindowAttributes(IntPtr display, IntPtr window, out XWindowAttributes attributes);
    [DllImport(X11)] private static extern IntPtr XGetImage(IntPtr display, IntPtr drawable, int x, int y, uint width,
        uint height, ulong planeMask, int format);
    [DllImport(X11)] private static extern int XFree(IntPtr header);
}
