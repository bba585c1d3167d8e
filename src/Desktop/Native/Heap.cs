using System.Runtime.InteropServices;

namespace Strideform.Desktop.Native;

/// <summary>How the C library's allocator treats memory that software drawing frees.</summary>
internal static partial class Heap
{
    private const int TrimThreshold = -1;
    private const int TopPad = -2;

    private static bool _isKept;

    /// <summary>
    /// Software drawing allocates its bins of triangles afresh for every picture and frees them after it. The allocator
    /// hands what was freed back to the system once it exceeds a few hundred kilobytes, and the system must clear every page
    /// again the next time: a fifth of the drawing thread's time went in that. Kept, the memory is reused as it is.
    /// </summary>
    public static void KeepFreedMemory()
    {
        if (_isKept || !OperatingSystem.IsLinux())
            return;
        _isKept = true;
        try
        {
            mallopt(TrimThreshold, 256 << 20);
            mallopt(TopPad, 64 << 20);
        }
        catch (EntryPointNotFoundException)
        {
            // Not the GNU C library, whose allocator this is about.
        }
    }

    [LibraryImport("libc")]
    private static partial int mallopt(int parameter, int value);
}
