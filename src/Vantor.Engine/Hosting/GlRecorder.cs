/*
 * Puts a managed function in front of many OpenGL entry points, so that a frame's calls can be
 * kept as data and made again. Over wraps the lookup of entry points: it stores the driver's
 * address in real and hands out one of the handlers below, which counts the call, keeps it or
 * marks the recording spoilt, and then forwards it through real. Frame.Record calls Begin, draws,
 * and calls End, which gives an action that replays the list through Do. The state is static and
 * held without a lock, so Begin, the frame's calls and End belong together on one thread.
 */
using System.Runtime.InteropServices;

namespace Vantor.Engine.Hosting;

/// <summary>
/// Stands between the engine and the driver for the calls that a frame makes, so that one frame's drawing can be kept
/// and done again with no engine at all. Objects (buffers, textures, programs) are the same ones; only calls are kept.
/// </summary>
static unsafe class GlRecorder
{
    /// <summary>
    /// The names are part of the logic: Over strips "gl" from an entry point's name and parses the
    /// rest as a member, so "glScissor" finds Scissor. The values run from 0 without gaps, because
    /// they index real, whose length is the number of members. A new recorded call needs a member
    /// here, an arm in Ours, a handler that keeps it and a case in Do.
    /// </summary>
    enum Op : byte
    {
        /// <summary>
        /// From here to BlendEquation the calls are recorded, and each has a case in Do.
        /// </summary>
        Enable,
        Disable,
        BindFramebuffer,
        BindVertexArray,
        BindBuffer,
        TexParameteri,
        Viewport,
        ClearColor,
        Clear,
        BindTexture,
        ActiveTexture,
        FrontFace,
        DepthRange,
        DepthMask,
        ColorMask,
        BufferData,
        BlitFramebuffer,
        BindSampler,
        BindRenderbuffer,
        UseProgram,
        UniformMatrix4fv,
        Uniform4f,
        Uniform1i,
        Scissor,
        PolygonOffset,
        DrawElements,
        DrawArrays,
        DepthFunc,
        BlendFunc,
        BlendEquation,

        // Set-up calls, which pass on unrecorded.
        TexImage2D,
        /// <summary>
        /// Like the rest of this group, it needs a slot in real for forwarding but has no case in
        /// Do, since its handler adds nothing to the list.
        /// </summary>
        TexSubImage2D,
        GenerateMipmap,
        RenderbufferStorage,
        RenderbufferStorageMultisample,
        FramebufferTexture2D,
        FramebufferRenderbuffer,
        VertexAttribPointer,
        EnableVertexAttribArray,
        PixelStorei,
    }

    /// <summary>One call and its arguments; what a pointer pointed to is copied into <see cref="Data"/>.</summary>
    record struct Call(Op Op, long A, long B, long C, long D, long E, long F, long G, long H, long I, long J)
    {
        /// <summary>
        /// Set for BufferData and UniformMatrix4fv, whose pointers may refer to memory that is
        /// changed or gone by the time of a replay. It stays null for the other calls, and for a
        /// BufferData that was given a null pointer.
        /// </summary>
        public byte[]? Data { get; init; }
    }

    // The driver's entry points for the calls that pass through here.
    static readonly nint[] real = new nint[Enum.GetValues<Op>().Length];
    /// <summary>
    /// Doubles as the flag for recording: null means that the handlers just count and forward.
    /// </summary>
    static List<Call>? recording;

    /// <summary>Calls that set up what a frame normally finds made (a new texture, a resized buffer) spoil a recording.</summary>
    static bool spoilt;

    /// <summary>Gives the engine our entry point for a call that a frame makes, and the driver's for any other.</summary>
    public static Func<string, nint> Over(Func<string, nint> locate) =>
        name =>
        {
            // The driver is asked first, so a function it lacks still comes back as 0 and is not
            // hidden behind a handler that would have nothing to forward to.
            nint found = locate(name);
            // The parse is case-sensitive and must match a whole member name: "glEnable" gives
            // Enable, while "glEnablei" matches nothing and gets the driver's own address, so
            // calls to it are neither counted nor recorded.
            if (
                found == 0
                || !name.StartsWith("gl", StringComparison.Ordinal)
                || !Enum.TryParse<Op>(name[2..], out var op)
            )
                return found;
            // Must be filled before our address is handed out, because the handler jumps through
            // this slot without checking it.
            real[(int)op] = found;
            // The fallback serves a member of Op that has no arm in Ours: its calls then go
            // straight to the driver, and a recording would miss them without a sign.
            return Ours(name) ?? found;
        };

