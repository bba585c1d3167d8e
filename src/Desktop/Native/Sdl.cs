/*
 * Binds the SDL 2 functions the program calls, along with the constants, enums and structs that
 * cross into native code with them. A static constructor picks the library's file name for the
 * platform before the first call goes out. SDL reports failure by return codes and zero handles,
 * so a caller tests the result and then reads Error for the reason. The structs mirror SDL's
 * memory layout, which makes their field order and offsets part of the contract.
 */
using System.Runtime.InteropServices;

namespace Strideform.Desktop.Native;

/// <summary>The few calls of SDL 2 that the program makes.</summary>
internal static unsafe partial class Sdl
{
    public const uint Audio = 0x10;
    public const uint Video = 0x20;
    public const int Centred = 0x2FFF0000;

    private const string Library = "SDL2";

    /// <summary>
    /// An explicit static constructor runs before any static method of the class is used, so the
    /// resolver is in place for the first import. It serves the whole assembly and can be set only
    /// once; returning 0 for other names, such as the libc of Hush, leaves them to the runtime's
    /// usual search.
    /// </summary>
    static Sdl() => NativeLibrary.SetDllImportResolver(typeof(Sdl).Assembly, static (name, assembly, paths) => name != Library
        ? 0
        : NativeLibrary.Load(
            OperatingSystem.IsWindows() ? "SDL2.dll" : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib" : "libSDL2-2.0.so.0",
            assembly, paths));

    [Flags]
    public enum WindowFlags : uint { OpenGl = 0x2, Hidden = 0x8, Resizable = 0x20, HighDensity = 0x2000 }

    public enum GlAttribute { DepthSize = 6, MajorVersion = 17, MinorVersion = 18, Flags = 20, Profile = 21 }

    /// <summary>
    /// SDL owns this text, so the import yields a bare pointer and the string is copied here;
    /// marshalling the result as a string would have the runtime free SDL's memory.
    /// </summary>
    public static string Error => Marshal.PtrToStringUTF8(SDL_GetError()) ?? "";

    public static string VideoDriver => Marshal.PtrToStringUTF8(SDL_GetCurrentVideoDriver()) ?? "";

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    public static partial int SDL_SetHint(string name, string value);

    /// <summary>Sets a variable of the process's own environment, where the OpenGL driver reads its options.</summary>
    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    public static partial int SDL_setenv(string name, string value, int overwrite);

    [LibraryImport(Library)]
    public static partial int SDL_InitSubSystem(uint systems);

    /// <summary>
    /// SDL counts the starts of a subsystem, so one call here undoes one successful
    /// SDL_InitSubSystem.
    /// </summary>
    [LibraryImport(Library)]
    public static partial void SDL_QuitSubSystem(uint systems);

    [LibraryImport(Library)]
    public static partial int SDL_GetDisplayUsableBounds(int display, out SdlRect bounds);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    public static partial nint SDL_CreateWindow(string title, int x, int y, int width, int height, WindowFlags flags);

    [LibraryImport(Library)]
    public static partial void SDL_DestroyWindow(nint window);

    [LibraryImport(Library)]
    public static partial void SDL_SetWindowMinimumSize(nint window, int width, int height);

    [LibraryImport(Library)]
    public static partial void SDL_GetWindowSize(nint window, out int width, out int height);

    [LibraryImport(Library)]
    public static partial void SDL_GetWindowPosition(nint window, out int x, out int y);

    public const uint LeftButtonMask = 1;

    /// <summary>The buttons held now, as the display server has them, whatever events are still on their way.</summary>
    [LibraryImport(Library)]
    public static partial uint SDL_GetGlobalMouseState(out int x, out int y);

    [LibraryImport(Library)]
    public static partial int SDL_ShowCursor(int isShown);

    /// <summary>
    /// Returns 1 when it has taken an event and 0 when the queue is empty, so draining the queue
    /// means calling it until it gives 0.
    /// </summary>
    [LibraryImport(Library)]
    public static partial int SDL_PollEvent(out SdlEvent next);

    [LibraryImport(Library)]
    public static partial void SDL_Delay(uint milliseconds);

    /// <summary>
    /// Window and context creation read these values, so they must be set before SDL_CreateWindow.
    /// </summary>
    [LibraryImport(Library)]
    public static partial int SDL_GL_SetAttribute(GlAttribute attribute, int value);

    [LibraryImport(Library)]
    public static partial nint SDL_GL_CreateContext(nint window);

    [LibraryImport(Library)]
    public static partial void SDL_GL_DeleteContext(nint context);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    public static partial nint SDL_GL_GetProcAddress(string name);

    /// <summary>
    /// In pixels, which can outnumber the units of SDL_GetWindowSize on a HighDensity window; a
    /// viewport needs pixels.
    /// </summary>
    [LibraryImport(Library)]
    public static partial void SDL_GL_GetDrawableSize(nint window, out int width, out int height);

    [LibraryImport(Library)]
    public static partial int SDL_GL_SetSwapInterval(int interval);

    [LibraryImport(Library)]
    public static partial void SDL_GL_SwapWindow(nint window);

    [LibraryImport(Library)]
    public static partial uint SDL_OpenAudioDevice(byte* name, int isCapture, in SdlAudioFormat wanted, void* obtained, int changes);

    [LibraryImport(Library)]
    public static partial void SDL_PauseAudioDevice(uint device, int isPaused);

    [LibraryImport(Library)]
    public static partial void SDL_CloseAudioDevice(uint device);

    [LibraryImport(Library)]
    private static partial nint SDL_GetError();

    [LibraryImport(Library)]
    private static partial nint SDL_GetCurrentVideoDriver();
}

internal readonly record struct SdlRect(int X, int Y, int Width, int Height);

/// <summary>
/// Matches SDL_AudioSpec field for field and is passed by reference, so reordering a field or
/// changing its width would make SDL read wrong values.
/// </summary>
internal unsafe struct SdlAudioFormat
{
    public const ushort Float32 = 0x8120;

    public int SampleRate;
    public ushort Encoding;
    public byte Channels;
    public byte Silence;
    public ushort BufferSamples;
    public ushort Padding;
    public uint BufferBytes;
    public delegate* unmanaged[Cdecl]<nint, float*, int, void> Callback;
    public nint CallbackState;
}

internal enum SdlEventKind : uint
{
    Quit = 0x100, Window = 0x200, KeyDown = 0x300, KeyUp = 0x301, Text = 0x303, MouseMove = 0x400, MouseDown = 0x401, MouseUp = 0x402,
}

internal enum SdlWindowChange : byte { Minimised = 7, Maximised = 8, Restored = 9, FocusGained = 12, FocusLost = 13 }

/// <summary>A union: which fields hold depends on the kind.</summary>
[StructLayout(LayoutKind.Explicit, Size = 56)]
internal unsafe struct SdlEvent
{
    public const byte LeftButton = 1;

    [FieldOffset(0)] public SdlEventKind Kind;
    [FieldOffset(12)] public SdlWindowChange Change;
    /// <summary>
    /// Zero-terminated UTF-8. Its first two bytes overlap Change and IsRepeat, so Kind must be
    /// checked before reading any of them.
    /// </summary>
    [FieldOffset(12)] public fixed byte Text[32];
    [FieldOffset(13)] public byte IsRepeat;
    [FieldOffset(16)] public int ScanCode;
    [FieldOffset(16)] public byte Button;
    [FieldOffset(20)] public int X;
    [FieldOffset(24)] public int Y;
}
