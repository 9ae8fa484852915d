/*
 * Binds OpenGL functions to typed function pointers when the class is initialised. Static fields
 * are set in the order they are written: the library is loaded first, Find then looks up each
 * function in it, and IsSoftware comes last because it calls GetString. Callers invoke the fields
 * like methods, on the thread where the context is current. Errors are not reported by the calls
 * themselves.
 */
using System.Runtime.InteropServices;

namespace Tavrin.Desktop;

/// <summary>
/// The few OpenGL calls that Raylib does not wrap: 32-bit indices, multisampling, depth comparison
/// and partial clears. First used after the window has made its context current.
/// </summary>
static unsafe class GL
{
    /// <summary>
    /// These are compiled into their users as constants, so reading one does not load the library.
    /// ColorBit and DepthBit are flags that can be combined for Clear and BlitFramebuffer.
    /// </summary>
    public const int Triangles = 4,
        UnsignedByte = 0x1401,
        UnsignedInt = 0x1405,
        Float = 0x1406,
        ColorBit = 0x4000,
        DepthBit = 0x100,
        Texture2D = 0x0DE1,
        MagFilter = 0x2800,
        MinFilter = 0x2801,
        WrapS = 0x2802,
        WrapT = 0x2803,
        Nearest = 0x2600,
        Linear = 0x2601,
        LinearMipNearest = 0x2701,
        LinearMipLinear = 0x2703,
        Repeat = 0x2901,
        ClampToEdge = 0x812F,
        CompareMode = 0x884C,
        CompareToReference = 0x884E,
        Framebuffer = 0x8D40,
        ReadFramebuffer = 0x8CA8,
        DrawFramebuffer = 0x8CA9,
        Renderbuffer = 0x8D41,
        ColorAttachment = 0x8CE0,
        DepthAttachment = 0x8D00,
        Rgba = 0x1908,
        Rgba8 = 0x8058,
        Red = 0x1903,
        Green = 0x1904,
        Blue = 0x1905,
        Alpha = 0x1906,
        Red8 = 0x8229,
        SwizzleRed = 0x8E42,
        Depth = 0x1902,
        Depth24 = 0x81A6,
        Depth32F = 0x8CAC,
        ArrayBuffer = 0x8892,
        StreamDraw = 0x88E0,
        Clockwise = 0x900,
        CounterClockwise = 0x901,
        PolygonOffsetFill = 0x8037,
        DepthClamp = 0x864F,
        Blend = 0xBE2,
        DepthTest = 0xB71,
        CullFace = 0xB44,
        One = 1,
        SourceAlpha = 0x302,
        OneMinusSourceAlpha = 0x303,
        MaxSamples = 0x8D57,
        RendererName = 0x1F01;

    /// <summary>
    /// Must stay above the function pointers, whose initialisers pass it to Find. If loading fails,
    /// the first use of a pointer throws a TypeInitializationException.
    /// </summary>
    static readonly nint Library = NativeLibrary.Load(
        OperatingSystem.IsWindows() ? "opengl32.dll"
        : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
        : "libGL.so.1"
    );

