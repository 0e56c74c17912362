namespace Vantor.Client.Match;

/// <summary>The card of the footballer who has the ball, and the mini-map with its switch.</summary>
public sealed class event_dribble : Overlay
{
    readonly MinMap panel_minMap = Layouts.Create<MinMap>();
    readonly MoraleSign moraleSign = Layouts.Create<MoraleSign>();
    readonly PlayerSkillPanel panel_skill = Layouts.Create(new PlayerSkillPanel(36));
    readonly IconPlace iconPlace = Layouts.Create<IconPlace>();
    readonly PlayerStrengthBar progreeBar = Layouts.Create<PlayerStrengthBar>();

    Widget panel_playerItem = null!;
    Widget btn_minMap = null!;
    Picture image_btn_minMap = null!;
    ShirtView text_dribble_number = null!;
    Label text_dribble_name = null!;
    GPlayerBase? curPlayer;

    public void ShowPlayerItem(GPlayerBase player)
    {
        if (player == curPlayer || player.player is not { } record)
            return;
        (curPlayer, panel_playerItem.Alpha) = (player, 1);
        var team = player.myTeam.team;
        iconPlace.Active = record.PosType >= 0;
        if (iconPlace.Active)
            iconPlace.placeType = (Conf.EnPlayerPlaceType)record.PosType;
        progreeBar.SetData(Math.Max(record.Condition, 1));
        text_dribble_number.Show(GameImage.GetTeamClothIconFileName(team.Jersey), record.Number);
        text_dribble_name.Text = record.LastName;
        ShowOwn(IsOwn(team) ? TeamManager.Instance.GetPlayerData_number(record.Number) : null);
    }

    public void ClosePlayerItem()
    {
        if (curPlayer is null)
            return;
        (curPlayer, panel_playerItem.Alpha) = (null, 0);
        ShowOwn(null);
    }

    public void InitMinMap() => panel_minMap.Init();

    public void ShowMinMap() => SwitchMinMap(Playback.IsReplay || Playback.curMatchStage != enMatchStage.点球大战);

    public void CloseMinMap() => SwitchMinMap(false);

    protected override Node Build()
    {
        panel_playerItem = Kit.Plate(
            text_dribble_number = Kit.Shirt(76),
            new Column(
                Kit.Line(iconPlace, text_dribble_name = Kit.Name().ReserveLetters(LongestName).Grow(), moraleSign)
                    .Gap(Theme.Tight)
                    .Height(32),
                Kit.Line(progreeBar.Widget.Grow(), panel_skill)
            )
                .Gap(4)
                .Grow()
        );
        btn_minMap = new Button(OnClick_minMap, image_btn_minMap = Kit.Image(GameImage.notive_ad_btn1, 64));
        return new Widget(
            panel_playerItem
                .Pad(Theme.Gap, Theme.Tight)
                .Width(370)
                .At(Anchor.BottomLeft, Theme.Gap, Canvas_bottom.Reach)
                .Faded(0)
                .Untouchable(),
            new Column(btn_minMap, panel_minMap)
                .Gap(Theme.Tight)
                .Align(Align.End)
                .At(Anchor.BottomRight, -Theme.Gap, Canvas_bottom.Reach)
        )
            .Fill()
            .Hidden();
    }

    protected override void OnWake()
    {
        // Each of one's own footballers is shown once now, hidden, so that the skills' row has its slots and every
        // skill its icon before play: the first icon's name read the icon library's whole list of names, most of a
        // megabyte, in the frame where the first of one's own footballers had the ball.
        foreach (var own in TeamManager.Instance.teamPlayerDataSelf.allPlayer)
            panel_skill.Open(own, isSelf: true, isShowLock: false);
        panel_skill.Close();
    }

    /// <summary>
    /// Adds the steps that paint the card ahead in each side's shirt, and with each of one's own footballers' morale and
    /// skills, while nobody has the ball.
    /// </summary>
    internal void Ready(List<Action> steps, Battle.Team red, Battle.Team blue)
    {
        foreach (var team in (Battle.Team[])[red, blue])
        {
            string shirt = GameImage.GetTeamClothIconFileName(team.Jersey);
            PlayerData?[] shown = IsOwn(team) ? [.. TeamManager.Instance.teamPlayerDataSelf.allPlayer] : [null];
            foreach (var own in shown)
                steps.Add(() =>
                {
                    if (curPlayer is not null)
                        return;
                    text_dribble_number.Show(shirt, 0);
                    ShowOwn(own);
                    Painter.PaintAhead(panel_playerItem);
                    ShowOwn(null);
                });
        }
    }

    void ShowOwn(PlayerData? own)
    {
        panel_skill.Close();
        moraleSign.Active = own is not null;
        if (own is null)
            return;
        moraleSign.SetData(own.morale);
        panel_skill.Open(own, isSelf: true, isShowLock: false);
    }

    void OnClick_minMap()
    {
        if (panel_minMap.Active)
            CloseMinMap();
        else
            ShowMinMap();
    }

    void SwitchMinMap(bool shown)
    {
        panel_minMap.Active = shown;
        image_btn_minMap.SetSprite(shown ? GameImage.notive_ad_btn2 : GameImage.notive_ad_btn1);
    }
}
