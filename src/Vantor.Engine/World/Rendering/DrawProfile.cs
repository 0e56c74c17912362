using System.Globalization;

namespace Vantor.Engine.World;

/// <summary>What the screen's world is drawn into, or, for the last two, the pass over the finished picture.</summary>
enum DrawTarget
{
    Frame,
    Picture,
    Multisampled,
    SmoothEdges,
    Haze,
}

/// <summary>What decides the driver's code for one draw of the world: its program, its states and its target.</summary>
/// <param name="Texture">-1 without one; else bit 0 for a width that is a power of two, 1 for such a height, 2 for repeats.</param>
readonly record struct DrawKind(
    ShaderFeatures Features,
    Cover Cover,
    bool Culled,
    bool Decal,
    int Texture,
    DrawTarget Target
)
{
    public static DrawKind Pass(DrawTarget filter) => new(ShaderFeatures.None, Cover.Opaque, false, false, -1, filter);

    public bool IsPass => Target >= DrawTarget.SmoothEdges;

    public static int TextureOf(Texture? texture) =>
        texture is null
            ? -1
            : (IsPowerOfTwo(texture.Width) ? 1 : 0)
                | (IsPowerOfTwo(texture.Height) ? 2 : 0)
                | (texture.Repeats ? 4 : 0);

    public override string ToString() =>
        string.Join(' ', (int)Features, (int)Cover, Culled ? 1 : 0, Decal ? 1 : 0, Texture, (int)Target);

    /// <summary>Null for a line that is not one, or names what this build does not have.</summary>
    public static DrawKind? Parse(string line)
    {
        var parts = line.Split(' ');
        var numbers = new int[6];
        for (int i = 0; i < numbers.Length; i++)
        {
            if (parts.Length != numbers.Length || !int.TryParse(parts[i], CultureInfo.InvariantCulture, out numbers[i]))
                return null;
        }
        var kind = new DrawKind(
            (ShaderFeatures)numbers[0],
            (Cover)numbers[1],
            numbers[2] != 0,
            numbers[3] != 0,
            numbers[4],
            (DrawTarget)numbers[5]
        );
        bool known =
            numbers[0] is >= 0 and < 2 * (int)ShaderFeatures.Silhouette
            && Enum.IsDefined(kind.Cover)
            && Enum.IsDefined(kind.Target)
            && numbers[4] is >= -1 and <= 7;
        return known ? kind : null;
    }

    static bool IsPowerOfTwo(int value) => (value & (value - 1)) == 0;
}

/// <summary>
/// The kinds of draw that the screen's first frames made, kept in a file for the next start, which makes each once
/// before its first frame, on a context lent to another thread: a software renderer builds code for every program and
/// set of states that it first draws with, 5–15 ms each, even when its disk cache holds them.
/// </summary>
static class DrawProfile
{
    const int FramesRecorded = 5;
    const int MostKinds = 64;

    static readonly HashSet<DrawKind> seen = [];
    static readonly HashSet<DrawKind> kept = [];
    static string? file;
    static int framesLeft;

    static DrawProfile() => Runtime.Resetting += () => (file, framesLeft) = (null, 0);

    public static bool IsRecording => framesLeft > 0;

    /// <summary>
    /// Reads the kinds kept in the file, and records this start's first frames to keep in it; with no file, the frames
    /// are neither prepared for nor kept.
    /// </summary>
    public static List<DrawKind> Begin(string? path)
    {
        (file, framesLeft) = (path, path is null ? 0 : FramesRecorded);
        seen.Clear();
        kept.Clear();
        if (path is null)
            return [];
        try
        {
            if (File.Exists(path))
                kept.UnionWith(File.ReadLines(path).Take(MostKinds).Select(DrawKind.Parse).OfType<DrawKind>());
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
        return [.. kept];
    }

    public static void Note(in DrawKind kind)
    {
        if (framesLeft > 0 && seen.Count < MostKinds)
            seen.Add(kind);
    }

    /// <summary>Ends one of the frames recorded; after the last, writes the file if what was drawn differs from it.</summary>
    public static void EndFrame()
    {
        if (framesLeft == 0 || --framesLeft > 0 || file is null || seen.SetEquals(kept))
            return;
        try
        {
            File.WriteAllText(file, string.Join('\n', seen) + '\n');
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