    /// <summary>True from <see cref="Begin"/> to <see cref="End"/>: only then do the engine's calls come this way.</summary>
    public static bool IsRecording => recording is not null;

    /// <summary>How many calls have passed through here, recorded or not.</summary>
    internal static long Passed { get; private set; }

    /// <summary>How many bytes the buffers filled through here were given, recorded or not.</summary>
    internal static long Uploaded { get; private set; }

    /// <summary>
    /// Starts an empty list and forgets an earlier spoiling. A second Begin before End drops what
    /// was recorded so far.
    /// </summary>
    public static void Begin() => (recording, spoilt) = ([], false);

    /// <summary>The calls since <see cref="Begin"/>; null if the frame set something up, and so cannot stand for others.</summary>
    public static Action? End()
    {
        // Expects a Begin before it; the exclamation mark merely quiets the compiler and checks
        // nothing.
        var calls = recording!;
        // Detaches the list from the handlers, so later calls are not added to it and it no longer
        // changes while the returned action holds it.
        recording = null;
        // The action can be run many times, since a replay only reads the list. It keeps the list
        // and its copied bytes in memory for as long as it is referenced itself.
        return spoilt ? null : () => Replay(calls);
    }

    /// <summary>
    /// Makes the calls in their recorded order, which matters because OpenGL is a state machine: a
    /// draw uses whatever the calls before it bound and set. Do goes to the driver directly and not
    /// through the handlers, so a replay changes neither Passed nor Uploaded and adds nothing to a
    /// recording under way.
    /// </summary>
    static void Replay(List<Call> calls)
    {
        // The span looks straight into the list's storage, which is valid only while the list does
        // not grow; End has already detached it.
        foreach (var call in CollectionsMarshal.AsSpan(calls))
            Do(call);
    }

    /// <summary>
    /// Undoes Bits. The cast takes back the 32-bit pattern that was widened to a long: -1f is kept
    /// as -1082130432 and returns as exactly -1f.
    /// </summary>
    static float F(long bits) => BitConverter.Int32BitsToSingle((int)bits);

    /// <summary>
    /// Stores the bit pattern and not the number, since a plain cast to long would cut 0.5f down to
    /// 0. Its pattern, 0x3F000000, is kept as 1056964608.
    /// </summary>
    static long Bits(float value) => BitConverter.SingleToInt32Bits(value);

    /// <summary>
    /// A double fills all 64 bits of the slot, so DepthRange needs this pair of conversions instead
    /// of F and Bits.
    /// </summary>
    static double D(long bits) => BitConverter.Int64BitsToDouble(bits);

    /// <summary>
    /// Serves calls with at most seven plain arguments; slots not given are 0, and Do does not read
    /// them. A call with more arguments, or with data to copy, builds its Call itself.
    /// </summary>
    static void Keep(Op op, long a = 0, long b = 0, long c = 0, long d = 0, long e = 0, long f = 0, long g = 0) =>
        Keep(new(op, a, b, c, d, e, f, g, 0, 0, 0));

    /// <summary>
    /// All recorded calls end up here while a recording runs. Outside one, the call is counted and
    /// the built value is dropped.
    /// </summary>
    static void Keep(Call call)
    {
        Passed++;
        recording?.Add(call);
    }

    /// <summary>
    /// Used in place of Keep by the set-up handlers. One such call is enough to make End return
    /// null; calls after it are still added to the list, but that list is then discarded.
    /// </summary>
    static void Spoil()
    {
        Passed++;
        // Set-up outside a recording, such as loading before the first frame, leaves the flag
        // alone.
        if (recording is not null)
            spoilt = true;
    }

