using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Krvl.Engine.Desktop;

/// <summary>Linux's sound library prints every step of a failed search for a device; our one log line says enough.</summary>
internal static unsafe class AlsaMessages
{
    /// <summary>The library is left loaded, so that SDL gets this same copy of it.</summary>
    public static void Silence()
    {
        if (
            !OperatingSystem.IsLinux()
            || !NativeLibrary.TryLoad("libasound.so.2", out var library)
            || !NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler)
        )
            return;
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void>, int>)setHandler)(&Ignore);
    }

    /// <summary>It need not name the arguments that it ignores, since the caller clears them away.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore() { }
}