    /// <summary>
    /// Nothing checks these signatures against the driver. A wrong parameter type or count compiles
    /// and then passes garbage, so each must match the C declaration, with int standing for its
    /// 32-bit enums.
    /// </summary>
    public static readonly delegate* unmanaged<int, void> Enable = (delegate* unmanaged<int, void>)Find("glEnable");
    public static readonly delegate* unmanaged<int, void> Disable = (delegate* unmanaged<int, void>)Find("glDisable");
    public static readonly delegate* unmanaged<int, void> Clear = (delegate* unmanaged<int, void>)Find("glClear");
    public static readonly delegate* unmanaged<float, float, float, float, void> ClearColor = (delegate* unmanaged<
        float,
        float,
        float,
        float,
        void>)Find("glClearColor");
    /// <summary>
    /// Waits until the commands so far have been carried out, while Flush only sends them on their
    /// way.
    /// </summary>
    public static readonly delegate* unmanaged<void> Finish = (delegate* unmanaged<void>)Find("glFinish");
    public static readonly delegate* unmanaged<void> Flush = (delegate* unmanaged<void>)Find("glFlush");
    public static readonly delegate* unmanaged<int, void> FrontFace = (delegate* unmanaged<int, void>)Find(
        "glFrontFace"
    );
    /// <summary>
    /// Has an effect on filled triangles only while PolygonOffsetFill is enabled.
    /// </summary>
    public static readonly delegate* unmanaged<float, float, void> PolygonOffset = (delegate* unmanaged<
        float,
        float,
        void>)Find("glPolygonOffset");
    /// <summary>
    /// Takes the source and destination factors for colour, and then the same pair for alpha.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, int, int, void> BlendFuncSeparate = (delegate* unmanaged<
        int,
        int,
        int,
        int,
        void>)Find("glBlendFuncSeparate");
    /// <summary>
    /// Writes through the pointer, which needs room for as many values as the name yields;
    /// MaxSamples yields one.
    /// </summary>
    public static readonly delegate* unmanaged<int, int*, void> GetIntegerv = (delegate* unmanaged<
        int,
        int*,
        void>)Find("glGetIntegerv");
    /// <summary>
    /// The text belongs to the driver and ends in a zero byte; it must not be freed.
    /// </summary>
    public static readonly delegate* unmanaged<int, nint> GetString = (delegate* unmanaged<int, nint>)Find(
        "glGetString"
    );
    /// <summary>
    /// With an index buffer bound, the last argument is an offset in bytes and not an index:
    /// starting at the seventh 32-bit index means 6 * 4 = 24.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, int, nint, void> DrawElements = (delegate* unmanaged<
        int,
        int,
        int,
        nint,
        void>)Find("glDrawElements");
    /// <summary>
    /// The size is in bytes and as wide as a pointer. Null data reserves the space without filling
    /// it.
    /// </summary>
    public static readonly delegate* unmanaged<int, nint, void*, int, void> BufferData = (delegate* unmanaged<
        int,
        nint,
        void*,
        int,
        void>)Find("glBufferData");
    public static readonly delegate* unmanaged<int, uint*, void> GenTextures = (delegate* unmanaged<
        int,
        uint*,
        void>)Find("glGenTextures");
    public static readonly delegate* unmanaged<int, int, int, void> TexParameteri = (delegate* unmanaged<
        int,
        int,
        int,
        void>)Find("glTexParameteri");
    /// <summary>
    /// Null data allocates the texture without filling it, as ShadowMap does for its depth
    /// textures.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> TexImage2D =
        (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)Find("glTexImage2D");
    /// <summary>
    /// Works on the bound texture, after its first level has been filled.
    /// </summary>
    public static readonly delegate* unmanaged<int, void> GenerateMipmap = (delegate* unmanaged<int, void>)Find(
        "glGenerateMipmap"
    );
    public static readonly delegate* unmanaged<int, uint*, void> GenRenderbuffers = (delegate* unmanaged<
        int,
        uint*,
        void>)Find("glGenRenderbuffers");
    public static readonly delegate* unmanaged<int, uint*, void> DeleteRenderbuffers = (delegate* unmanaged<
        int,
        uint*,
        void>)Find("glDeleteRenderbuffers");
    public static readonly delegate* unmanaged<int, uint*, void> DeleteFramebuffers = (delegate* unmanaged<
        int,
        uint*,
        void>)Find("glDeleteFramebuffers");
    public static readonly delegate* unmanaged<int, uint, void> BindRenderbuffer = (delegate* unmanaged<
        int,
        uint,
        void>)Find("glBindRenderbuffer");
    /// <summary>
    /// The second argument is the number of samples, which may not exceed what MaxSamples reports.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, int, int, int, void> RenderbufferStorageMultisample =
        (delegate* unmanaged<int, int, int, int, int, void>)Find("glRenderbufferStorageMultisample");
    public static readonly delegate* unmanaged<int, int, int, uint, void> FramebufferRenderbuffer =
        (delegate* unmanaged<int, int, int, uint, void>)Find("glFramebufferRenderbuffer");
    public static readonly delegate* unmanaged<int, int, int, uint, int, void> FramebufferTexture2D =
        (delegate* unmanaged<int, int, int, uint, int, void>)Find("glFramebufferTexture2D");
    public static readonly delegate* unmanaged<int, void> DrawBuffer = (delegate* unmanaged<int, void>)Find(
        "glDrawBuffer"
    );
    public static readonly delegate* unmanaged<int, void> ReadBuffer = (delegate* unmanaged<int, void>)Find(
        "glReadBuffer"
    );
    /// <summary>
    /// Takes opposite corners and not sizes, source before destination: an 8 by 8 patch at (16, 16)
    /// is 16, 16, 24, 24. Depth can be copied only with Nearest.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void> BlitFramebuffer =
        (delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void>)Find("glBlitFramebuffer");
    /// <summary>
    /// Rows come from the bottom up. The buffer must hold them all: 10 by 10 pixels as Rgba and
    /// UnsignedByte take 400 bytes.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, int, int, int, int, void*, void> ReadPixels =
        (delegate* unmanaged<int, int, int, int, int, int, void*, void>)Find("glReadPixels");
    /// <summary>
    /// The byte says whether to transpose. With 0, the rows of a Matrix4x4 are read as columns,
    /// which turns its row-vector convention into the column-vector one usual in shaders.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, byte, void*, void> UniformMatrix4fv = (delegate* unmanaged<
        int,
        int,
        byte,
        void*,
        void>)Find("glUniformMatrix4fv");

    /// <summary>Whether the processor does the drawing, which changes what is worth its cost.</summary>
    public static readonly bool IsSoftware =
        Marshal.PtrToStringUTF8(GetString(RendererName)) is { } name
        && new[] { "llvmpipe", "softpipe", "software", "basic render" }.Any(word =>
            name.Contains(word, StringComparison.OrdinalIgnoreCase)
        );

    public static void Switch(int capability, bool on) => (on ? Enable : Disable)(capability);

    static nint Find(string name)
    {
        // Enough for the oldest functions everywhere. On Windows, opengl32.dll exports glClear but
        // not glBlitFramebuffer, which has to come from the driver through the finder below.
        if (NativeLibrary.TryGetExport(Library, name, out var address))
            return address;

        // wglGetProcAddress needs a current context, and gives zero for a name the driver lacks;
        // such a pointer must not be called.
        var finder = OperatingSystem.IsWindows() ? "wglGetProcAddress" : "glXGetProcAddressARB";
        var find = (delegate* unmanaged<byte*, nint>)NativeLibrary.GetExport(Library, finder);
        // The finder expects C text, hence the zero at the end, and the array must not move during
        // the call.
        fixed (byte* text = System.Text.Encoding.ASCII.GetBytes(name + '\0'))
            return find(text);
    }
}
