/*
 * Shows TeamManager's readiness score as a bar, a percentage, a word and an icon. The colour and
 * the word come from one table of bands, which the static methods also open to other screens.
 * SetData reads the score afresh, so it can serve directly as the callback when the preparation
 * page closes.
 */
namespace Vantor.Client.Squad;

/// <summary>How ready the starting eleven is, as a bar and a word, perhaps with a button that leads to the fixes.</summary>
public sealed class MyTeamStatePanel(bool offersFixes) : View
{
    const int Perfect = 100;

    /// <summary>
    /// Must stay in ascending order of From, because BandOf takes the last band that the state
    /// reaches.
    /// </summary>
    static readonly (int From, Color Color, string Word)[] Bands =
    [
        (0, Theme.Danger, "糟糕"),
        (30, Color.Lerp(Theme.Danger, Theme.Reward, 0.6f), "差"),
        (60, Theme.Star, "一般"),
        (80, Theme.Go, "好"),
        (Perfect, Theme.Info, "完美"),
    ];

    ProgressBarGreen progressBar_state = null!;
    Label text_state = null!;
    Label text_state_pregress = null!;
    Picture img_good = null!;
    Picture img_warn = null!;

    public MyTeamStatePanel()
        : this(offersFixes: true) { }

    public static Color getColor(int state) => BandOf(state).Color;

    public static (string Word, bool IsPerfect) getStateText(int state) =>
        (LanguageManager.GetLanguageString(BandOf(state).Word), state >= Perfect);

    public void SetData()
    {
        int state = TeamManager.Instance.GetMyTeamState(isCountRedCard: true);
        // The cast keeps the fraction: 75 gives 0.75, where whole-number division would give 0.
        progressBar_state.progress = (float)state / Perfect;
        text_state_pregress.Text = $"{state}%";
        progressBar_state.img_bar.FillColor = text_state_pregress.Color = getColor(state);
        (text_state.Text, img_good.Active) = getStateText(state);
        // Follows the tuple above, which has just set img_good, so exactly one of the two icons
        // shows.
        img_warn.Active = !img_good.Active;
    }

    public void OnClick_tiaozheng()
    {
        // HandleNoDoInBattling returns true when a match forbids the change, and then no page
        // opens.
        if (!TeamManager.HandleNoDoInBattling())
            PageManager.Instance.ShowPage(PageConfig.PageMatchPrepare)?.Callback_close = SetData;
    }

    protected override Node Build() =>
        Kit.ListRow(
            img_good = Kit.Icon(Glyph.CheckDecagram, 44).Toned(Tone.Go),
            img_warn = Kit.Icon(Glyph.AlertCircle, 44).Toned(Tone.Reward),
            new Column(
                Kit.Line(
                    Kit.Caption("球队状态").OneLine(),
                    text_state = Kit.Strong().Grow(),
                    text_state_pregress = Kit.Strong()
                ),
                progressBar_state = Layouts.Create<ProgressBarGreen>()
            )
                .Gap(Theme.Tight)
                .Grow(),
            offersFixes ? Kit.Button(Tone.Info, "调整", OnClick_tiaozheng).Compact() : null
        );

    /// <summary>
    /// A state of 79 falls in the band from 60, and 80 in the next. One below 0 reaches no band and
    /// gets the first.
    /// </summary>
    static (int From, Color Color, string Word) BandOf(int state) =>
        Bands.LastOrDefault(band => state >= band.From, Bands[0]);
}
