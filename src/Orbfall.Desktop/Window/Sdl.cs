/*
 * Binds the C functions of SDL that the window, its controls and the display check call directly.
 * The static constructor runs before the first call of a method here, so the resolver is in place
 * by the time an import looks for its library. Windows, contexts and surfaces travel as bare
 * handles, where zero means failure, and the caller gives back what it creates. Events arrive
 * through a callback as a pointer to SDL's own memory, read through a struct laid over it.
 */
using System.Runtime.InteropServices;

namespace Orbfall.Desktop;

/// <summary>The few calls that MonoGame does not pass on to the windowing library that it ships.</summary>
internal static unsafe partial class Sdl
{
    public const uint VideoSubsystem = 0x20;
    public const uint HiddenOpenGLWindow = 0x2 | 0x8;

    private const string Library = "SDL2";

    // Only this library goes by a name of its own on each system; the others of the program are found as usual.
    static Sdl() => NativeLibrary.SetDllImportResolver(typeof(Sdl).Assembly, static (name, assembly, path) => name != Library
        ? 0
        : NativeLibrary.Load(
            OperatingSystem.IsWindows() ? "SDL2.dll" : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib" : "libSDL2-2.0.so.0",
            assembly, path));

    /// <summary>
    /// The event belongs to SDL and is good only during the call, so copy whatever must outlive it.
    /// SDL ignores what a watch returns.
    /// </summary>
    public delegate int EventWatch(nint userData, Event* happened);

    public enum EventType : uint
    {
        KeyDown = 0x300,
        Motion = 0x400,
        ButtonDown = 0x401,
        ButtonUp = 0x402,
        Wheel = 0x403,
    }

    /// <summary>
    /// Null until a video driver has started. The text is SDL's own, so it is copied and not freed.
    /// </summary>
    public static string? VideoDriver => Marshal.PtrToStringUTF8(SDL_GetCurrentVideoDriver());

    public static string ReadClipboard()
    {
        // SDL hands this memory over to the caller, so it is copied before it is freed; a null
        // pointer reads as empty text.
        var text = SDL_GetClipboardText();
        var copy = Marshal.PtrToStringUTF8(text) ?? "";
        SDL_free(text);
        return copy;
    }

    [LibraryImport(Library, EntryPoint = "SDL_SetHint", StringMarshalling = StringMarshalling.Utf8)]
    public static partial int SetHint(string name, string value);

    /// <summary>
    /// Zero means success, a negative number failure.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_InitSubSystem")]
    public static partial int Init(uint subsystems);

    [LibraryImport(Library, EntryPoint = "SDL_CreateWindow", StringMarshalling = StringMarshalling.Utf8)]
    public static partial nint CreateWindow(string title, int x, int y, int width, int height, uint flags);

    [LibraryImport(Library, EntryPoint = "SDL_DestroyWindow")]
    public static partial void DestroyWindow(nint window);

    [LibraryImport(Library, EntryPoint = "SDL_GL_CreateContext")]
    public static partial nint CreateContext(nint window);

    [LibraryImport(Library, EntryPoint = "SDL_GL_DeleteContext")]
    public static partial void DeleteContext(nint context);

    [LibraryImport(Library, EntryPoint = "SDL_GetDisplayUsableBounds")]
    public static partial int GetUsableBounds(int display, out Bounds bounds);

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowMinimumSize")]
    public static partial void SetMinimumSize(nint window, int width, int height);

    /// <summary>
    /// The surface borrows the pixels without copying them, so they must stay pinned until it is
    /// freed. Pitch is the bytes in a row: 128 pixels of 4 bytes make 512.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_CreateRGBSurfaceFrom")]
    public static partial nint CreateSurface(
        uint* pixels, int width, int height, int depth, int pitch, uint r, uint g, uint b, uint a);

    [LibraryImport(Library, EntryPoint = "SDL_FreeSurface")]
    public static partial void FreeSurface(nint surface);

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowIcon")]
    public static partial void SetIcon(nint window, nint surface);

    [LibraryImport(Library, EntryPoint = "SDL_AddEventWatch")]
    public static partial void AddEventWatch(EventWatch watch, nint userData);

    /// <summary>
    /// SDL finds the watch by both function and user data, so pass the same delegate and value as
    /// when adding it.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_DelEventWatch")]
    public static partial void RemoveEventWatch(EventWatch watch, nint userData);

    [LibraryImport(Library)]
    private static partial nint SDL_GetCurrentVideoDriver();

    [LibraryImport(Library)]
    private static partial nint SDL_GetClipboardText();

    [LibraryImport(Library)]
    private static partial void SDL_free(nint memory);

    /// <summary>
    /// The order and size of the fields match SDL's rectangle, which native code fills in directly.
    /// </summary>
    public readonly record struct Bounds(int X, int Y, int Width, int Height);

    /// <summary>The fields of the events that we read; which of them hold depends on the type.</summary>
    [StructLayout(LayoutKind.Explicit)]
    public struct Event
    {
        [FieldOffset(0)] public EventType Type;
        /// <summary>
        /// Counts from 1, hence the subtraction before a lookup in an array.
        /// </summary>
        [FieldOffset(16)] public byte Button;
        [FieldOffset(20)] public int X;
        [FieldOffset(24)] public int Y;
        /// <summary>
        /// Shares its bytes with X, so check the type first: a pointer at X = 27 would read as key
        /// 27, Escape.
        /// </summary>
        [FieldOffset(20)] public int KeyCode;
        [FieldOffset(24)] public ushort Modifiers;
        [FieldOffset(13)] public byte IsRepeat;
        [FieldOffset(32)] public float Notches;
    }
}
