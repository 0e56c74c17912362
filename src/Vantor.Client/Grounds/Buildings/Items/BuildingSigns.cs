using System.Runtime.InteropServices;

namespace Vantor.Client.Grounds;

/// <summary>What a building's bubble invites the player to do.</summary>
public enum BuildingTip
{
    None,
    Task,
    Finished,
    Money,
    Notice,
}

/// <summary>All that hangs over a building: its bubble, its countdown, its occupants and its bonus.</summary>
public sealed class BuildingSigns(Action onTap) : View
{
    const float BounceSeconds = 2.5f;

    // The signs over the grounds' buildings, for what floats over the grounds to keep clear of.
    static readonly List<BuildingSigns> shown = new(16);

    // The plates that the main screen shows over the grounds, looked for again every few frames, and then only when
    // something on the main screen has changed: they seldom move, and the signs move with the camera.
    static readonly List<Rect> covers = new(32);
    static readonly List<Rect> found = new(32);
    static (long Changed, bool Live, Vector2 At, Vector2 Screen)? coversFor;
    static int coveredFrame = -1;
    const int CoversFrames = 4;

    // The part of the screen between the main screen's bars, where a sign that moves out from under a plate stays, and
    // that part with the box of the sign being moved, which may stand out past it.
    static Rect room;
    static Rect within;

    // What every sign was last placed by: the plates and the room between the bars, and the camera's view of the
    // grounds. A sign that stands where it stood, as large as it was, is not placed again while these stay.
    static int coversVersion;
    static (int Covers, Matrix4x4 View, Vector2 Screen) placedBy;
    static bool newcomers;
    (int Covers, Matrix4x4 View, Vector2 Screen) placedFor;
    (uint PoseChanges, Rect LocalRect) placedAs;
    bool placed;

    // Where the signs' box stands over the building on the screen, and whether it is seen there.
    Rect box;
    bool seen;

    /// <summary>How many times a sign has been found on the screen again, for the tests: none while nothing moves.</summary>
    internal static int Measurings { get; private set; }

    // How far a sign keeps from a plate of the main screen that it has moved out from under.
    const float Gap = 4;

    static BuildingSigns() => Runtime.Resetting += () => (coveredFrame, coversFor) = (-1, null);

    readonly PopObjectY pop = new();
    Widget tipsAni = null!;
    Picture icon = null!;

    public BuildItemUpBar Bar { get; } = Layouts.Create<BuildItemUpBar>();
    public BuildTrainSldView Bonus { get; } = Layouts.Create<BuildTrainSldView>();
    public BuildingTip Tip { get; private set; }

    // The bubbles' sprite names, written once: a tip comes and goes as the money changes.
    static readonly string[] BubbleOf = [.. Enum.GetNames<BuildingTip>().Select(tip => $"img_bubble_{tip}")];

    public void showTips(BuildingTip tip)
    {
        if (tip == Tip)
            return;
        (Tip, tipsAni.Active) = (tip, tip != BuildingTip.None);
        icon.Sprite = Sprites.Get(BubbleOf[(int)(tip == BuildingTip.None ? BuildingTip.Task : tip)]);
        pop.SetPopLoop(tip == BuildingTip.Task ? 0 : BounceSeconds);
        pop.PopingUp();
    }

    /// <summary>
    /// Adds where the plates of every building's signs stand on the screen in this frame, in canvas units: its bubble,
    /// its countdown, its count of footballers and its bonus.
    /// </summary>
    public static void AddPlates(Camera camera, List<Rect> plates)
    {
        var screen = Rect.Around(default, Screen.Size);
        foreach (var signs in shown)
        {
            var canvas = (FloatingCanvas)signs.Node;
            var anchor = camera.ToCanvas(canvas.Position);
            if (!screen.Contains(anchor))
                continue;
            // Where the canvas was last drawn may lag the camera by a frame, or be nowhere while it was out of sight.
            MainUIController.AddPlates(canvas, plates, anchor + canvas.ScreenOffset - canvas.CanvasPosition);
        }
    }

