/*
 * Counts the warm-up cup's won matches from ChallengeManager and shows them as a bar and a row of
 * lit reward tiles. Build has to run first: it creates the widgets and fills points, which Refresh
 * and ShowTip then read by position. A tap on a tile opens or folds the one tip that the tiles
 * share. The claim button sends a request, and its reply shows the goods and then runs
 * receiveRewardCallback.
 */
namespace Vantor.Client.Challenges;

/// <summary>The warm-up cup's wins so far, the rewards that they reach, and the button that claims them.</summary>
public sealed class WarmUpRewardPanel : View
{
    /// <summary>
    /// Three wins fill the bar to 0.99, which matches the last of the four tiles.
    /// </summary>
    const float FillPerWin = 0.33f;
    const float TipSeconds = 0.2f;
    const float TileSize = 88;
    const float TipReach = 130;
    static readonly string[] RewardIcons = ["img_public_64", "img_skillExp_green", "img_public_1016", "transfer14"];
    static readonly Vector3 Folded = new(1, 0, 1);

    /// <summary>Runs once, after a claim.</summary>
    public Action? receiveRewardCallback;

    /// <summary>
    /// Point adds the entries in tile order, so position 0 is the reward that ShowTip calls 1.
    /// </summary>
    readonly List<(Widget Tile, Widget Frame, Widget Dot)> points = [];

    ProgressBar img_bar = null!;
    Widget panel_tip = null!;
    Label text_tipInfo = null!;
    Button btn_receive = null!;

    public void Open() => Refresh();

    public void Close() => receiveRewardCallback = null;

    public void Refresh()
    {
        var opponents = ChallengeManager.Instance.opponents;
        // A draw or an unfinished match adds nothing to the wins.
        int wins = opponents.Count(opponent => opponent.Completed && opponent.GoalsFor > opponent.GoalsAgainst);
        btn_receive.Interactable = opponents.All(opponent => opponent.Completed);
        img_bar.Value = wins * FillPerWin;
        // Tile 0 is lit even without a win, as 0 <= 0; two wins light tiles 0 to 2 and set the bar
        // to 0.66.
        foreach (var (index, point) in points.Index())
        {
            point.Frame.Active = index <= wins;
            point.Dot.Skin = Theme.Face(index <= wins ? Tone.Go : Tone.Neutral) with { Radius = Skin.Round };
        }
    }

    /// <summary>Shows a text over a reward, which is counted from 1.</summary>
    public void ShowTip(string info, int index)
    {
        (panel_tip.Active, panel_tip.Interactable) = (true, true);
        panel_tip.StopTweens();
        // The tile's distance from the panel's centre: a tile 200 to the left gives -200, which
        // the clamp below limits to -130.
        float x = points[index - 1].Tile.CanvasRect.Center.X - Widget.CanvasRect.Center.X;
        panel_tip.Offset = panel_tip.Offset with { X = Math.Clamp(x, -TipReach, TipReach) };
        panel_tip.ScaleTo(1, TipSeconds).Eased(Ease.OutElastic);
        text_tipInfo.Text = info;
    }

    /// <summary>Folds the tip away; it answers no tap as it folds, and a tap on it takes the second tap too.</summary>
    public void CloseTip()
    {
        if (!panel_tip.Active)
            return;
        panel_tip.StopTweens();
        panel_tip.Interactable = false;
        ClosingShield.Leave(panel_tip);
        panel_tip.ScaleTo(Folded, TipSeconds).OnComplete(() => ClosingShield.Hide(panel_tip));
    }

    protected override void OnDisable()
    {
        // The tweens stop before the reset, so that none goes on scaling a tip that has just been
        // folded.
        panel_tip.StopTweens();
        (panel_tip.LocalScale, panel_tip.Active) = (Folded, false);
    }

    protected override Node Build()
    {
        var rewards = new Widget(
            new Widget(img_bar = Kit.Bar()).Pad(TileSize / 2, Theme.Tight).Dock(Anchor.Bottom),
            new Row(
                RewardIcons
                    .Select(Point)
                    .SelectMany((point, index) => index == 0 ? [point] : new Node[] { new Spacer(), point })
            )
        );
        panel_tip = Kit.LightCard(text_tipInfo = Kit.Body().Tint(Theme.Ink).Centered())
            .Pad(Theme.Gap)
            .Width(320)
            .OnClick(CloseTip)
            .At(Anchor.Top, 0, -Theme.Tight)
            .Pivot(Anchor.Bottom);
        panel_tip.LocalScale = Folded;
        return Kit.Card(rewards, btn_receive = Kit.Button(Tone.Reward, "领取", OnClick_receive), panel_tip.Hidden());
    }

    /// <summary>
    /// Select is lazy, so this runs while the row's children are enumerated. Each run adds to
    /// points, so a second enumeration would enter the tiles twice.
    /// </summary>
    Column Point(string icon, int index)
    {
        var frame = Kit.Highlight(Tone.Go);
        var tile = Kit.ItemTile(Kit.Image(icon, TileSize), size: TileSize).Touchable(true).Add(frame);
        var dot = new Widget(new Label($"{index}", Theme.Small).Outlined().Centered()).Sized(32);
        points.Add((tile.OnClick(() => OnClick_reward(index)).Named($"rewardItem_{index + 1}"), frame, dot));
        return new Column(tile, dot).Gap(Theme.Tight).Align(Align.Center);
    }

    /// <summary>
    /// The index counts from 0 here and in the table, but from 1 in ShowTip. A reward with no
    /// description folds the open tip instead.
    /// </summary>
    void OnClick_reward(int index)
    {
        if (PVETable.Instance.GetWarmUpRewardDesc(index) is { Length: > 0 } info)
            ShowTip(info, index + 1);
        else
            CloseTip();
    }

    void OnClick_receive() =>
        ChallengeManager.Instance.RequestWarmUpCollect(
            Feedback.Masked<Proto.WarmUpCollectResponse>(reply =>
            {
                PageManager.Instance.ShowPage(PageConfig.PageSignInGetGoods, 0, reply.Items.ToList());
                // The field is read when the reply arrives, so a callback that Close has already
                // cleared is not run.
                Callback.RunOnce(ref receiveRewardCallback);
            })
        );
}
