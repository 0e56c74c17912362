/*
 * Fills a banner with the home club's crest, its name and its stadium, unfolds it and then fades
 * the names in. PlayShowEffect of IntroStep calls SetData and then ComeIn; Hold starts the timer
 * that leads to PlayCloseEffect, and Complete hides the panel and calls back.
 */
namespace Vantor.Client.Match;

/// <summary>Names the home club and its stadium.</summary>
public sealed class BeforeStep1 : IntroStep
{
    const float FoldSeconds = 0.5f;
    const float FadeSeconds = 0.3f;

    Widget rt_image = null!;
    Widget panel_names = null!;
    Picture img_team = null!;
    Label text_team_name = null!;
    Label text_field_name = null!;

    protected override void SetData()
    {
        var home = Playback.team_red.team;
        // The match's own field name comes first; only when it is empty is the field table asked,
        // and an id with no entry there leaves null.
        string? stadium =
            CurMatch.FieldName.Length > 0
                ? CurMatch.FieldName
                : FieldTable.Instance.GetFiledDefine(CurMatch.FieldId)?.Name;
        ShowCrest(img_team, home);
        // Without a stadium name the small line stays empty and the large one carries the club's
        // name instead.
        text_team_name.Text = stadium is null ? "" : LanguageManager.Format("{0}的", NameOf(home));
        text_field_name.Text = stadium is null
            ? LanguageManager.Format("{0}的球场", NameOf(home))
            : LanguageManager.GetName(stadium);
    }

    protected override void ComeIn()
    {
        panel_names.Alpha = 0;
        Unfold(rt_image, FoldSeconds)
            .OnComplete(() =>
            {
                // The hold starts together with the fade, so of its one second the names stand at
                // full strength for about 0.7.
                Hold(1);
                panel_names.FadeTo(1, FadeSeconds);
            });
    }

    protected override void PlayCloseEffect()
    {
        panel_names.FadeTo(0, FadeSeconds);
        // Complete hangs on the fold because its 0.5 seconds outlast the 0.3 of the fade.
        ScaleXTo(rt_image, 0, FoldSeconds).OnComplete(Complete);
    }

    protected override Node Build() =>
        Root(
            rt_image = Kit.Band(
                    Tone.Reward,
                    panel_names = Kit.Line(
                            img_team = Kit.Image(112),
                            new Column(
                                text_team_name = Kit.Heading().Toned(Tone.Reward).OneLine().Plain().Elided(),
                                text_field_name = Kit.Display().Plain().Elided()
                            )
                        )
                        .Gap(Theme.Margin)
                        .Pad(Theme.Loose, 0)
                        .Middle()
                )
                .Height(160)
                .Across(-330)
        );
}