    /// <summary>
    /// Gives the address of the handler for a name, or null if there is none. The function pointer
    /// type in each arm must agree with the handler's parameters and with the casts of real in the
    /// handler and in Do, since a slot is a bare address that carries no signature to check. A
    /// set-up name must be listed both here and in Spoiler, whose last arm answers any name it does
    /// not list with PixelStorei.
    /// </summary>
    static nint? Ours(string name) =>
        name switch
        {
            "glEnable" => (nint)(delegate* unmanaged<uint, void>)&Enable,
            "glDisable" => (nint)(delegate* unmanaged<uint, void>)&Disable,
            "glBindFramebuffer" => (nint)(delegate* unmanaged<uint, uint, void>)&BindFramebuffer,
            "glBindVertexArray" => (nint)(delegate* unmanaged<uint, void>)&BindVertexArray,
            "glBindBuffer" => (nint)(delegate* unmanaged<uint, uint, void>)&BindBuffer,
            "glTexParameteri" => (nint)(delegate* unmanaged<uint, uint, int, void>)&TexParameteri,
            "glViewport" => (nint)(delegate* unmanaged<int, int, int, int, void>)&Viewport,
            "glClearColor" => (nint)(delegate* unmanaged<float, float, float, float, void>)&ClearColor,
            "glClear" => (nint)(delegate* unmanaged<uint, void>)&Clear,
            "glBindTexture" => (nint)(delegate* unmanaged<uint, uint, void>)&BindTexture,
            "glActiveTexture" => (nint)(delegate* unmanaged<uint, void>)&ActiveTexture,
            "glFrontFace" => (nint)(delegate* unmanaged<uint, void>)&FrontFace,
            "glDepthRange" => (nint)(delegate* unmanaged<double, double, void>)&DepthRange,
            "glDepthMask" => (nint)(delegate* unmanaged<byte, void>)&DepthMask,
            "glColorMask" => (nint)(delegate* unmanaged<byte, byte, byte, byte, void>)&ColorMask,
            "glBufferData" => (nint)(delegate* unmanaged<uint, nint, void*, uint, void>)&BufferData,
            "glBlitFramebuffer" => (nint)
                (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)&BlitFramebuffer,
            "glBindSampler" => (nint)(delegate* unmanaged<uint, uint, void>)&BindSampler,
            "glBindRenderbuffer" => (nint)(delegate* unmanaged<uint, uint, void>)&BindRenderbuffer,
            "glUseProgram" => (nint)(delegate* unmanaged<uint, void>)&UseProgram,
            "glUniformMatrix4fv" => (nint)(delegate* unmanaged<int, int, byte, float*, void>)&UniformMatrix4fv,
            "glUniform4f" => (nint)(delegate* unmanaged<int, float, float, float, float, void>)&Uniform4f,
            "glUniform1i" => (nint)(delegate* unmanaged<int, int, void>)&Uniform1i,
            "glScissor" => (nint)(delegate* unmanaged<int, int, int, int, void>)&Scissor,
            "glPolygonOffset" => (nint)(delegate* unmanaged<float, float, void>)&PolygonOffset,
            "glDrawElements" => (nint)(delegate* unmanaged<uint, int, uint, void*, void>)&DrawElements,
            "glDrawArrays" => (nint)(delegate* unmanaged<uint, int, int, void>)&DrawArrays,
            "glDepthFunc" => (nint)(delegate* unmanaged<uint, void>)&DepthFunc,
            "glBlendFunc" => (nint)(delegate* unmanaged<uint, uint, void>)&BlendFunc,
            "glBlendEquation" => (nint)(delegate* unmanaged<uint, void>)&BlendEquation,
            "glTexImage2D"
            or "glTexSubImage2D"
            or "glGenerateMipmap"
            or "glRenderbufferStorage"
            or "glRenderbufferStorageMultisample"
            or "glFramebufferTexture2D"
            or "glFramebufferRenderbuffer"
            or "glVertexAttribPointer"
            or "glEnableVertexAttribArray"
            or "glPixelStorei" => Spoiler(name),
            _ => null,
        };

    // Set-up calls pass straight on, but mark a recording that meets them.
    static nint Spoiler(string name) =>
        name switch
        {
            "glTexImage2D" => (nint)
                (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)&TexImage2D,
            "glTexSubImage2D" => (nint)
                (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)&TexSubImage2D,
            "glGenerateMipmap" => (nint)(delegate* unmanaged<uint, void>)&GenerateMipmap,
            "glRenderbufferStorage" => (nint)(delegate* unmanaged<uint, uint, int, int, void>)&RenderbufferStorage,
            "glRenderbufferStorageMultisample" => (nint)
                (delegate* unmanaged<uint, int, uint, int, int, void>)&RenderbufferStorageMultisample,
            "glFramebufferTexture2D" => (nint)
                (delegate* unmanaged<uint, uint, uint, uint, int, void>)&FramebufferTexture2D,
            "glFramebufferRenderbuffer" => (nint)
                (delegate* unmanaged<uint, uint, uint, uint, void>)&FramebufferRenderbuffer,
            "glVertexAttribPointer" => (nint)
                (delegate* unmanaged<uint, int, uint, byte, int, void*, void>)&VertexAttribPointer,
            "glEnableVertexAttribArray" => (nint)(delegate* unmanaged<uint, void>)&EnableVertexAttribArray,
            _ => (nint)(delegate* unmanaged<uint, int, void>)&PixelStorei,
        };

