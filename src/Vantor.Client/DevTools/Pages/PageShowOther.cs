/*
 * Shows one figure at a time and lets its clips be played while it is turned, moved and sized.
 * Open resets the stage, fills the figure list and shows family 0; a tapped row comes back through
 * ShowModel or ShowAnim. showModel creates the figure and starts ShowFigure, which waits, applies
 * the variant, lists the clips and makes the picture visible at the end. The family is passed as
 * an argument but the variant travels in _curModelIndex, which must be set before showModel is
 * called.
 */
namespace Vantor.Client.DevTools;

/// <summary>The figure showcase: any of the other characters, with all of its clips, turned, moved and sized.</summary>
[Layout(PageConfig.PageShowOther)]
public sealed partial class PageShowOther : PageBase<NoArgs>
{
    // Untranslated: developer tool
    static readonly (string Name, int Type, int Index)[] Models =
    [
        ("经理1", 0, 0),
        ("记者1", 0, 1),
        ("记者2", 0, 2),
        ("保镖1", 0, 3),
        ("保镖2", 0, 4),
        ("龅牙仔", 1, 0),
        ("啦啦队", 1, 1),
        ("小刚", 1, 2),
        ("说唱歌手", 1, 3),
        ("中年大叔", 1, 4),
        ("金发妹子", 1, 5),
        ("小美", 2, 0),
        ("经理2", 3, 0),
        ("学生", 4, 0),
        ("社畜", 4, 1),
        ("老王", 5, 0),
        ("教练1", 6, 0),
        ("教练2", 6, 1),
        ("教练3", 6, 2),
        ("教练4", 6, 3),
        ("董事长", 7, 0),
        ("猫咪爱好者", 7, 1),
        ("摄影师1", 7, 2),
        ("摄影师2", 7, 3),
        ("选美冠军", 7, 4),
        ("选美亚军", 7, 5),
        ("裁判1", 7, 6),
        ("裁判2", 7, 7),
        ("裁判3", 7, 8),
    ];

    /// <summary>
    /// Index within the family, read by ShowFigure after its first wait. Families 2, 3 and 5 have a
    /// single figure and ignore it.
    /// </summary>
    int _curModelIndex;
    Character? _shown;
    /// <summary>
    /// Kept so that the next choice can stop a routine still under way.
    /// </summary>
    Routine? figureRoutine;
    Vector2 _startPos;
    float _actionSpeed = 1;
    readonly List<ItemShowPlayerConfig> _modelInfoList = [];

    public override bool IsPopup => false;

    public int CurPlayType { get; private set; }
    public Character? Shown => _shown;
    public IReadOnlyList<ItemShowPlayerConfig> ModelInfoList => _modelInfoList;
    public bool CanDrag => stage.CanDrag;

    protected override void Open(NoArgs args)
    {
        drawers.TakePositions();
        (_curModelIndex, stage.CanDrag) = (0, false);
        Scr_Scale.Value = 0.5f;
        // Called directly as well, so the size is applied without relying on the slider to report
        // its new value.
        stage.OnScaleValueChange(0.5f);
        stage.HideTip();
        _modelInfoList.Clear();
        // BGIndex carries the index within the family here, not a background: the row ("教练3", 6,
        // 2) comes back from a tap as ShowModel(6, 2).
        _modelInfoList.AddRange(
            Models.Select(model => new ItemShowPlayerConfig(4, model.Type, model.Index, model.Name))
        );
        _modelNameScr.SetData(_modelInfoList);
        showModel(0);
    }

    public void ShowModel(int modelType, int modelIndex)
    {
        _curModelIndex = modelIndex;
        showModel(modelType);
    }

