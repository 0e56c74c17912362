/*
 * Fills one row of the saved goals and passes its two buttons on. Playing goes straight to
 * FixtureActions.Replay with the stored match and goal time, while deleting is left to the list's
 * owner through delectClickCallback. Both read data when tapped, so a row that has been filled
 * again acts on its latest goal.
 */
namespace Vantor.Client.Competitions;

/// <summary>A saved goal, which can be played or deleted.</summary>
public sealed class FavoriteReplayItem : ScrBaseItemScript<Proto.ReplayItem>
{
    Proto.ReplayItem data = null!;
    Label text_index = null!;
    Label text_name = null!;
    Label text_date = null!;
    ShirtView shirt = null!;

    public Action<Proto.ReplayItem>? delectClickCallback { get; set; }

    public override void SetData(Proto.ReplayItem replay)
    {
        data = replay;
        text_index.Text = $"{Index + 1}";
        shirt.Show(
            GameImage.GetTeamClothIconFileName(GameDataManager.Instance.clubData.HomeKit.Jersey),
            replay.PlayerNumber
        );
        // PlayerName is a sequence: the second entry is shown, the only one if there is just one,
        // and nothing if it is empty.
        text_name.Text = replay.PlayerName.Take(2).LastOrDefault() ?? "";
        text_date.Text = TimeUtils.TimeToString_year_month_day(replay.MatchTime);
    }

    protected override Node Build() =>
        Kit.ListRow(
            text_index = Kit.Muted().Centered().OneLine().Width(32),
            shirt = Kit.Shirt(),
            new Column(text_name = Kit.Name(), text_date = Kit.Caption()).Grow(),
            Kit.IconButton(Glyph.Play, OnClick_play, Tone.Go).Named("btn_play"),
            Kit.IconButton(Glyph.TrashCan, () => delectClickCallback?.Invoke(data), Tone.Neutral).Named("btn_delete")
        );

    void OnClick_play() => FixtureActions.Replay(data.MatchId, data.GoalTime);
}