    /// <summary>
    /// Turns a kept call back into a driver call: it reads the slots in the order the handler
    /// filled them and casts each to the type it had. The entry in real is known to be filled,
    /// because a Call is made by a handler whose address was given out only after that entry was
    /// stored.
    /// </summary>
    static void Do(in Call c)
    {
        switch (c.Op)
        {
            // An unsigned argument widens to a long without change, so the cast back is exact.
            case Op.Enable:
                ((delegate* unmanaged<uint, void>)real[(int)Op.Enable])((uint)c.A);
                break;
            case Op.Disable:
                ((delegate* unmanaged<uint, void>)real[(int)Op.Disable])((uint)c.A);
                break;
            // Object names are replayed as the numbers they were, so the framebuffer, and likewise
            // textures, buffers and programs, must still exist when the action runs.
            case Op.BindFramebuffer:
                ((delegate* unmanaged<uint, uint, void>)real[(int)Op.BindFramebuffer])((uint)c.A, (uint)c.B);
                break;
            case Op.BindVertexArray:
                ((delegate* unmanaged<uint, void>)real[(int)Op.BindVertexArray])((uint)c.A);
                break;
            case Op.BindBuffer:
                ((delegate* unmanaged<uint, uint, void>)real[(int)Op.BindBuffer])((uint)c.A, (uint)c.B);
                break;
            case Op.TexParameteri:
                ((delegate* unmanaged<uint, uint, int, void>)real[(int)Op.TexParameteri])(
                    (uint)c.A,
                    (uint)c.B,
                    (int)c.C
                );
                break;
            // Signed arguments keep their sign through the long, so an x of -8 comes back as -8.
            case Op.Viewport:
                ((delegate* unmanaged<int, int, int, int, void>)real[(int)Op.Viewport])(
                    (int)c.A,
                    (int)c.B,
                    (int)c.C,
                    (int)c.D
                );
                break;
            // The four slots hold float patterns, which a numeric cast would turn into huge
            // values.
            case Op.ClearColor:
                ((delegate* unmanaged<float, float, float, float, void>)real[(int)Op.ClearColor])(
                    F(c.A),
                    F(c.B),
                    F(c.C),
                    F(c.D)
                );
                break;
            case Op.Clear:
                ((delegate* unmanaged<uint, void>)real[(int)Op.Clear])((uint)c.A);
                break;
            case Op.BindTexture:
                ((delegate* unmanaged<uint, uint, void>)real[(int)Op.BindTexture])((uint)c.A, (uint)c.B);
                break;
            case Op.ActiveTexture:
                ((delegate* unmanaged<uint, void>)real[(int)Op.ActiveTexture])((uint)c.A);
                break;
            case Op.FrontFace:
                ((delegate* unmanaged<uint, void>)real[(int)Op.FrontFace])((uint)c.A);
                break;
            // These slots hold double patterns, so they need D and not F.
            case Op.DepthRange:
                ((delegate* unmanaged<double, double, void>)real[(int)Op.DepthRange])(D(c.A), D(c.B));
                break;
            case Op.DepthMask:
                ((delegate* unmanaged<byte, void>)real[(int)Op.DepthMask])((byte)c.A);
                break;
            case Op.ColorMask:
                ((delegate* unmanaged<byte, byte, byte, byte, void>)real[(int)Op.ColorMask])(
                    (byte)c.A,
                    (byte)c.B,
                    (byte)c.C,
                    (byte)c.D
                );
                break;
            // The slots hold target, size and usage; the data goes between the last two on the way
            // to the driver.
            case Op.BufferData:
                // Pins the array while the driver reads it. OpenGL copies the bytes before
                // glBufferData returns, so the pin can end with the call. Without data the driver
                // gets a null pointer and merely reserves the size, as it did in the recorded
                // frame.
                fixed (byte* data = c.Data)
                    ((delegate* unmanaged<uint, nint, void*, uint, void>)real[(int)Op.BufferData])(
                        (uint)c.A,
                        (nint)c.B,
                        c.Data is null ? null : data,
                        (uint)c.C
                    );
                break;
            // Fills all ten slots, A to J, and so sets how many a Call has.
            case Op.BlitFramebuffer:
                (
                    (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)
                        real[(int)Op.BlitFramebuffer]
                )((int)c.A, (int)c.B, (int)c.C, (int)c.D, (int)c.E, (int)c.F, (int)c.G, (int)c.H, (uint)c.I, (uint)c.J);
                break;
            case Op.BindSampler:
                ((delegate* unmanaged<uint, uint, void>)real[(int)Op.BindSampler])((uint)c.A, (uint)c.B);
                break;
            case Op.BindRenderbuffer:
                ((delegate* unmanaged<uint, uint, void>)real[(int)Op.BindRenderbuffer])((uint)c.A, (uint)c.B);
                break;
            case Op.UseProgram:
                ((delegate* unmanaged<uint, void>)real[(int)Op.UseProgram])((uint)c.A);
                break;
            case Op.UniformMatrix4fv:
                // The bytes were copied from floats, so reading them through a float pointer gives
                // the same matrices.
                fixed (byte* values = c.Data)
                    ((delegate* unmanaged<int, int, byte, float*, void>)real[(int)Op.UniformMatrix4fv])(
                        (int)c.A,
                        (int)c.B,
                        (byte)c.C,
                        (float*)values
                    );
                break;
            // The location in A is a plain integer; the four values after it are float patterns.
            case Op.Uniform4f:
                ((delegate* unmanaged<int, float, float, float, float, void>)real[(int)Op.Uniform4f])(
                    (int)c.A,
                    F(c.B),
                    F(c.C),
                    F(c.D),
                    F(c.E)
                );
                break;
            case Op.Uniform1i:
                ((delegate* unmanaged<int, int, void>)real[(int)Op.Uniform1i])((int)c.A, (int)c.B);
                break;
            case Op.Scissor:
                ((delegate* unmanaged<int, int, int, int, void>)real[(int)Op.Scissor])(
                    (int)c.A,
                    (int)c.B,
                    (int)c.C,
                    (int)c.D
                );
                break;
            case Op.PolygonOffset:
                ((delegate* unmanaged<float, float, void>)real[(int)Op.PolygonOffset])(F(c.A), F(c.B));
                break;
            // D is the pointer's own value, put back as it was. It is not followed, so it has to
            // mean a byte offset into the index buffer bound at that point of the replay.
            case Op.DrawElements:
                ((delegate* unmanaged<uint, int, uint, void*, void>)real[(int)Op.DrawElements])(
                    (uint)c.A,
                    (int)c.B,
                    (uint)c.C,
                    (void*)c.D
                );
                break;
            case Op.DrawArrays:
                ((delegate* unmanaged<uint, int, int, void>)real[(int)Op.DrawArrays])((uint)c.A, (int)c.B, (int)c.C);
                break;
            case Op.DepthFunc:
                ((delegate* unmanaged<uint, void>)real[(int)Op.DepthFunc])((uint)c.A);
                break;
            case Op.BlendFunc:
                ((delegate* unmanaged<uint, uint, void>)real[(int)Op.BlendFunc])((uint)c.A, (uint)c.B);
                break;
            case Op.BlendEquation:
                ((delegate* unmanaged<uint, void>)real[(int)Op.BlendEquation])((uint)c.A);
                break;
        }
    }

