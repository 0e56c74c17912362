/*
 * Lets the player pick one formation from a grid and hands it to the opener's callback. Open
 * refills the grid from the names in TeamManager and selects the current formation; a tap on a
 * button runs the same setPanelFormation, which keeps the selection, the preview, the style text
 * and the confirm button in step. Nothing is reported until the confirm button is tapped.
 */
namespace Vantor.Client.Squad;

/// <summary>Lists and previews the formations that the club may use. Arguments: the current one, and whether a match asks.</summary>
[Layout(PageConfig.PageSelectFormation)]
public sealed class PageSelectFormation : PageBase
{
    static readonly Vector2 PreviewScale = new(7.611549f, 6.0851927f);

    // The depths of the keeper, the attack, the midfield and the defence, by formation line.
    static readonly float[] Lines = [-232, 170, 10, -136];

    /// <summary>Set by the opener, after opening.</summary>
    public Action<enTeamFormation>? saveCallback;

    readonly List<ButtonTeamFormation> buttons = [];
    ButtonTeamFormation? curSelectButton;
    FormationPreview preview = null!;
    Label text_formation_style = null!;
    Grid content_formation = null!;
    Button btn_save = null!;
    bool isBattle;

    public override void Open(params object?[] args)
    {
        base.Open(args);
        isBattle = (bool)args[1]!;
        // The old buttons go back to the pool and out of the list together; otherwise Find could
        // return a button that is no longer in the grid.
        Pool.ReturnChildren(content_formation);
        buttons.Clear();
        foreach (string name in TeamManager.Instance.AvailableFormation)
        {
            if (Enum.TryParse(name, out enTeamFormation formation))
                addButton(formation);
            else
                Log.Missing("formation", name);
        }
        // Comes after the loop because the selection is searched among the new buttons.
        setPanelFormation((enTeamFormation)args[0]!);
    }

    protected override Node Build() =>
        Kit.Popup(
            "选择阵型",
            OnClickClose,
            preview = Layouts.Create(new FormationPreview(536, 310)),
            text_formation_style = Kit.Strong().Centered(),
            new ScrollView(content_formation = Kit.Grid(4).Gap(Theme.Tight)).MaxHeight(400),
            btn_save = Kit.Primary("确定", OnClick_save)
        );

    void addButton(enTeamFormation formation)
    {
        var button = Pool.Take<ButtonTeamFormation>(content_formation);
        button.SetData(formation);
        button.clickCallback = tapped => setPanelFormation(tapped.teamFormation);
        buttons.Add(button);
    }

    void setPanelFormation(enTeamFormation formation)
    {
        // Null if the formation is not on offer. It is still previewed, but no button is marked
        // and saving is disabled.
        curSelectButton = buttons.Find(button => button.teamFormation == formation);
        buttons.ForEach(button => button.IsSelect = button == curSelectButton);
        btn_save.Interactable = curSelectButton is not null;
        preview.Show(formation, PreviewScale, Lines);
        text_formation_style.Text = TeamFormationTable.Instance.GetFormationStyle(formation);
    }

    void OnClick_save()
    {
        // A choice made for a match skips the check that blocks changes during one.
        if (curSelectButton is null || (!isBattle && TeamManager.HandleNoDoInBattling()))
            return;
        TaskManager.Instance.UpdateProgressRequest(Conf.TaskType.ChangeFormation);
        saveCallback?.Invoke(curSelectButton.teamFormation);
        OnClickClose();
    }
}
