/*
 * Fills an overlay with one player's name, shirt, crest and position, and brings it up with a
 * growing title, a sliding card and a sound. Build makes the widgets in a hidden state, and Show
 * writes into them, so the tree has to be built before Show is called. A tap runs Close, which
 * hides the overlay and then runs the callback that Show was given.
 */
namespace Vantor.Client.Match;

/// <summary>Names the best player of the match, who celebrates behind it, until the screen is tapped.</summary>
public sealed class panel_mvp : Overlay
{
    readonly IconPlace placeItem = Layouts.Create<IconPlace>();

    Widget panel_title = null!;
    Widget panel_player = null!;
    Picture img_team = null!;
    ShirtView img_shirt = null!;
    Label text_playerName = null!;
    Action? CloseCallback;

    public void Show(GPlayerBase player, Action? closeCallback)
    {
        (CloseCallback, Active) = (closeCallback, true);
        var (record, team) = (player.player!, player.myTeam.team);
        // A negative PosType means that there is no position to show, so the icon is hidden and
        // the cast is skipped. Zero still counts as a position.
        placeItem.Active = record.PosType >= 0;
        if (placeItem.Active)
            placeItem.placeType = (Conf.EnPlayerPlaceType)record.PosType;
        text_playerName.Text = record.LastName;
        // The shirt that he wears behind the card: a keeper's is his side's keeper's kit.
        uint jersey = player is PlayerPVPBase { Jersey: not 0 } actor ? actor.Jersey : team.Jersey;
        img_shirt.Show(GameImage.GetTeamClothIconFileName(jersey), record.Number);
        ShowCrest(img_team, team);
        // The scale is put back to 0 first, as an earlier showing has left the title at 1 and it
        // would not grow again.
        panel_title.Scaled(0).ScaleTo(1, 0.5f).Eased(Ease.OutBack);
        SlideIn(panel_player, OffScreen, 0.3f);
        SoundController.Instance.PlaySound(EnSound.firstCharge);
    }

    public void Close()
    {
        // Hidden before the callback runs, so that a callback which shows the overlay again is not
        // undone by this Close.
        Active = false;
        Callback.RunOnce(ref CloseCallback);
    }

    protected override Node Build() =>
        new Widget(
            panel_title = new Widget(
                Kit.Radiance(Tone.Reward, 420),
                new Column(
                    Kit.Image("img_smallGame_114", 132),
                    Kit.Plate(Kit.Display("全场最佳").Toned(Tone.Reward)).Pad(Theme.Loose, Theme.Tight)
                ).Middle()
            ).At(0, 400),
            panel_player = Kit.Band(
                    Tone.Reward,
                    Kit.Line(
                            img_shirt = Kit.Shirt(96),
                            placeItem,
                            text_playerName = Kit.Display().Plain().Elided(),
                            img_team = Kit.Image(80)
                        )
                        .Gap(Theme.Margin)
                        .Pad(Theme.Margin, 0)
                        .Middle()
                )
                .Height(132)
                .Across(-370),
            Kit.Pill(Kit.Body("点击屏幕继续")).At(Anchor.Bottom, 0, 56)
        )
            .Fill()
            .ClosesOnTap(Close)
            .Hidden();
}
