using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Orvanta.Desktop.Rendering;

/// <summary>
/// Finds the functions of the GL context that the window has made current. The renderer calls GL itself because the
/// window library offers no multisampled buffers, shadow samplers or 32-bit indices.
/// </summary>
internal static unsafe class GlLoader
{
    public static GL Load()
    {
        (string library, string? finderName) =
            OperatingSystem.IsWindows() ? ("opengl32.dll", "wglGetProcAddress")
            : OperatingSystem.IsMacOS() ? ("/System/Library/Frameworks/OpenGL.framework/OpenGL", null)
            : ("libGL.so.1", "glXGetProcAddressARB");
        nint handle = NativeLibrary.Load(library);
        nint finder = finderName is null ? 0 : NativeLibrary.GetExport(handle, finderName);
        return GL.GetApi(
            name => NativeLibrary.TryGetExport(handle, name, out nint address) ? address : Ask(finder, name));
    }

    private static nint Ask(nint finder, string name)
    {
        fixed (byte* text = System.Text.Encoding.ASCII.GetBytes(name + '\0'))
        {
            return finder == 0 ? 0 : ((delegate* unmanaged<byte*, nint>)finder)(text);
        }
    }
}