    protected override void OnEnable()
    {
        shown.Add(this);
        (placed, newcomers) = (false, true);
        // The keeper stands in the signs' studio, so that the frame's late steps set it aside while the grounds rest.
        if ((Node.GetAbove<Studio>() ?? (Node?)Node.Scene) is { } home && home.Get<Keeper>() is null)
            home.Attach(new Keeper());
    }

    /// <summary>
    /// Keeps the signs clear all together, once a frame when everything has moved: one step for the scene's signs, not
    /// one for each sign that finds the work done.
    /// </summary>
    internal sealed class Keeper : Component
    {
        protected override void OnLateStep()
        {
            // The signs rest with their grounds, behind a page that covers them.
            if (shown.Count > 0 && !shown[0].StudioRests)
                KeepClear();
        }
    }

    // Every sign that a plate of the main screen would cover, as the next match's pill over the training field's count
    // of footballers in the far view, moves out from under it the shortest way, as the gains over the footballers do;
    // the others stand over their buildings. While nothing moves, nothing is worked out again.
    static void KeepClear()
    {
        if (!JYCamera.Exists)
            return;
        bool looked = Clock.Frame - coveredFrame >= CoversFrames || coveredFrame > Clock.Frame;
        if (looked)
            LookForCovers();
        var camera = JYCamera.Instance.CameraTransform;
        var by = (coversVersion, camera.ViewProjection, Screen.Size);
        // A sign's own place and size are looked at with the plates, or at once when it has just come.
        if (by == placedBy && !looked && !newcomers)
            return;
        (placedBy, newcomers) = (by, false);
        foreach (var signs in shown)
            signs.KeepClear(camera);
    }

    // The plates are compared with those found before, so that a change on the main screen that moves none of them,
    // as a clock's ticking, leaves the signs where they are.
    static void LookForCovers()
    {
        coveredFrame = Clock.Frame;
        var key = MainUIController.Exists ? MainUIController.Instance.CoversKey : default;
        if (key == coversFor)
            return;
        coversFor = key;
        found.Clear();
        var now = Rect.Around(default, Screen.Size);
        if (MainUIController.Exists)
        {
            MainUIController.Instance.AddCoversOverTheGrounds(found);
            now = MainUIController.Instance.GroundsInView;
        }
        if (now == room && CollectionsMarshal.AsSpan(found).SequenceEqual(CollectionsMarshal.AsSpan(covers)))
            return;
        (room, coversVersion) = (now, coversVersion + 1);
        covers.Clear();
        covers.AddRange(found);
    }

    void KeepClear(Camera camera)
    {
        var canvas = (FloatingCanvas)Node;
        var stands = (canvas.PoseChanges, canvas.LocalRect);
        bool unmoved =
            placed && placedAs == stands && (placedFor.View, placedFor.Screen) == (placedBy.View, placedBy.Screen);
        if (unmoved && placedFor.Covers == placedBy.Covers)
            return;
        (placed, placedFor, placedAs) = (true, placedBy, stands);
        if (!unmoved)
        {
            Measurings++;
            var anchor = camera.ToCanvas(canvas.Position);
            // All that the signs show, laid out round the point over the building.
            box = new Rect(stands.LocalRect.Min + anchor, stands.LocalRect.Max + anchor);
            seen = Rect.Around(default, Screen.Size).Contains(anchor) && box.Width > 0;
        }
        canvas.ScreenOffset = seen && covers.Count > 0 ? OutFromUnder(box) : default;
    }

    // The shortest move that takes a box out from under every plate, and keeps it between the bars: above, below or
    // beside one that it meets, and then, where that lands it under another, out from under that one too, as from
    // under a pill that stands on a card. A box that stands partly past the bars or the screen's side, as a building's
    // at the edge of the view, may go no further past them than it stands. None where it meets none, or cannot get out.
    static Vector2 OutFromUnder(Rect box)
    {
        within = new(Vector2.Min(room.Min, box.Min), Vector2.Max(room.Max, box.Max));
        if (Meeting(box) is null)
            return default;
        var best = Vector2.Zero;
        float shortest = float.MaxValue;
        foreach (var first in covers)
        {
            if (!Meets(box, first))
                continue;
            for (int way = 0; way < 4; way++)
            {
                var move = OutFrom(box, first, way);
                var moved = Moved(box, move);
                if (Meeting(moved) is not { } second)
                {
                    Keep(move, ref best, ref shortest);
                    continue;
                }
                for (int then = 0; then < 4; then++)
                {
                    var further = move + OutFrom(moved, second, then);
                    if (Meeting(Moved(box, further)) is null)
                        Keep(further, ref best, ref shortest);
                }
            }
        }
        return best;
    }

