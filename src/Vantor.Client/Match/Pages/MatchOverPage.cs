namespace Vantor.Client.Match;

/// <summary>One of the pages between the final whistle and the club. Each works out the result from its own arguments.</summary>
public abstract class MatchOverPage : PageBase
{
    public override bool IsPopup => false;

    protected bool isMyMatch { get; private set; }

    protected int matchResult { get; private set; }

    protected bool isWin => matchResult > 0;

    protected void getMatchResult(Proto.MatchReport? report)
    {
        var (red, blue) = (report?.Red ?? new(), report?.Blue ?? new());
        getMatchResult(red.Uid, blue.Uid, red.AllGoals(), blue.AllGoals());
    }

    protected void getMatchResult(ulong redUid, ulong blueUid, int redScore, int blueScore)
    {
        int? margin = MatchResult.OwnMargin(redUid, blueUid, redScore, blueScore);
        (isMyMatch, matchResult) = (margin.HasValue, MatchResult.CodeOf(margin ?? 0));
        if (matchResult != 0)
            SoundController.Instance.PlaySoundForMatchScene(isWin ? EnSound.win : EnSound.fail);
    }

    protected void EndMatch() => MatchManager.Instance?.curMatchHandler?.handleMatchEnd(isMyMatch, matchResult);

    protected abstract void OnClick_goon();

    /// <summary>A full screen with no way but on.</summary>
    protected Widget Sheet(string title, Widget content) =>
        Kit.Page(
            Kit.Header(Kit.Title(title), null),
            Kit.Content(content.Grow()),
            Kit.Footer(Kit.Primary("继续", OnClick_goon).Named("btn_goon").Grow())
        );
}
