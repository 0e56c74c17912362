namespace Vantor.Client.Competitions;

partial class MatchInfoPanel
{
    readonly SkyItem item_weather = Layouts.Create<SkyItem>();
    readonly MyTeamStatePanel? myTeamStatePanel = showsReadiness ? Layouts.Create<MyTeamStatePanel>() : null;

    Widget img_bg = null!;
    Widget img_vs = null!;
    Column panel_middle = null!;
    Widget panel_middle_info = null!;
    Widget panel_changes = null!;
    Widget panel_direct_match = null!;
    ClubPart panel_team_left = null!;
    ClubPart panel_team_right = null!;
    Label text_league = null!;
    Label text_match_info_1 = null!;
    Label text_match_info_2 = null!;

    protected override Node Build()
    {
        panel_middle = new Column(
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
        var clubs = new Row(
            panel_team_left = Layouts.Create(new ClubPart(OnClick_red)),
            panel_middle.Gap(Theme.Tight).Middle().Width(176),
            panel_team_right = Layouts.Create(new ClubPart(OnClick_blue))
        );
        img_bg = Kit.Card(
            text_league = Kit.Heading().Centered().OneLine(),
            clubs,
            panel_direct_match = Kit.Caption("因参赛队伍人数不足，比赛直接判负").Toned(Tone.Reward).Centered()
        );
        return Kit.Stack(img_bg.Pad(Theme.Tight, 16).Clipped(), myTeamStatePanel);
    }

    sealed class ClubPart(Action onClick) : View
    {
        readonly PlayerStarItem starItem = Layouts.Create<PlayerStarItem>();
        readonly WinOrLoseGroup form = new();
        readonly Picture icon = Kit.Image(112);
        readonly Label text_name = Kit.Name();

        public void Show(ulong uid, string name, uint emblem, Proto.StarInfo? stars, IList<uint> results)
        {
            icon.SetSprite(GameImage.GetTeamIcon(emblem));
            text_name.Text = FixtureActions.ShownName(uid, name, LeagueManager.Instance.CurMatchData.Match_Type);
            text_name.Color = FixtureActions.NameColor(uid);
            starItem.SetStarInfo(stars);
            form.SetData(results);
        }

        protected override Node Build() =>
            new Button(onClick, new Column(icon, text_name, starItem, form).Gap(6).Middle()).Grow();
    }
}