    /// <summary>
    /// The handlers from here on are entered through a function pointer, as the driver's functions
    /// would be, and the attribute forbids calling them from managed code by name. It also demands
    /// parameters that need no marshalling, and no exception may leave them. Each keeps the call or
    /// spoils the recording and then forwards it, so the frame appears on screen just the same
    /// while it is recorded.
    /// </summary>
    [UnmanagedCallersOnly]
    static void Enable(uint cap)
    {
        Keep(Op.Enable, cap);
        ((delegate* unmanaged<uint, void>)real[(int)Op.Enable])(cap);
    }

    [UnmanagedCallersOnly]
    static void Disable(uint cap)
    {
        Keep(Op.Disable, cap);
        ((delegate* unmanaged<uint, void>)real[(int)Op.Disable])(cap);
    }

    /// <summary>
    /// The target is kept along with the buffer, since reading and drawing can be bound to
    /// different framebuffers, as a blit needs.
    /// </summary>
    [UnmanagedCallersOnly]
    static void BindFramebuffer(uint target, uint buffer)
    {
        Keep(Op.BindFramebuffer, target, buffer);
        ((delegate* unmanaged<uint, uint, void>)real[(int)Op.BindFramebuffer])(target, buffer);
    }

    [UnmanagedCallersOnly]
    static void BindVertexArray(uint array)
    {
        Keep(Op.BindVertexArray, array);
        ((delegate* unmanaged<uint, void>)real[(int)Op.BindVertexArray])(array);
    }

    [UnmanagedCallersOnly]
    static void BindBuffer(uint target, uint buffer)
    {
        Keep(Op.BindBuffer, target, buffer);
        ((delegate* unmanaged<uint, uint, void>)real[(int)Op.BindBuffer])(target, buffer);
    }