    /// <summary>Shows a figure of a family from 0 to 7; another leaves the picture empty.</summary>
    public void showModel(int playType)
    {
        // Hidden before the model is swapped, so the figure is not seen until ShowFigure has set
        // its variant and pose.
        PlayerImage.Alpha = 0;
        CurPlayType = playType;
        if (playType is < 0 or > 7)
            return;
        // The range was checked above, so the last arm stands for 7 alone.
        Character figure = playType switch
        {
            0 => Layouts.Create<ReporterObjItem>(),
            1 => Layouts.Create<FansAllObjItem>(),
            2 => Layouts.Create<Hinter>(),
            3 => Layouts.Create<Leader>(),
            4 => Layouts.Create<TrioutAllObjItem>(),
            5 => Layouts.Create<NPCZJ>(),
            6 => Layouts.Create<NPCSJ>(),
            _ => Layouts.Create<NPCSP>(),
        };
        player3D.Model = figure.Node;
        _shown = figure;
        // Two routines running at once would both write the clip list and the picture's alpha, and
        // the older could reveal the picture too early.
        figureRoutine?.Stop();
        if (root.Active)
            figureRoutine = Run(ShowFigure(playType, figure));
    }

    IEnumerator<Wait> ShowFigure(int playType, Character figure)
    {
        yield return Wait.Seconds(0.2f);
        // The usual source of the clip names; family 7 replaces it with GetAnim's result after
        // SetModel has picked the variant.
        ClipPlayer? clips = figure.ani_art;
        switch (figure)
        {
            case ReporterObjItem reporter:
                reporter.SetReporterType(_curModelIndex);
                reporter.showAnim("guard");
                break;
            case FansAllObjItem fans:
                fans.showId(_curModelIndex);
                break;
            case Hinter hinter:
                hinter.PlayIdleAni();
                break;
            case Leader leader:
                leader.PlayIdleAni();
                break;
            case TrioutAllObjItem passer:
                passer.SetModel(_curModelIndex);
                passer.ShowNormalAnim();
                break;
            case NPCZJ coach:
                coach.ShowNormalAnim();
                break;
            case NPCSJ trainer:
                trainer.SetModel(_curModelIndex);
                trainer.ShowNormalAnim();
                break;
            case NPCSP staff:
                staff.SetModel(_curModelIndex);
                staff.ShowNormalAnim();
                clips = staff.GetAnim();
                break;
        }
        // A figure without a clip player gets an empty list, so the clips of the one before it do
        // not stay on offer.
        _actionScr.SetData(clips?.ClipNames.Select(name => new ItemShowPlayerConfig(2, name)) ?? []);
        yield return Wait.Seconds(0.1f);
        // The first three families take over the kept turn; the others face as they were made until the next drag.
        player3D.ModelAngles = playType <= 2 ? stage.SaveTargetRo : new(0, 180, 0);
        PlayerImage.Color = Color.White;
        yield return Wait.Seconds(0.1f);
        PlayerImage.Alpha = 1;
    }

    public void ShowAnim(string name)
    {
        // The family is checked as well as the figure, because showModel returns early on a family
        // out of range and leaves _shown at the earlier figure.
        if (CurPlayType is >= 0 and <= 7)
            _shown?.showAnim(name);
    }

    void onClickLeft() => drawers.OpenLeft();

    void onClickLeftOk() => drawers.CloseLeft();

    void onClickRight() => drawers.OpenRight();

    void onClickRightOk() => drawers.CloseRight();

    void onClickClose()
    {
        drawers.PutBack();
        OnClickClose();
    }

    // The speed controls are laid out but, as the clips keep their own pace, change nothing.
    void onClickChangeSpeed() { }

    /// <summary>
    /// Doubled, so that 0.5 on the slider gives 1, the value the field starts with.
    /// </summary>
    void onScaleSpeedChange(float value) => _actionSpeed = value * 2;

    void OnPressed(Pointer pointer) => _startPos = pointer.Position;

    void OnDragged(Pointer pointer)
    {
        stage.Drag(_startPos, pointer.Position);
        // Moving the start along means that each call covers the step since the last event: a
        // finger going from 100 to 110 to 125 passes on 10 and then 15, not 25.
        _startPos = pointer.Position;
    }

    protected override void OnStep() => stage.Step(Clock.Delta);
}
