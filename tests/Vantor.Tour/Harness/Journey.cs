using SkiaSharp;
using Vantor.Client.Core;
using Vantor.Client.GameData;

namespace Vantor.Tour;

/// <summary>One feature's walk through the game in one language, photographed to artifacts/shots/FEATURE.</summary>
public partial class Journey : Autopilot
{
    readonly string feature;
    readonly ContactSheet sheet = new();
    readonly DirectoryInfo dataFolder = Directory.CreateTempSubdirectory("vantor-tour-");
    int shots;

    public Journey(string feature, string language = "en")
    {
        (this.feature, Language) = (feature, language);
        Runtime.DataFolder = dataFolder.FullName;
        Device.Locale = language == "zh" ? "zh-CN" : language;
        Gpu.OpenOffscreen();
        Directory.CreateDirectory(ShotFolder);
        foreach (string stale in Directory.GetFiles(ShotFolder, $"{language}-*.png"))
            File.Delete(stale);
        File.Delete(Path.Combine(ShotFolder, $"{language}-overlaps.txt"));
    }

    /// <summary>For <c>[MemberData]</c>: all three, or those that VANTOR_TOUR_LANGUAGES lists, as in "en,pt".</summary>
    public static TheoryData<string> Languages =>
        [.. (Environment.GetEnvironmentVariable("VANTOR_TOUR_LANGUAGES") ?? "en,pt,zh").Split(',')];

    public string Language { get; }

    // The double-tap run keeps its pictures apart, as it runs beside the language runs.
    string ShotFolder =>
        Path.Combine(Repository.Root, "artifacts", "shots", DoublesClosingTaps ? "double-taps" : "", feature);

    /// <summary>Loads the sample tables and makes the managers, for screens that need no server.</summary>
    public Journey Offline()
    {
        TableManager.Instance.InitBuiltIn();
        GlobalObject.Create();
        Step();
        return this;
    }

    /// <summary>
    /// While true, what collides fails the shot, but for the known finds; while false it is only written down beside
    /// the pictures, in LANGUAGE-overlaps.txt, as all finds are.
    /// </summary>
    public static bool OverlapsFail { get; set; } = true;

    // What the player reads and taps on a list's row.
    static readonly Overlaps.Kind[] RowMarks = [Overlaps.Kind.Text, Overlaps.Kind.Chip, Overlaps.Kind.Button];

    // Finds that are known and not mended yet, in every language. They are written down beside the pictures, and fail
    // nothing.
    static readonly KnownOverlap[] KnownOverlaps =
    [
        // The coaching tab leaves no gap as tall as a toast between its texts: the plan's text fills the coach's card,
        // and the attributes' rows stand 12 apart below it. A renewed plan's toast rests over the end of its text.
        new("special-training", "renewed", "特训方案已更新", "BannerView", Overlaps.Kind.Text),
        // The medical centre's rows stand 81 apart with texts over their whole height, and fill the page down to its
        // footer: a toast rests over the list's rows, which can be scrolled, clear of the title, the tabs and the footer.
        new("medical", "stamina-used", "球员感觉精力充沛", "PlayerHospitalCenterItem", RowMarks),
        new("medical", "morale-toast", "目前没有需要补充士气的队员", "PlayerHospitalCenterItem", RowMarks),
        // The developer console fills the middle of a narrow screen with rows 12 apart: its refusal of a replay on the
        // title screen rests over the rows, which scroll, below the console's heading.
        new("devtools-title", "replay-refused", "标题画面不能回放：请先进入俱乐部", "tool_rows", RowMarks),
    ];

    /// <summary>Whether a find on a journey's picture is one of the known ones.</summary>
    internal static bool IsKnownOverlap(string feature, string shot, Overlaps.Finding finding) =>
        KnownOverlaps.Any(known => known.Excuses(feature, shot, finding));

    /// <summary>Photographs the screen and checks that its labels fit and collide with nothing.</summary>
    public void Shoot(string name) =>
        Step(
            $"photograph {name}",
            () =>
            {
                Step();
                Keep(name, Frame.Capture());
                CheckLog();
                CheckLabels();
                CheckWords();
                CheckLineBreaks();
                CheckTabMargins();
                CheckOverlaps(name);
            }
        );

    /// <summary>Fails on English that a screen in another language shows because a text was written without a lookup.</summary>
    void CheckWords()
    {
        if (Language == "en")
            return;
        string[] english =
        [
            .. from label in All<Label>()
            where IsOnScreen(label) && EnglishMarks().IsMatch(label.Text)
            select $"{label.Path}: {label.Text}",
        ];
        if (english.Length > 0)
            Fail("These show English:\n" + string.Join('\n', english));
    }

    [System.Text.RegularExpressions.GeneratedRegex(@"\bLv\.|\((Max|MAX)\)|\bNEW\b|\b[Rr]ankings?\b")]
    private static partial System.Text.RegularExpressions.Regex EnglishMarks();