    /// <summary>
    /// Changes a texture, yet does not spoil a recording: setting the same parameter to the same
    /// value again on each replay gives the same state.
    /// </summary>
    [UnmanagedCallersOnly]
    static void TexParameteri(uint target, uint name, int value)
    {
        Keep(Op.TexParameteri, target, name, value);
        ((delegate* unmanaged<uint, uint, int, void>)real[(int)Op.TexParameteri])(target, name, value);
    }

    [UnmanagedCallersOnly]
    static void Viewport(int x, int y, int width, int height)
    {
        Keep(Op.Viewport, x, y, width, height);
        ((delegate* unmanaged<int, int, int, int, void>)real[(int)Op.Viewport])(x, y, width, height);
    }

    /// <summary>
    /// The floats are kept as bit patterns, so the replayed colour is exact.
    /// </summary>
    [UnmanagedCallersOnly]
    static void ClearColor(float r, float g, float b, float a)
    {
        Keep(Op.ClearColor, Bits(r), Bits(g), Bits(b), Bits(a));
        ((delegate* unmanaged<float, float, float, float, void>)real[(int)Op.ClearColor])(r, g, b, a);
    }

    [UnmanagedCallersOnly]
    static void Clear(uint mask)
    {
        Keep(Op.Clear, mask);
        ((delegate* unmanaged<uint, void>)real[(int)Op.Clear])(mask);
    }

    [UnmanagedCallersOnly]
    static void BindTexture(uint target, uint texture)
    {
        Keep(Op.BindTexture, target, texture);
        ((delegate* unmanaged<uint, uint, void>)real[(int)Op.BindTexture])(target, texture);
    }

    [UnmanagedCallersOnly]
    static void ActiveTexture(uint unit)
    {
        Keep(Op.ActiveTexture, unit);
        ((delegate* unmanaged<uint, void>)real[(int)Op.ActiveTexture])(unit);
    }

    [UnmanagedCallersOnly]
    static void FrontFace(uint mode)
    {
        Keep(Op.FrontFace, mode);
        ((delegate* unmanaged<uint, void>)real[(int)Op.FrontFace])(mode);
    }

    /// <summary>
    /// Converted here directly to 64-bit patterns, because Bits takes a float and would lose
    /// precision.
    /// </summary>
    [UnmanagedCallersOnly]
    static void DepthRange(double near, double far)
    {
        Keep(Op.DepthRange, BitConverter.DoubleToInt64Bits(near), BitConverter.DoubleToInt64Bits(far));
        ((delegate* unmanaged<double, double, void>)real[(int)Op.DepthRange])(near, far);
    }

    /// <summary>
    /// OpenGL's booleans are single bytes. They are declared as byte because bool is not allowed in
    /// a method of this kind.
    /// </summary>
    [UnmanagedCallersOnly]
    static void DepthMask(byte on)
    {
        Keep(Op.DepthMask, on);
        ((delegate* unmanaged<byte, void>)real[(int)Op.DepthMask])(on);
    }

    [UnmanagedCallersOnly]
    static void ColorMask(byte r, byte g, byte b, byte a)
    {
        Keep(Op.ColorMask, r, g, b, a);
        ((delegate* unmanaged<byte, byte, byte, byte, void>)real[(int)Op.ColorMask])(r, g, b, a);
    }

    /// <summary>
    /// The engine may reuse its memory as soon as this returns, so a recording needs its own copy
    /// of the bytes. Outside a recording the copy is skipped, which spares an allocation for each
    /// upload. While recording, the size must fit an int, as the length of a span does.
    /// </summary>
    [UnmanagedCallersOnly]
    static void BufferData(uint target, nint size, void* data, uint usage)
    {
        // Counts the size asked for, even when data is null and no bytes are handed over.
        Uploaded += size;
        if (recording is null)
            Passed++;
        else
            Keep(
                new Call(Op.BufferData, target, size, usage, 0, 0, 0, 0, 0, 0, 0)
                {
                    Data = data is null ? null : new ReadOnlySpan<byte>(data, (int)size).ToArray(),
                }
            );
        ((delegate* unmanaged<uint, nint, void*, uint, void>)real[(int)Op.BufferData])(target, size, data, usage);
    }

    /// <summary>
    /// The first four numbers are the corners of the source and the next four those of the
    /// destination. With mask and filter that makes ten arguments, too many for the short form of
    /// Keep.
    /// </summary>
    [UnmanagedCallersOnly]
    static void BlitFramebuffer(int x0, int y0, int x1, int y1, int u0, int v0, int u1, int v1, uint mask, uint filter)
    {
        Keep(new Call(Op.BlitFramebuffer, x0, y0, x1, y1, u0, v0, u1, v1, mask, filter));
        ((delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)real[(int)Op.BlitFramebuffer])(
            x0,
            y0,
            x1,
            y1,
            u0,
            v0,
            u1,
            v1,
            mask,
            filter
        );
    }

