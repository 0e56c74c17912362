using System.Reflection;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Vantor.Engine.Ui;

// Walking a row's widgets costs more than drawing again what they drew before, and while a list scrolls its rows only
// move. So the rows of a list are kept as pictures and drawn as they were, until something in them changes or they
// move by less than a whole pixel, which would put their parts on other pixels than drawing them afresh.
//
// A row keeps one record of its drawing for its life, and the picture in it is the drawing library's own, held by its
// native handle: a row reused for another footballer as the squad list scrolled made the library's managed wrapper of
// the new picture and a new record, 200 bytes, in every frame that a row came into view.
public sealed partial class Painter
{
    const float MoveTolerance = 1e-3f;
    const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    static readonly Dictionary<Type, Keeping> keepingOf = [];
    static readonly Type[] DrawingTypes = [typeof(Widget), typeof(Label), typeof(Picture)];
    static readonly string[] DrawingMembers =
    [
        nameof(Widget.Paint),
        nameof(Widget.PaintChildren),
        "get_" + nameof(Widget.Bleed),
        "get_SkinTint",
    ];

    readonly SKPictureRecorder recorder = new();
    bool recording;

    enum Keeping
    {
        Never,
        AsRow,
        Always,
    }

    /// <summary>Draws a row as it was kept, or draws and keeps it; false if it is to be drawn as any other widget.</summary>
    bool DrawKept(Widget row)
    {
        var kept = row.KeptDrawing;
        bool same = kept is not null && kept.ShowsAsIt(row, state.Look, state.ToPixels);
        if (same && kept!.MovedWholly(state.ToPixels, out var moved))
        {
            kept.Seen = state.ToPixels;
            kept.DrawOn(Use(Matrix3x2.CreateTranslation(moved)));
            return true;
        }
        if (recording || (kept?.Holds != true && row.KeepRefusedAt >= row.ChangedAt))
            return false;
        // A row that glides by parts of pixels is drawn afresh until it stops, or comes back to whole pixels.
        if (same && kept!.Seen != state.ToPixels)
        {
            kept.Seen = state.ToPixels;
            return false;
        }
        kept?.Release();
        if (!MayKeep(row, isRow: true))
        {
            row.KeepRefusedAt = Widget.LastChange;
            return false;
        }
        var (outerTarget, outerClip) = (target, state.Clip);
        long recordedAt = Widget.LastChange;
        var bounds = ScreenPixels.Inflated(MathF.Max(ScreenPixels.Width, ScreenPixels.Height));
        recording = true;
        target = recorder.BeginRecording(new SKRect(bounds.Min.X, bounds.Min.Y, bounds.Max.X, bounds.Max.Y));
        (applied, state.Clip) = (default, bounds);
        PaintGuarded(row);
        row.PaintChildren(this);
        nint picture = EndRecording(recorder.Handle);
        GC.KeepAlive(recorder);
        (target, state.Clip, applied, recording) = (outerTarget, outerClip, default, false);
        kept = row.KeptDrawing ??= new();
        kept.Keep(picture, recordedAt, state.Look, state.ToPixels, Localization.Version);
        kept.DrawOn(Use(Matrix3x2.Identity));
        return true;
    }

    // Only widgets whose drawing follows from properties that tell of their changes can be kept. A row's own looks
    // (a button's press) do not matter, as its picture is kept for one look only.
    static bool MayKeep(Widget widget, bool isRow = false)
    {
        var type = widget.GetType();
        if (!keepingOf.TryGetValue(type, out var keeping))
            keepingOf[type] = keeping = KeepingOf(type);
        if (keeping == Keeping.Never || (keeping == Keeping.AsRow && !isRow) || widget is Label { Effect: not null })
            return false;
        var children = widget.Shown;
        for (int i = 0; i < children.Count; i++)
        {
            if (!children[i].IsCanvas && !MayKeep(children[i]))
                return false;
        }
        return true;
    }

    static Keeping KeepingOf(Type type)
    {
        if (!DrawingMembers.All(name => DrawingTypes.Contains(type.GetMethod(name, Members)?.DeclaringType)))
            return Keeping.Never;
        return type.GetMethod(nameof(Widget.Dress), Members)?.DeclaringType == typeof(Widget)
            ? Keeping.Always
            : Keeping.AsRow;
    }

    /// <summary>A row's drawing, for one look and one pose but for moves by whole pixels.</summary>
    internal sealed class KeptDrawing
    {
        nint picture;
        long recordedAt;
        Look look;
        Matrix3x2 toPixels;
        int language;

        ~KeptDrawing() => Release();

        /// <summary>Where the row was drawn last, from this picture or not.</summary>
        public Matrix3x2 Seen { get; set; }

        /// <summary>Whether it holds a picture, as it does from its first keeping until a refusal lets it go.</summary>
        public bool Holds => picture != 0;

        /// <summary>Takes a picture just recorded, and lets go of the one before.</summary>
        public void Keep(nint recorded, long stamp, Look shownIn, Matrix3x2 pose, int shownLanguage)
        {
            Release();
            (picture, recordedAt, look, toPixels, language, Seen) = (
                recorded,
                stamp,
                shownIn,
                pose,
                shownLanguage,
                pose
            );
        }

        /// <summary>Lets go of the picture; until the next is kept the row draws as nothing kept.</summary>
        public void Release()
        {
            if (picture != 0)
                ReleasePicture(picture);
            picture = 0;
        }

        public void DrawOn(SKCanvas canvas)
        {
            DrawPicture(canvas.Handle, picture, 0, 0);
            GC.KeepAlive(canvas);
        }

        /// <summary>Whether the row would draw the same but for where it is.</summary>
        public bool ShowsAsIt(Widget row, Look now, in Matrix3x2 nowToPixels) =>
            Holds
            && row.ChangedAt <= recordedAt
            && now == look
            && language == Localization.Version
            && nowToPixels with { Translation = default } == toPixels with { Translation = default };

        public bool MovedWholly(in Matrix3x2 nowToPixels, out Vector2 moved)
        {
            var by = nowToPixels.Translation - toPixels.Translation;
            moved = Vector2.Round(by);
            return Vector2.Distance(by, moved) < MoveTolerance;
        }
    }

    [LibraryImport("libSkiaSharp", EntryPoint = "sk_picture_recorder_end_recording")]
    private static partial nint EndRecording(nint recorder);

    [LibraryImport("libSkiaSharp", EntryPoint = "sk_picture_unref")]
    private static partial void ReleasePicture(nint picture);

    [LibraryImport("libSkiaSharp", EntryPoint = "sk_canvas_draw_picture")]
    private static partial void DrawPicture(nint canvas, nint picture, nint matrix, nint paint);
}
