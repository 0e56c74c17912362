/*
 * Shows how one footballer took the answer, in two steps. SetData or SetData2 fills the row and
 * shows the mood; OnClickNext then slides the mood out to the left and the result in from the
 * right, and PlayChange animates the result. _valueType, set by the two fill methods, steers both
 * later steps, so a fill must come first. Each fill ends in ShowFirstFace, which brings a row that
 * was already revealed back to its mood.
 */
namespace Vantor.Client.Training;

/// <summary>
/// A footballer's reaction to the manager's answer: first his mood and a line, then, when revealed, his morale before
/// and after, or the attributes that he gained.
/// </summary>
public sealed class ItemPlayerEventA : View
{
    const float SlideSeconds = 0.4f;
    const float Away = 200;
    /// <summary>
    /// Obj_morale is 40 high and clipped, so a shift of 45 up or down carries a line out of its
    /// view.
    /// </summary>
    static readonly Vector2 _upPos = new(8, 45);
    static readonly Vector2 _centerPos = new(8, 0);
    static readonly Vector2 _downPos = new(8, -45);

    Picture Image_bg = null!;
    Picture Image_face = null!;
    Label Text_name = null!;
    Label Text_PlayerNumber = null!;
    Label Text_tip = null!;
    Widget RT_type1 = null!;
    Widget RT_type2 = null!;
    Widget CG_type1 = null!;
    Widget CG_type2 = null!;
    Widget RT_addAttr = null!;
    Widget Obj_morale = null!;
    Widget RT_morale = null!;
    Label text_morale = null!;
    MoraleSign moraleSign = null!;
    Widget RT_morale2 = null!;
    Label text_morale2 = null!;
    MoraleSign moraleSign2 = null!;
    Widget Obj_addAttr = null!;
    Label Text_addAttr = null!;
    uint _lastEnergy;
    uint _newEnergy;
    /// <summary>
    /// 0 for a morale row, 1 for an attribute row.
    /// </summary>
    int _valueType;

    /// <summary>What slides in: the whole row.</summary>
    public Widget Obj_root => Widget;

    /// <summary>
    /// Can disagree with _needChange, because IsSetBadA may force the mood of a morale row whatever
    /// the numbers say.
    /// </summary>
    public bool IsHappy { get; private set; }

    /// <summary>-1 his morale fell, 0 it stayed, 1 it rose.</summary>
    public int _needChange { get; private set; }

    /// <summary>A morale row: <paramref name="energy"/> is his new morale.</summary>
    public void SetData(string playerId, uint energy)
    {
        _valueType = 0;
        (Obj_morale.Active, Obj_addAttr.Active) = (true, false);
        ShowFootballer(playerId);
        (_lastEnergy, _newEnergy) = (PlayerEventManager.Instance.GetLastM(playerId), energy);
        var events = PlayerEventManager.Instance;
        // A value of 1 forces a happy mood and 2 an unhappy one; otherwise morale decides. Staying
        // level counts as happy unless it is zero: 3 to 3 is happy, 0 to 0 is not.
        bool happy = events.IsSetBadA switch
        {
            1 => true,
            2 => false,
            _ => _newEnergy > 0 && _newEnergy >= _lastEnergy,
        };
        // The override serves one row only; left set, it would force the mood of the next one too.
        events.IsSetBadA = 0;
        setType(happy);
        // Cast before subtracting, because unsigned numbers would wrap: from 3 to 2 has to give
        // -1, not a huge positive value.
        _needChange = Math.Sign((int)_newEnergy - (int)_lastEnergy);
        ShowFirstFace();
    }

    /// <summary>An attribute row: <paramref name="addAttr"/> is what each of his attributes gained.</summary>
    public void SetData2(string playerId, uint addAttr)
    {
        _valueType = 1;
        (Obj_morale.Active, Obj_addAttr.Active) = (false, true);
        ShowFootballer(playerId);
        // An attribute row is happy in any case, yet it still uses up the override so that none
        // reaches a later morale row.
        PlayerEventManager.Instance.IsSetBadA = 0;
        setType(true);
        Text_addAttr.Text = LanguageManager.Format("全属性+<color=#24FF00>{0}</color>", addAttr);
        ShowFirstFace();
    }

