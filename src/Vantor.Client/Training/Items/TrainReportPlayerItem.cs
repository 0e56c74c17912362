/*
 * Plays one footballer's training result as a timed sequence in a reusable row. SetData fills in
 * the name, number and background, then starts the Show routine, which animates the progress bar,
 * slides it aside and types the gained attributes in its place. The showing field holds that
 * routine, so that new data, disabling or pooling can stop it. RecylseToPool also stops the tweens
 * and puts the bar and text back before the row is returned.
 */
namespace Vantor.Client.Training;

/// <summary>A footballer of the quick-training report: his training progress, then his gains typed out.</summary>
public sealed class TrainReportPlayerItem : View
{
    /// <summary>
    /// The bar's horizontal offset at rest; BarAway is where it slides to before it is hidden.
    /// Build pads the slot by the same 20 to make room.
    /// </summary>
    const float BarRest = -20;
    const float BarAway = 100;

    Widget img_bg = null!;
    Label text_playerName = null!;
    Label Text_PlayerNumber = null!;
    Label text_addAttrs = null!;
    PlayerTrainProgressPanel panel_progressPanel = null!;
    Routine? showing;

    /// <summary>
    /// The number of attribute entries in the change, not the sum of their gains.
    /// </summary>
    public int UpNumber { get; private set; }

    /// <summary>"name+gain" for each attribute, in the order received, the gain in green.</summary>
    public static string GainsText(Proto.FootballerChange change) =>
        string.Join(
            " ",
            change.Attrs.Select(gain =>
                $"{GameText.AttrTypeToString((Conf.AttrType)gain.Key)}<color=#00ff00>+{gain.Value}</color>"
            )
        );

    /// <summary>
    /// Rows with an odd index get a faint background, so that neighbours differ. The count and
    /// background are set even when the id matches no player; in that case no routine starts.
    /// </summary>
    public void SetData(int index, Proto.FootballerChange change)
    {
        UpNumber = change.Attrs.Count;
        img_bg.Alpha = index % 2 == 1 ? 0.3f : 1;
        if (TeamManager.Instance.GetPlayerData(change.Id) is not { } player)
            return;
        text_playerName.Text = player.nickName;
        Text_PlayerNumber.Text = $"{player.number}";
        // Two routines on one row would both drive the same bar and text.
        showing?.Stop();
        showing = Run(Show(player, change));
    }

    public void RecylseToPool()
    {
        // The routine goes first, since while alive it could start another tween after the ones
        // below were stopped.
        showing?.Stop();
        Tween.StopAll(panel_progressPanel);
        panel_progressPanel.Widget.StopTweens();
        panel_progressPanel.Widget.Offset = new(BarRest, 0);
        text_addAttrs.StopPaintTweens();
        text_addAttrs.Text = "";
        Pool.Return(Node);
    }

    protected override void OnDisable() => showing?.Stop();

    /// <summary>
    /// Equal cap and score: no bar. Equal cap and a higher score: one fill. Anything else takes
    /// two: going from 80 of 100 to 30 of 120, the bar runs from 80 to 100, empties, then runs from
    /// 0 to 30 of 120.
    /// </summary>
    IEnumerator<Wait> Show(PlayerData player, Proto.FootballerChange change)
    {
        var bar = panel_progressPanel;
        bool capKept = player.oldTrainScoreMax == player.trainScoreMax;
        Reset();
        if (capKept && player.trainScore == player.oldTrainScore)
            bar.Active = false;
        else
        {
            bar.Active = true;
            // Set by the bar's callback at the end of a fill and polled by the waits below.
            bool filled = false;
            if (capKept && player.trainScore > player.oldTrainScore)
                bar.SetDateWithAnimation(
                    player.oldTrainScore,
                    player.trainScore,
                    player.trainScoreMax,
                    () => filled = true
                );
            else
            {
                bar.SetDateWithAnimation(
                    player.oldTrainScore,
                    (uint)Math.Max(0, player.oldTrainScoreMax),
                    player.oldTrainScoreMax,
                    () => filled = true
                );
                yield return Wait.Until(() => filled);
                // Without this reset the second wait would pass at once on the first fill's
                // result.
                filled = false;
                bar.SetDateWithAnimation(0, player.trainScore, player.trainScoreMax, () => filled = true);
            }
            yield return Wait.Until(() => filled);
        }
        // With no gains to type out, the bar stays where it is as the final picture.
        if (change.Attrs.Count == 0)
            yield break;
        yield return Wait.Seconds(1);
        yield return bar.Widget.SlideXTo(BarAway, 0.5f);
        // The text shares the bar's slot, so the bar has to be gone before typing starts.
        bar.Active = false;
        yield return text_addAttrs.TypeOut(GainsText(change), 1);

        // Undoes what an earlier run left behind: a bar slid aside and a text already typed.
        void Reset()
        {
            bar.Widget.Offset = new(BarRest, 0);
            text_addAttrs.Text = "";
        }
    }

    protected override Node Build() =>
        new Widget(
            img_bg = new Box(Theme.Card.Bottom, Theme.Radius).Fill().Untouchable(),
            Kit.Line(
                    new Widget(Text_PlayerNumber = Kit.Strong().Centered())
                        .Skin(Theme.Face(Tone.Info))
                        .Sized(52)
                        .Untouchable(),
                    // A long name wraps, then shrinks, within its column.
                    text_playerName = Kit.Name().Lines(2).Width(190),
                    // The progress rests a little to the left of its place, and keeps clear of the name there too.
                    new Widget(
                        panel_progressPanel = Layouts.Create<PlayerTrainProgressPanel>(),
                        text_addAttrs = Kit.Body().Fill()
                    )
                        .Pad(-BarRest, 0, 0, 0)
                        .Grow()
                )
                .Pad(16, Theme.Gap)
        ).Height(88);
}
