/*
 * Builds the middle column of the card and hands it to Card from the base class with the two club
 * handlers. The VS sign and the time block share that column, and Present shows one or the other.
 */
namespace Vantor.Client.Competitions;

partial class MatchInfoPanel
{
    /// <summary>
    /// Stays null when the panel was made without readiness, which refreshMyTeamStatePanel checks
    /// for.
    /// </summary>
    readonly MyTeamStatePanel? myTeamStatePanel = showsReadiness ? Layouts.Create<MyTeamStatePanel>() : null;

    Widget img_vs = null!;
    Widget panel_middle_info = null!;
    Widget panel_changes = null!;
    Widget panel_direct_match = null!;
    Label text_match_info_1 = null!;
    Label text_match_info_2 = null!;

    protected override Node Build()
    {
        var middle = new Column(
            item_weather,
            img_vs = Kit.Versus(),
            panel_middle_info = new Column(
                text_match_info_1 = Kit.Caption().Tint(Theme.Text).Centered().OneLine(),
                text_match_info_2 = Kit.Display().Lines(2).Centered()
            ).AlignSelf(Align.Stretch),
            panel_changes = Kit.Line(
                Kit.IconButton(Glyph.ClockEditOutline, OnClick_select_time, Tone.Info).Named("btn_select_time"),
                Kit.IconButton(Glyph.WeatherPartlyCloudy, OnClick_weather, Tone.Info).Named("btn_weather")
            )
        );
        // Explains a match decided by too few players; hidden by Present and shown by SetData for
        // a forfeit.
        panel_direct_match = Kit.Caption("因参赛队伍人数不足，比赛直接判负").Toned(Tone.Reward).Centered();
        return Kit.Stack(Card(middle, OnClick_red, OnClick_blue).Add(panel_direct_match), myTeamStatePanel);
    }
}
