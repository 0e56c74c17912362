/*
 * Offers to save the goal on replay, or marks it as saved. The goal is known by its match id and
 * time: Show stores the pair, Refresh looks it up in LeagueManager, and the answer to a save
 * request leads through OnSaved to another Refresh.
 */
namespace Vantor.Client.Match;

/// <summary>The bottom bar of a goal replay: leave it, or save the goal.</summary>
public sealed class CanvasButtomReplay : View
{
    string matchId = "";
    long matchTime;
    Widget panel_favorited = null!;
    Widget btn_favorivte = null!;

    public void Show(string mid, long time)
    {
        (matchId, matchTime) = (mid, time);
        Refresh();
    }

    public void Refresh()
    {
        // Both widgets follow one lookup, so one of them shows and the other does not.
        panel_favorited.Active = LeagueManager.Instance.GetFavorite(matchId, matchTime) is not null;
        btn_favorivte.Active = !panel_favorited.Active;
    }

    public void Hide() => Active = false;

    protected override Node Build() =>
        new Widget(
            Kit.Chip(Tone.Danger, "进球回放").At(Anchor.TopLeft, Theme.Gap, -Canvas_top.Reach),
            Canvas_bottom.Exit(Tone.Neutral, Glyph.ExitRun, "返回", OnClick_return),
            Kit.Line(
                    panel_favorited = Kit.Plate(Kit.Icon(Glyph.Star).Toned(Tone.Reward), Kit.Strong("已收藏"))
                        .Height(Theme.TapHeight),
                    btn_favorivte = Kit.Button(Tone.Reward, "收藏", OnClick_favorite).WithIcon(Glyph.StarOutline)
                )
                .At(Anchor.BottomRight, -Theme.Gap, Theme.Gap)
        ).Fill();

    static void OnClick_return() => MatchControllerReplay.Instance.ForceClose();

    void OnClick_favorite() =>
        LeagueManager.Instance.RequestFavoriteReplay(
            matchId,
            matchTime,
            Feedback.Masked<Proto.FavoriteReplayResponse>(_ => OnSaved())
        );

    void OnSaved()
    {
        // The answer can arrive after the bar is destroyed, when its widgets must be left alone.
        // The favourites page does not depend on the bar and is refreshed either way, if it is
        // open.
        if (!IsDestroyed)
            Refresh();
        PageManager.Instance.GetOpenPage<PageFavoriteReplay>()?.refreshItems();
    }
}