    [UnmanagedCallersOnly]
    static void BindSampler(uint unit, uint sampler)
    {
        Keep(Op.BindSampler, unit, sampler);
        ((delegate* unmanaged<uint, uint, void>)real[(int)Op.BindSampler])(unit, sampler);
    }

    [UnmanagedCallersOnly]
    static void BindRenderbuffer(uint target, uint buffer)
    {
        Keep(Op.BindRenderbuffer, target, buffer);
        ((delegate* unmanaged<uint, uint, void>)real[(int)Op.BindRenderbuffer])(target, buffer);
    }

    /// <summary>
    /// Has to stay in order with the uniform calls, whose locations mean something only for the
    /// program in use.
    /// </summary>
    [UnmanagedCallersOnly]
    static void UseProgram(uint program)
    {
        Keep(Op.UseProgram, program);
        ((delegate* unmanaged<uint, void>)real[(int)Op.UseProgram])(program);
    }

    /// <summary>
    /// A matrix is 16 floats of 4 bytes, or 64 bytes, so a count of 2 copies 128. As in BufferData,
    /// the copy is made only while recording, and Passed rises by one on either path because Keep
    /// does its own counting.
    /// </summary>
    [UnmanagedCallersOnly]
    static void UniformMatrix4fv(int location, int count, byte transpose, float* values)
    {
        if (recording is null)
            Passed++;
        else
            Keep(
                new Call(Op.UniformMatrix4fv, location, count, transpose, 0, 0, 0, 0, 0, 0, 0)
                {
                    Data = new ReadOnlySpan<byte>(values, count * 16 * sizeof(float)).ToArray(),
                }
            );
        ((delegate* unmanaged<int, int, byte, float*, void>)real[(int)Op.UniformMatrix4fv])(
            location,
            count,
            transpose,
            values
        );
    }

    /// <summary>
    /// A location of -1, which OpenGL ignores, survives the long as -1 and is ignored in a replay
    /// too.
    /// </summary>
    [UnmanagedCallersOnly]
    static void Uniform4f(int location, float x, float y, float z, float w)
    {
        Keep(Op.Uniform4f, location, Bits(x), Bits(y), Bits(z), Bits(w));
        ((delegate* unmanaged<int, float, float, float, float, void>)real[(int)Op.Uniform4f])(location, x, y, z, w);
    }

    [UnmanagedCallersOnly]
    static void Uniform1i(int location, int value)
    {
        Keep(Op.Uniform1i, location, value);
        ((delegate* unmanaged<int, int, void>)real[(int)Op.Uniform1i])(location, value);
    }

    [UnmanagedCallersOnly]
    static void Scissor(int x, int y, int width, int height)
    {
        Keep(Op.Scissor, x, y, width, height);
        ((delegate* unmanaged<int, int, int, int, void>)real[(int)Op.Scissor])(x, y, width, height);
    }

    [UnmanagedCallersOnly]
    static void PolygonOffset(float factor, float units)
    {
        Keep(Op.PolygonOffset, Bits(factor), Bits(units));
        ((delegate* unmanaged<float, float, void>)real[(int)Op.PolygonOffset])(factor, units);
    }

    /// <summary>
    /// The offset is kept as a number and nothing behind it is copied. The indices come from the
    /// bound buffer, so a replay sees what that buffer holds at that time.
    /// </summary>
    [UnmanagedCallersOnly]
    static void DrawElements(uint mode, int count, uint type, void* offset)
    {
        Keep(Op.DrawElements, mode, count, type, (long)offset);
        ((delegate* unmanaged<uint, int, uint, void*, void>)real[(int)Op.DrawElements])(mode, count, type, offset);
    }

    /// <summary>
    /// Vertices are not kept either: the draw reads them through the vertex array bound before it.
    /// </summary>
    [UnmanagedCallersOnly]
    static void DrawArrays(uint mode, int first, int count)
    {
        Keep(Op.DrawArrays, mode, first, count);
        ((delegate* unmanaged<uint, int, int, void>)real[(int)Op.DrawArrays])(mode, first, count);
    }

    [UnmanagedCallersOnly]
    static void DepthFunc(uint function)
    {
        Keep(Op.DepthFunc, function);
        ((delegate* unmanaged<uint, void>)real[(int)Op.DepthFunc])(function);
    }

