using System.Runtime.InteropServices;
using Raylib_cs;

namespace Cindervale.Desktop.Text;

/// <summary>
/// Makes a one-channel texture sample as white with its red channel as alpha, so coverage alone can stand for
/// a white-and-alpha picture at half the memory. raylib gives such textures its own grey swizzle when it
/// uploads them, so this has to come after the upload.
/// </summary>
internal static unsafe partial class CoverageSwizzle
{
    private const int Texture2D = 0x0DE1;
    private const int SwizzleR = 0x8E42;
    private const int SwizzleG = 0x8E43;
    private const int SwizzleB = 0x8E44;
    private const int SwizzleA = 0x8E45;
    private const int One = 1;
    private const int Red = 0x1903;

    // Asked of the GL library the window has loaded already (every Linux GL driver has libGL.so.1, with or without GLVND).
    private static readonly delegate* unmanaged<int, int, int, void> SetParameter = (delegate* unmanaged<int, int, int, void>)GetProcAddress("glTexParameteri");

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

    [LibraryImport("libGL.so.1", EntryPoint = "glXGetProcAddress", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint GetProcAddress(string name);
}