    static void Keep(Vector2 move, ref Vector2 best, ref float shortest)
    {
        if (move.LengthSquared() < shortest)
            (best, shortest) = (move, move.LengthSquared());
    }

    static Rect Moved(Rect box, Vector2 by) => new(box.Min + by, box.Max + by);

    static bool Meets(Rect box, Rect cover) => box.Inflated(Gap - 0.5f).Overlaps(cover);

    static Rect? Meeting(Rect box)
    {
        // Past the bars counts as under them.
        if (!within.Contains(box))
            return within;
        foreach (var cover in covers)
            if (Meets(box, cover))
                return cover;
        return null;
    }

    // A move that takes a box out from under a plate: 0 above it, 1 below it, 2 to its right, 3 to its left.
    static Vector2 OutFrom(Rect box, Rect cover, int way) =>
        way switch
        {
            0 => new(0, cover.Max.Y + Gap - box.Min.Y),
            1 => new(0, cover.Min.Y - Gap - box.Max.Y),
            2 => new(cover.Max.X + Gap - box.Min.X, 0),
            _ => new(cover.Min.X - Gap - box.Max.X, 0),
        };

    protected override void OnDisable() => shown.Remove(this);

    protected override Node Build() =>
        new FloatingCanvas(
            CanvasOrder.WorldLabels,
            new Column(tipsAni = new Button(onTap, icon = new Picture()).Sized(56).With(pop).Hidden(), Bonus, Bar)
                .Gap(2)
                .Align(Align.Center)
        )
        {
            Pivot = new(0.5f, 0),
        };
}

/// <summary>The countdown of a building's works, and how many footballers are inside.</summary>
public sealed class BuildItemUpBar : View
{
    Widget panel_cdTime = null!;
    Widget panel_playerNum = null!;
    ProgressBar proBar = null!;
    Label text_time = null!;
    Label text_num = null!;

    // Written over the label's own letters, as the countdown changes every second.
    public void upDateSize(float t, long cdtime)
    {
        proBar.Value = t;
        text_time.SetLetters(Tool.sec_to_hms(cdtime, stackalloc char[Tool.ClockRoom]));
    }

    public void upDatePlayer(int have, int max)
    {
        Span<char> count = stackalloc char[24];
        count.TryWrite($"{Math.Min(have, max)}/{max}", out int written);
        text_num.SetLetters(count[..written]);
    }

    public void isShowTimer(bool shown) => panel_cdTime.Active = shown;

    public void IsShowPlayerNum(bool shown) => panel_playerNum.Active = shown;

    protected override Node Build() =>
        new Column(
            panel_cdTime = Kit.Plate(
                    Kit.Icon(Glyph.Hammer, 26).Toned(Tone.Reward),
                    new Column(text_time = Kit.Small().OneLine(), proBar = Kit.Bar(Tone.Reward).Height(8)).Gap(2)
                )
                .Gap(Theme.Tight)
                .Pad(Theme.Gap, 6)
                .Hidden(),
            panel_playerNum = new Row(Kit.Icon(Glyph.AccountGroup, 20).Toned(Tone.Go), text_num = Kit.Small().OneLine())
                .Gap(4)
                .Pad(Theme.Tight, 3)
                .Skin(Theme.Pill)
                .Hidden()
        )
            .Gap(2)
            .Align(Align.Center)
            .Untouchable();
}

/// <summary>The training field's bonus.</summary>
public sealed class BuildTrainSldView : View
{
    Label sldText = null!;

    public void show(int percent) =>
        (Active, sldText.Text) = (percent > 0, LanguageManager.Format("训练值+{0}%", percent));

    protected override Node Build() => Kit.Pill(sldText = Kit.Small().Toned(Tone.Reward)).Hidden();
}
