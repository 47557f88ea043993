using System.Runtime.InteropServices;
using Raylib_cs;

namespace Cindervale.Desktop.Text;

/// <summary>
/// Makes a one-channel texture sample as white with its red channel as alpha, so coverage alone can stand for
/// a white-and-alpha picture at half the memory. raylib gives such textures its own grey swizzle when it
/// uploads them, so this has to come after the upload.
/// </summary>
internal static unsafe class CoverageSwizzle
{
    private const int Texture2D = 0x0DE1;
    private const int SwizzleR = 0x8E42;
    private const int SwizzleG = 0x8E43;
    private const int SwizzleB = 0x8E44;
    private const int SwizzleA = 0x8E45;
    private const int One = 1;
    private const int Red = 0x1903;

    private static readonly delegate* unmanaged<int, int, int, void> SetParameter = LookUpSetParameter();

    /// <summary>Needs the GL context of the window that owns <paramref name="texture"/>.</summary>
    public static void Apply(Texture2D texture)
    {
        if (SetParameter == null)
        {
            throw new InvalidOperationException("The GL driver has no glTexParameteri; the font needs an OpenGL 3.3 driver (Mesa's libgl1-mesa-dri).");
        }

        Rlgl.EnableTexture(texture.Id);
        SetParameter(Texture2D, SwizzleR, One);
        SetParameter(Texture2D, SwizzleG, One);
        SetParameter(Texture2D, SwizzleB, One);
        SetParameter(Texture2D, SwizzleA, Red);
        Rlgl.DisableTexture();
    }

    // Asked of the GLX library the window has loaded, in the order the window's GLFW tries them: GLVND's libGLX
    // first (so no second library is loaded for one call), then the classic libGL of drivers without GLVND.
    private static delegate* unmanaged<int, int, int, void> LookUpSetParameter()
    {
        foreach (var name in (ReadOnlySpan<string>)["libGLX.so.0", "libGL.so.1"])
        {
            if (NativeLibrary.TryLoad(name, out var library) && NativeLibrary.TryGetExport(library, "glXGetProcAddress", out var getProcAddress))
            {
                fixed (byte* function = "glTexParameteri\0"u8)
                {
                    return (delegate* unmanaged<int, int, int, void>)((delegate* unmanaged<byte*, nint>)getProcAddress)(function);
                }
            }
        }

        return null;
    }
}
