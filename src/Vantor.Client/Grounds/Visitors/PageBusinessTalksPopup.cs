/*
 * Runs a talk line by line from the talks table. Open reads the speaker's look, role and mood, in
 * the order in which TalksManager passes them, and starts with a random first line. showAllSay
 * then types out each line and works out what may follow: one next line for a tap, or up to two
 * answers for the buttons. Both ways end in GoTo, which shows the next line or closes the page.
 */
namespace Vantor.Client.Grounds;

/// <summary>A short dialogue with a fan, a passer-by or the coach. A line's id says whose it is: A the manager's, B a fan's, E a passer-by's.</summary>
[Layout(PageConfig.PageBusinessTalksPopup)]
public sealed partial class PageBusinessTalksPopup : PageBase
{
    readonly TalkDataItem _talkDataItem = new();
    enRoleType role_type;
    int mood;
    string[] answers = [];

    // The line that a tap leads to; none ends the talk.
    string? go;

    static BusinessTalksTable Talks => BusinessTalksTable.Instance;

    public override void Open(params object?[] args)
    {
        int type = (int)args.NumberAt(0);
        (role_type, mood) = ((enRoleType)args.NumberAt(1), (int)args.NumberAt(2));
        TaskManager.Instance.UpdateProgressRequest(Conf.TaskType.ConvertFans);
        base.Open(args);
        ShowSpeaker(type);
        showAllSay("");
    }

    public void showAllSay(string id)
    {
        if (id.Length == 0)
            setRandomFirstTalk();
        else
            Talks.updateFansTalk(id, _talkDataItem);
        // The typing of the line before is stopped first, or it could go on writing over the new
        // one.
        sayText.StopPaintTweens();
        sayText.Text = "";
        sayText.TypeOut(LanguageManager.GetLanguageString(_talkDataItem.Talk), 1);

        // With Go "B1,E1" a passer-by goes on to E1 and a fan or the coach to B1. With "A1,A2"
        // there is no line to go on to, so both become answers. A line whose End is not 0 offers
        // neither, and the next tap closes the talk.
        string[] next = _talkDataItem.End == 0 ? _talkDataItem.Go.Split(',') : [];
        string[] lines = Array.FindAll(next, line => line.Contains('B') || line.Contains('E'));
        char own = role_type == enRoleType.pedestrianRole ? 'E' : 'B';
        go = lines.LastOrDefault(line => line.Contains(own)) ?? lines.LastOrDefault();
        answers = go is null && _talkDataItem.Go.Contains('A') ? next : [];
        Offer(btn1, 0);
        Offer(btn2, 1);
        text_goon.Active = answers.Length == 0;
    }

    public void setRandomFirstTalk() =>
        _talkDataItem.CopyFrom(
            role_type switch
            {
                enRoleType.pedestrianRole => Talks.getTourristFristSay(mood),
                enRoleType.coachRole => Talks.getCoachFristSay(mood),
                _ => Talks.getFansFristSay(mood),
            }
        );

    /// <summary>
    /// OnClick_goon acts only while this mark is active, so a tap on a closing page does nothing.
    /// </summary>
    protected override void OnClose() => text_goon.Active = false;

    void ShowSpeaker(int type)
    {
        bool coach = role_type == enRoleType.coachRole;
        // The figure goes by the look's number, as passers-by are numbered from FirstId on, while
        // the title below goes by the role.
        bool passerBy = !coach && type >= TrioutAllObjItem.FirstId;
        (player3D_jl.Active, player3D_lr.Active, player3D.Active) = (coach, passerBy, !coach && !passerBy);
        if (coach)
            player3D_jl.Find<MatchCoach>()!.PlayTalk();
        else if (passerBy)
            player3D_lr.Find<TrioutAllObjItem>()!.showId(type);
        else
            player3D.Find<FansAllObjItem>()!.showId(type);
        titleName.Text = LanguageManager.GetLanguageString(
            coach ? "助理教练"
            : role_type == enRoleType.pedestrianRole ? "迷茫的路人"
            : "热情的粉丝"
        );
    }

    void Offer(TextButton button, int place)
    {
        if (button.Active = place < answers.Length)
            button.Label.Text = LanguageManager.GetLanguageString(Talks.getPlayerTalk(answers[place]).Talk);
    }

    void Answer(int place)
    {
        var answer = Talks.getPlayerTalk(answers[place]);
        // Go is passed on whole, not split as a speaker's is, so it has to be a single id.
        GoTo(answer.End == 0 ? answer.Go : null);
    }

    void OnClick_goon()
    {
        if (text_goon.Active)
            GoTo(go);
    }

    void GoTo(string? line)
    {
        if (line is null)
            Close();
        else
            showAllSay(line);
    }
}
