/*
 * Shows a waiting plate and, when asked and a referee is found, a card that slides in with his
 * name, style and portrait. Show looks the referee up by Playback.MatchReferee and fills the card
 * before sliding it in. Close hides the whole view, and only after that does another Show take
 * effect.
 */
namespace Vantor.Client.Match;

/// <summary>Waiting for the match, perhaps with a card that introduces its referee.</summary>
public sealed class matchWait : Overlay
{
    /// <summary>This portrait looks away from the text.</summary>
    const string MirroredReferee = "img_referee_1";

    Widget panel_referee = null!;
    Picture img_referee = null!;
    Label text_refereeName = null!;
    Label text_refereeStyle = null!;

    public void Show(bool isShowReferee)
    {
        // While the view is up a further call changes nothing, even one that now asks for the
        // referee.
        if (Active)
            return;
        // No row, whether not asked for or not found, leaves the card hidden and the plate alone
        // on screen.
        var row = isShowReferee ? RefereeTable.Instance.GetRefereeInfo(Playback.MatchReferee) : null;
        (Active, panel_referee.Active) = (true, row is not null);
        if (row is null)
            return;
        text_refereeName.Text =
            LanguageManager.GetLanguageString("裁判：") + LanguageManager.GetLanguageString(row.Name);
        text_refereeStyle.Text =
            LanguageManager.GetLanguageString("风格：") + LanguageManager.GetLanguageString(row.Describe);
        img_referee.SetSprite(row.Image);
        // The scale is set both ways because the picture is reused: 1 undoes the flip that an
        // earlier mirrored portrait left.
        img_referee.LocalScale = new(row.Image == MirroredReferee ? -1 : 1, 1, 1);
        SlideIn(panel_referee, OffScreen, 0.3f);
    }

    public void Close() => Active = false;

    protected override Node Build() =>
        new Widget(
            Kit.Plate(Kit.Image(GameImage.img_32, 40), Kit.Heading("等待比赛中...").OneLine())
                .Pad(Theme.Loose, 16)
                .At(0, 146),
            panel_referee = Kit.Band(
                    Tone.Info,
                    Kit.Stack(
                            text_refereeName = Kit.Heading().ReserveLetters(2 * LongestName),
                            text_refereeStyle = Kit.Body().MaxHeight(110).ReserveLetters(2 * LongestName)
                        )
                        .Width(350)
                        .At(Anchor.Left, Theme.Loose),
                    new Widget(img_referee = Kit.Image(240)).At(Anchor.BottomRight, -Theme.Gap, 4)
                )
                .Height(200)
                .Across(-250)
        )
            .Fill()
            .Untouchable()
            .Hidden();
}
