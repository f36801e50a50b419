using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Jex.Runtime.Sound;

/// <summary>
/// Until disposed, keeps the system's ALSA library from printing a line for every device that this thread tries in vain.
/// </summary>
internal readonly unsafe struct AlsaSilence : IDisposable
{
    private readonly delegate* unmanaged[Cdecl]<void*, void*> setHandler;
    private readonly void* previous;

    public AlsaSilence()
    {
        // Never freed: the handler is kept inside the library, and would go with it between two probes.
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out nint library)
            || !NativeLibrary.TryGetExport(library, "snd_lib_error_set_local", out nint function))
        {
            return;
        }

        setHandler = (delegate* unmanaged[Cdecl]<void*, void*>)function;
        previous = setHandler((delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, nint, void>)&Ignore);
    }

    public void Dispose()
    {
        if (setHandler != null)
            setHandler(previous);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(nint file, int line, nint function, int error, nint format, nint arguments)
    {
    }
}
