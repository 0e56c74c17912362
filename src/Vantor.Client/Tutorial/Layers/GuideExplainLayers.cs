namespace Vantor.Client.Tutorial;

/// <summary>A figure explains one thing, and its OK button pops once the text is typed.</summary>
public abstract partial class GuideExplainLayer : GuideLayerBase
{
    public string Talk { get; private set; } = "";

    public void Open(string talk)
    {
        Shrink(btn_ok);
        Show();
        PlayFigure(player3D, PlayClip);
        Talk = talk;
        Type(text_talk, talk, TypingSeconds, () => Pop(btn_ok));
    }

    public void Close() => Hide();

    public void OnClick_ok()
    {
        if (!IsShown)
            return;
        Close();
        Guide?.NextStep();
    }

    protected abstract void PlayClip(Node model);
}

/// <summary>What the league is, told by the assistant when it first starts.</summary>
[Layout(nameof(GuidrLayer_leagueDesc))]
public sealed partial class GuidrLayer_leagueDesc : GuideExplainLayer
{
    protected override void PlayClip(Node model) => model.Get<Hinter>()?.PlayIdleAni();
}

/// <summary>Why strength and training matter, told by the coach at the training field.</summary>
[Layout(nameof(GuideLayer_strengthAndTrain))]
public sealed partial class GuideLayer_strengthAndTrain : GuideExplainLayer
{
    protected override void PlayClip(Node model) => model.Get<NPCZJ>()?.PlayTalk();
}

/// <summary>The friendly match that is about to start, for a player who resumes the tutorial just before it.</summary>
[Layout(nameof(GuideLayer_friendMatch))]
public sealed partial class GuideLayer_friendMatch : GuideLayerBase
{
    public string Talk { get; private set; } = "";

    public bool HintShows => IsShown && text_goon.Active;

    public void Open(Proto.League.Types.Match match, string talk)
    {
        text_goon.Active = false;
        Show();
        PlayFigure(player3D, model => model.Get<Hinter>()?.PlayIdleAni());
        Talk = talk;
        Type(text_talk, talk, TypingSeconds, () => text_goon.Active = true);
        var team = match.BlueTeam;
        img_teamIcon.SetSprite(GameImage.GetTeamIcon(team?.Emblem ?? 0));
        starItem.SetTeamStarInfo(team);
        text_oppoName.Text = team?.Name ?? "";
    }

    public void Close() => Hide();

    public void OnClick()
    {
        if (!HintShows)
            return;
        Close();
        Guide?.NextStep();
        if (Guide is { } guide)
            guide.isOpenMatchForecast = true;
    }
}