    [UnmanagedCallersOnly]
    static void BlendFunc(uint source, uint destination)
    {
        Keep(Op.BlendFunc, source, destination);
        ((delegate* unmanaged<uint, uint, void>)real[(int)Op.BlendFunc])(source, destination);
    }

    [UnmanagedCallersOnly]
    static void BlendEquation(uint mode)
    {
        Keep(Op.BlendEquation, mode);
        ((delegate* unmanaged<uint, void>)real[(int)Op.BlendEquation])(mode);
    }

    /// <summary>
    /// The pixels are not copied, so the call could not be made again later. It is still forwarded,
    /// and a later frame that finds the texture made can be recorded.
    /// </summary>
    [UnmanagedCallersOnly]
    static void TexImage2D(
        uint target,
        int level,
        int format,
        int width,
        int height,
        int border,
        uint layout,
        uint type,
        void* pixels
    )
    {
        Spoil();
        ((delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)real[(int)Op.TexImage2D])(
            target,
            level,
            format,
            width,
            height,
            border,
            layout,
            type,
            pixels
        );
    }

    /// <summary>
    /// Here x and y stand where TexImage2D has the format and width. New contents for an existing
    /// texture spoil a recording as much as a new texture does.
    /// </summary>
    [UnmanagedCallersOnly]
    static void TexSubImage2D(
        uint target,
        int level,
        int x,
        int y,
        int width,
        int height,
        uint layout,
        uint type,
        void* pixels
    )
    {
        Spoil();
        ((delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)real[(int)Op.TexSubImage2D])(
            target,
            level,
            x,
            y,
            width,
            height,
            layout,
            type,
            pixels
        );
    }

    [UnmanagedCallersOnly]
    static void GenerateMipmap(uint target)
    {
        Spoil();
        ((delegate* unmanaged<uint, void>)real[(int)Op.GenerateMipmap])(target);
    }

    /// <summary>
    /// Frame.Record fits its surface before it calls Begin, so storage renewed there for a new
    /// screen size does not spoil the recording.
    /// </summary>
    [UnmanagedCallersOnly]
    static void RenderbufferStorage(uint target, uint format, int width, int height)
    {
        Spoil();
        ((delegate* unmanaged<uint, uint, int, int, void>)real[(int)Op.RenderbufferStorage])(
            target,
            format,
            width,
            height
        );
    }

    [UnmanagedCallersOnly]
    static void RenderbufferStorageMultisample(uint target, int samples, uint format, int width, int height)
    {
        Spoil();
        ((delegate* unmanaged<uint, int, uint, int, int, void>)real[(int)Op.RenderbufferStorageMultisample])(
            target,
            samples,
            format,
            width,
            height
        );
    }

    /// <summary>
    /// The attachment stays with the framebuffer object, so a replay needs just to bind that
    /// object.
    /// </summary>
    [UnmanagedCallersOnly]
    static void FramebufferTexture2D(uint target, uint attachment, uint textureTarget, uint texture, int level)
    {
        Spoil();
        ((delegate* unmanaged<uint, uint, uint, uint, int, void>)real[(int)Op.FramebufferTexture2D])(
            target,
            attachment,
            textureTarget,
            texture,
            level
        );
    }

    [UnmanagedCallersOnly]
    static void FramebufferRenderbuffer(uint target, uint attachment, uint bufferTarget, uint buffer)
    {
        Spoil();
        ((delegate* unmanaged<uint, uint, uint, uint, void>)real[(int)Op.FramebufferRenderbuffer])(
            target,
            attachment,
            bufferTarget,
            buffer
        );
    }

    /// <summary>
    /// The layout is stored in the bound vertex array, which a recorded BindVertexArray brings back
    /// without this call.
    /// </summary>
    [UnmanagedCallersOnly]
    static void VertexAttribPointer(uint index, int size, uint type, byte normalized, int stride, void* offset)
    {
        Spoil();
        ((delegate* unmanaged<uint, int, uint, byte, int, void*, void>)real[(int)Op.VertexAttribPointer])(
            index,
            size,
            type,
            normalized,
            stride,
            offset
        );
    }

    [UnmanagedCallersOnly]
    static void EnableVertexAttribArray(uint index)
    {
        Spoil();
        ((delegate* unmanaged<uint, void>)real[(int)Op.EnableVertexAttribArray])(index);
    }

    /// <summary>
    /// Spoils a recording by itself, even if no upload follows it.
    /// </summary>
    [UnmanagedCallersOnly]
    static void PixelStorei(uint name, int value)
    {
        Spoil();
        ((delegate* unmanaged<uint, int, void>)real[(int)Op.PixelStorei])(name, value);
    }
}