    void CheckOverlaps(string name)
    {
        var found = Overlaps.Find();
        if (found.Count == 0)
            return;
        bool IsKnown(Overlaps.Finding finding) => IsKnownOverlap(feature, name, finding);
        if (OverlapsFail && found.Where(line => !IsKnown(line)).ToList() is [_, ..] faults)
            Fail("These collide:\n" + string.Join('\n', faults));
        File.AppendAllLines(
            Path.Combine(ShotFolder, $"{Language}-overlaps.txt"),
            [$"{shots:00}-{name}", .. found.Select(line => (IsKnown(line) ? "  known: " : "  ") + line)]
        );
    }

    /// <summary>
    /// Whether every frame in which a toast shows is judged, between the pictures too, so that one that passes over a
    /// control as it comes, moves with the stack, rises or fades fails in that frame. Trials whose frames are about
    /// something else, such as random play, leave it off.
    /// </summary>
    public bool JudgesToastsInEveryFrame { get; init; } = true;

    /// <summary>
    /// Whether a toast over a control in a frame between the pictures fails the journey, as one in a picture does;
    /// while false such finds are only written down beside the pictures.
    /// </summary>
    public static bool ToastFramesFail { get; set; } = true;

    // The finds between pictures already written down, where they fail nothing.
    readonly HashSet<string> toastFindsWritten = [];

    // What the last frame drew of toasts over controls, as the judge found it late in the frame, and the judge.
    List<Overlaps.Finding> toastFinds = [];
    Widget? toastJudge;

    // Looks at the toasts late in every frame, once the toasts have taken their place and what the frame shows is laid
    // out, just as it is drawn: what a routine changes at the frame's end, after the drawing, is the next frame's.
    sealed class ToastJudge(Action judge) : Component
    {
        protected override void OnLateStep() => judge();
    }

    void WatchToasts()
    {
        if (!Overlaps.ShowsToasts())
            return;
        UiSystem.Layout();
        toastFinds = Overlaps.FindToasts();
        cramped = Client.Tips.FlyMsgManager.Instance.IsCramped;
    }

    // Whether the screen left the toasts of the last frame no place clear of its texts.
    bool cramped;

    // Called after every frame. A known find excuses its toast over the same part of the page in any frame of its
    // journey, as a toast that rests over it was also over it as it came and as it leaves.
    void JudgeToasts()
    {
        if (!JudgesToastsInEveryFrame)
            return;
        // After the toasts' own manager, so that the judge sees the stack where the frame draws it.
        if (toastJudge is not { IsDestroyed: false } && Client.Tips.FlyMsgManager.Exists)
            toastJudge = new Widget().Named("toast judge").With(new ToastJudge(WatchToasts)).Under(Stage.Persistent);
        var found = toastFinds;
        toastFinds = [];
        if (found.Count == 0)
            return;
        bool IsKnown(Overlaps.Finding finding) => KnownOverlaps.Any(known => known.Excuses(feature, null, finding));
        // Where the screen leaves no place clear of its texts, the toasts stand where they cover the least, as at rest
        // in a picture: such a find is written down, and judged by name where a picture shows it.
        if (
            OverlapsFail
            && ToastFramesFail
            && !cramped
            && found.Where(line => !IsKnown(line)).ToList() is [_, ..] faults
        )
            Fail($"In frame {Clock.Frame}, after picture {shots:00}, these collide:\n" + string.Join('\n', faults));
        string mark = cramped ? "  no room: " : "  ";
        var lines = found.Select(line => (IsKnown(line) ? "  known: " : mark) + line).Where(toastFindsWritten.Add);
        if (lines.ToList() is [_, ..] written)
            File.AppendAllLines(
                Path.Combine(ShotFolder, $"{Language}-overlaps.txt"),
                [$"after {shots:00}, in frame {Clock.Frame}", .. written]
            );
    }

    /// <summary>Photographs several frames in a row onto one picture, to show a movement.</summary>
    public void ShootStrip(string name, int pictures, float secondsApart)
    {
        using var strip = new ContactSheet(columns: pictures);
        for (int i = 0; i < pictures; i++)
        {
            Wait(secondsApart);
            strip.Add($"{i * secondsApart:0.00} s", Frame.Capture());
        }
        strip.Save(Path.Combine(ShotFolder, $"{Language}-strip-{name}.png"));
    }

    /// <summary>Saves a picture made some other way, and takes it over.</summary>
    public void Keep(string name, SKImage picture)
    {
        ContactSheet.SavePng(picture, Path.Combine(ShotFolder, $"{Language}-{++shots:00}-{name}.png"));
        sheet.Add(name, picture);
    }

    public override void Dispose()
    {
        sheet.Save($"{ShotFolder}-{Language}.png");
        WriteLineBreaks();
        sheet.Dispose();
        base.Dispose();
        server?.Dispose();
        dataFolder.Delete(recursive: true);
    }

    static string FileName(string step) =>
        System.Text.RegularExpressions.Regex.Replace(step.ToLowerInvariant(), @"[^\p{L}\p{N}]+", "-").Trim('-');

    protected override string OnFailure()
    {
        Keep(CurrentStep is { } step ? $"failed-{FileName(step)}" : "failed", Frame.Capture());
        return $"\nThe last picture in artifacts/shots/{feature} shows the screen.";
    }
}
