/*
 * Edits the tactics part of a TeamSetupData. Both open methods go through setData, which loads the
 * setup into the controls and then runs the four handlers to fill captions and preview. Later taps
 * run the same handlers through the button groups. The setup itself stays untouched until save
 * compares the controls with it and copies the differences in, so the panel must be built and a
 * setup opened first.
 */
using static Proto.Tactics.Types;

namespace Vantor.Client.Squad;

/// <summary>The tactics editor of the squad page and of a running match. Choices stay on the panel until they are saved.</summary>
public sealed partial class TeamTacticsPanel : View
{
    const float w = 480;
    const float h = 254;
    const float KeeperDepth = 28;
    const float ArrowSeconds = 0.5f;
    /// <summary>
    /// Half the pitch, 240 by 127 units, covers offsets of 38.1 by 24.65, which gives about 6.3
    /// units per metre along and 5.15 across.
    /// </summary>
    static readonly Vector2 PreviewScale = new(w / 2 / 38.1f, h / 2 / 24.65f);

    TeamSetupData setup = new();

    /// <summary>Edits a setup outside a match.</summary>
    public void Open(TeamSetupData edited) => setData(edited, inMatch: false);

    /// <summary>Edits the pending setup of the match being watched.</summary>
    public void OpenWithPVP(TeamSetupData pending) => setData(pending, inMatch: true);

    /// <summary>Writes the choices into the setup, and answers whether that changed it.</summary>
    public bool save()
    {
        // The pattern needs exactly one chosen mentality. If the loaded value matched no button,
        // the row is empty and nothing is saved.
        if (buttonGroup_formationLine.Chosen<Mentality>() is not [var mentality])
            return false;
        // Pass and tackle styles without a chosen button fall back to the setup's own value, so it
        // survives the save. Only tactics are filled in here, hence the copy below with
        // TacticsPart.
        var chosen = new TeamSetupData
        {
            CurTactics = mentality,
            CurPassMode = buttonGroup_passMode.Chosen<PassingStyle>().FirstOrDefault(setup.CurPassMode),
            CurTackleMode = buttonGroup_tackleMode.Chosen<TacklingStyle>().FirstOrDefault(setup.CurTackleMode),
            IsDef_counterattack = btn_onOrOff_fanji.isOn,
            IsOffside_trap = btn_onOrOff_yuewei.isOn,
        };
        chosen.CurPassDirection.AddRange(buttonGroup_passDir.Chosen<FocusPassing>());
        // True means that the two agree, so there is nothing to write.
        if (chosen.CompareTo_setup(setup))
            return false;
        setup.Clone(chosen, TeamSetupData.TacticsPart);
        return true;
    }

    /// <summary>A match against the computer takes no instructions.</summary>
    public bool SaveWithPVP() => !TeamManager.CurMatchIsPVE() && save();

    void setData(TeamSetupData edited, bool inMatch)
    {
        // Keeps the caller's object, not a copy: save writes into it. It is set first because the
        // handlers below read the formation and fallback values from it.
        setup = edited;
        (btn_onOrOff_fanji.isOn, btn_onOrOff_yuewei.isOn) = (edited.IsDef_counterattack, edited.IsOffside_trap);
        // Without this flag the groups refuse taps while a match runs.
        buttonGroup_formationLine.IsBattle = buttonGroup_passDir.IsBattle = inMatch;
        buttonGroup_passMode.IsBattle = buttonGroup_tackleMode.IsBattle = inMatch;
        buttonGroup_formationLine.Init(setup.CurTactics);
        buttonGroup_passDir.Init<FocusPassing>(setup.CurPassDirection);
        buttonGroup_passMode.Init(setup.CurPassMode);
        buttonGroup_tackleMode.Init(setup.CurTackleMode);
        text_formation_style.Text = TeamFormationTable.Instance.GetFormationStyle(setup.TeamFormation.teamFormation);
        // Gathering comes before the handlers, so that the dots glide out from the centre each
        // time a setup is opened.
        preview.Gather();
        // Init does not call back, so the handlers are run by hand to bring captions, dots and
        // arrows in line.
        onHandleFormationLineSelect();
        onHandlePassDirectionSelect();
        onHandlePassModeSelect();
        onHandleTackleModeSelect();
    }

    void onHandleFormationLineSelect()
    {
        var mentality = buttonGroup_formationLine.Chosen<Mentality>().FirstOrDefault(setup.CurTactics);
        var (defence, midfield, attack) = FormationController.GetFormationLineStruct_attack(mentality);
        preview.Show(
            setup.TeamFormation.teamFormation,
            PreviewScale,
            [KeeperDepth - w / 2, X(attack), X(midfield), X(defence)]
        );
        text_formationLine_msg.Text = GameText.GetMentalityDescribe(mentality);

        // Turns a fraction of the pitch length into an x measured from the centre: 0.25 gives 120
        // - 240 = -120.
        static float X(float fraction) => fraction * w - w / 2;
    }

    void onHandlePassDirectionSelect()
    {
        var directions = buttonGroup_passDir.Chosen<FocusPassing>();
        // An arrow's position in img_dirs is cast to the enum, so the array order has to follow
        // the numeric values of FocusPassing.
        foreach (var (direction, arrow) in img_dirs.Index())
        {
            arrow.Active = directions.Contains((FocusPassing)direction);
            // The running tween is stopped before the width is reset to 0; otherwise quick taps
            // would leave two tweens driving one arrow.
            arrow.StopTweens();
            arrow.LocalScale = new(0, 1, 1);
            arrow.ScaleTo(1, ArrowSeconds);
        }
        text_passDir_msg.Text = GameText.GetFocusPassingDescribe(directions);
    }

    void onHandlePassModeSelect() =>
        text_passMode_msg.Text = GameText.GetPassingStyleDescribe(
            buttonGroup_passMode.Chosen<PassingStyle>().FirstOrDefault()
        );

    void onHandleTackleModeSelect() =>
        text_tackleMode_msg.Text = GameText.GetTacklingStyleDescribe(
            buttonGroup_tackleMode.Chosen<TacklingStyle>().FirstOrDefault()
        );
}