    /// <summary>Swaps the mood for the change itself.</summary>
    public void OnClickNext()
    {
        if (_valueType == 0)
        {
            text_morale.Text = GameText.GetMoraleText((Conf.MoraleType)_lastEnergy);
            text_morale2.Text = GameText.GetMoraleText((Conf.MoraleType)_newEnergy);
            moraleSign.SetData(_lastEnergy);
            moraleSign2.SetData(_newEnergy);
            (RT_morale.Offset, RT_morale2.Offset) = (_centerPos, _downPos);
            // Level morale needs just the one line, as PlayChange then moves neither. The 1
            // restores a line that an earlier fill had hidden.
            RT_morale2.Alpha = _needChange == 0 ? 0 : 1;
        }
        // Tweens from an earlier call are stopped first, so that two do not pull at the same
        // widget.
        RT_type1.StopTweens();
        CG_type1.StopTweens();
        RT_type1.SlideXTo(-Away, SlideSeconds);
        // Slide and fade last equally long, so this reset to the resting place and full alpha
        // comes when the mood is out of sight.
        CG_type1
            .FadeTo(0, SlideSeconds)
            .OnComplete(() => (RT_type1.Offset, CG_type1.Alpha, RT_type1.Active) = (Vector2.Zero, 1, false));
        RT_type2.StopTweens();
        CG_type2.StopTweens();
        (RT_type2.Active, RT_type2.Offset, CG_type2.Alpha) = (true, new(Away, 0), 0);
        // Starts halfway through the first slide and ends 0.6 s after the click, when the fade's
        // completion starts PlayChange.
        RT_type2.SlideXTo(0, SlideSeconds).Delayed(0.2f);
        CG_type2.FadeTo(1, SlideSeconds).Delayed(0.2f).OnComplete(PlayChange);
    }

    void PlayChange()
    {
        if (_valueType == 1)
        {
            RT_addAttr.ScaleTo(1.5f, 0.3f).OnComplete(() => RT_addAttr.ScaleTo(1, 0.3f));
            return;
        }
        if (_needChange > 0)
        {
            // OnClickNext left the new line below, so a rise first moves it above; it then comes
            // down while the old line leaves downwards, over 1 s. A fall runs the other way in 0.4
            // s.
            RT_morale2.Offset = _upPos;
            RT_morale2.SlideTo(_centerPos, 1);
            RT_morale.SlideTo(_downPos, 1);
        }
        else if (_needChange < 0)
        {
            RT_morale2.Offset = _downPos;
            RT_morale2.SlideTo(_centerPos, SlideSeconds);
            RT_morale.SlideTo(_upPos, SlideSeconds);
        }
    }

    void ShowFootballer(string playerId)
    {
        // An id without player data blanks the name and number, so those of an earlier footballer
        // do not remain.
        var player = TeamManager.Instance.GetPlayerData(playerId);
        Text_name.Text = player?.nickName ?? "";
        Text_PlayerNumber.Text = player is null ? "" : $"{player.number}";
    }

    void setType(bool isHappy)
    {
        IsHappy = isHappy;
        Text_tip.Text = PlayerEventManager.GetReactionText(isHappy);
        Image_bg.SetSprite(isHappy ? "Img_event_5" : "Img_event_4");
        Image_face.SetSprite(isHappy ? "emoji_2" : "emoji_6");
    }

    void ShowFirstFace()
    {
        // Stopped before the values below are set, since a tween still running would write over
        // them.
        foreach (var moving in new[] { RT_type1, RT_type2, CG_type1, CG_type2, RT_addAttr })
            moving.StopTweens();
        // A pulse stopped midway can leave the scale anywhere between 1 and 1.5.
        RT_addAttr.LocalScale = Vector3.One;
        (RT_type1.Active, RT_type1.Offset, CG_type1.Alpha) = (true, Vector2.Zero, 1);
        RT_type2.Active = false;
    }

    /// <summary>
    /// Hands out the label and sign so that Build can keep them in fields while it nests the line.
    /// </summary>
    static Widget MoraleLine(out Label text, out MoraleSign sign) =>
        Kit.Line(sign = Layouts.Create<MoraleSign>(), text = Kit.Strong().OneLine()).Gap(Theme.Tight);

    protected override Node Build() =>
        Kit.ListRow(
                new Widget(Text_PlayerNumber = Kit.Strong().Centered())
                    .Skin(Theme.Face(Tone.Info))
                    .Sized(48)
                    .Untouchable(),
                Text_name = Kit.Name().OneLine().Elided().Width(170),
                new Widget(
                    RT_type1 = new Widget(
                        CG_type1 = Kit.Line(
                                new Widget(Image_bg = Kit.Image(56), Image_face = Kit.Image(40)).Sized(56),
                                Text_tip = Kit.Body().Lines(2).Grow()
                            )
                            .Fill()
                    ).Fill(),
                    RT_type2 = new Widget(
                        CG_type2 = new Widget(
                            Obj_morale = new Widget(
                                RT_morale = MoraleLine(out text_morale, out moraleSign).At(Anchor.Left),
                                RT_morale2 = MoraleLine(out text_morale2, out moraleSign2).At(Anchor.Left)
                            )
                                .Sized(280, 40)
                                .Clipped()
                                .At(Anchor.Left),
                            Obj_addAttr = new Widget(
                                RT_addAttr = new Widget(Text_addAttr = Kit.Strong().OneLine()).At(Anchor.Left, 8, 0)
                            ).Fill()
                        ).Fill()
                    ).Fill()
                )
                    .Height(72)
                    .Grow()
                    .Clipped()
            )
            .Height(96);
}
