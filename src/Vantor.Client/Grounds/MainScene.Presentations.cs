/*
 * Plays ceremonies and replays over the club scene, each kind under its own parent node. Opening
 * one first force-closes what that node holds, which runs the old one's end action, and then hides
 * the interface. EndPresentation is the common end: it brings the interface back and calls the
 * caller's callback.
 */
namespace Vantor.Client.Grounds;

// The ceremonies and replays that play over the club scene, at most one of each kind.
partial class MainScene
{
    const float ReplayMaskSeconds = 0.6f;

    readonly Node winStandContent = new(nameof(winStandContent));
    readonly Node getSkillOrSpecific = new(nameof(getSkillOrSpecific));
    readonly Node replayContent = new(nameof(replayContent));

    public void ShowWinStand(LeagueTeam? team, Action? endCallback)
    {
        ForceCloseWinStand();
        Present<WinStand>(winStandContent).Open(team, () => EndPresentation(endCallback));
    }

    public void ShowGetSkill(PlayerData player, uint skillID, Action? endCallback)
    {
        // A skill without a definition counts as not rare.
        bool isRare = SkillTable.Instance.GetSkillDefine(skillID)?.Quality == Conf.Quality.Red;
        NewReveal().Show_Skill(player, skillID, isRare, () => EndPresentation(endCallback));
    }

    public void ShowGetSdpecific(PlayerData player, uint get1, uint get2, Action? endCallback) =>
        NewReveal().Show_specific(player, get1, get2, () => EndPresentation(endCallback));

    public void ShowReplay(Proto.GoalReplayData? replayData, string mid, long time, Action? endCallback)
    {
        ForceCloseReplay();
        Pages.ShowMask(
            ReplayMaskSeconds,
            () =>
            {
                ShowGrounds(false);
                hideUI();
                Pages.HideAllGlobalUI();
                MatchControllerReplay
                    .CreateUnder(replayContent)
                    .Open(
                        replayData,
                        mid,
                        time,
                        () =>
                        {
                            // The grounds are shown again before EndPresentation looks at the
                            // scene's camera and runs the callback.
                            ShowGrounds(true);
                            EndPresentation(endCallback);
                        }
                    );
            }
        );
    }

    public void ForceCloseWinStand() => ForceClose(winStandContent);

    public void ForceCloseGetSkill() => ForceClose(getSkillOrSpecific);

    public void ForceCloseReplay() => ForceClose(replayContent);

    static void ForceClose(Node parent)
    {
        // Walks a copy, last child first, because closing a presentation destroys its node and so
        // changes Children.
        foreach (var child in parent.Children.Reverse().ToArray())
        {
            if (child.Components.OfType<IPresentation>().FirstOrDefault() is { } presentation)
                presentation.ForceClose();
            else
                child.Destroy();
        }
    }

    GetSkillOrSpecific NewReveal()
    {
        // Closed before the global interface is hidden: the old reveal's end action shows that
        // interface, and would undo the hiding if it ran later.
        ForceCloseGetSkill();
        Pages.HideAllGlobalUI();
        return Present<GetSkillOrSpecific>(getSkillOrSpecific);
    }

    /// <summary>
    /// Hides the interface but sets no end action; the caller must open the result with one that
    /// reaches EndPresentation, or the interface stays hidden.
    /// </summary>
    T Present<T>(Node parent)
        where T : View, IPresentation, new()
    {
        var presentation = Layouts.Create<T>();
        parent.Add(presentation);
        hideUI();
        return presentation;
    }

    void EndPresentation(Action? endCallback)
    {
        if (mainSceneCamera.Active)
            showUI();
        Pages.ShowAllGlobalUI();
        // Comes last, so that a callback which opens another presentation does not have its hidden
        // interface shown again.
        endCallback?.Invoke();
    }
}
