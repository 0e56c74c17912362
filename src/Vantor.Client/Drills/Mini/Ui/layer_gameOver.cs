/*
 * Presents the outcome of a drill and leads back to the main scene. Show puts the widgets into
 * their starting pose, fills in the texts and then starts two things side by side: the DressFigure
 * coroutine for the 3D model, and a sequence that brings in title, badge, verdict and gains in
 * turn. The sequence ends by activating text_tip, and that widget's active state is the flag that
 * OnClick checks before it leaves.
 */
namespace Vantor.Client.Drills;

/// <summary>The verdict of a drill, the footballer's gains and his figure; a tap goes back to the club.</summary>
public sealed partial class layer_gameOver : View
{
    const string file_A = "img_smallGame_114";
    const string file_B = "img_smallGame_115";
    const string file_C = "img_smallGame_116";
    const string Gain = "{0} + <color=#00FF00>{1}</color>";

    PlayerData? curPlayer;

    /// <summary>Whether the presentation has ended and a tap leaves.</summary>
    public bool CanLeave => text_tip.Active;

    public void Show(bool isSuccess, bool isPerfect, Proto.FootballerChange? change)
    {
        Active = true;
        text_tip.Active = false;
        curPlayer = MiniGameScene.Instance?.player;
        // Stays invisible until DressFigure has set the player and turned the model, so the change
        // is not seen.
        playerImage.Alpha = 0;
        if (Active)
            Run(DressFigure());

        // A tween left from an earlier showing would go on writing the offsets, scale and alpha
        // that are reset below, so it is stopped first.
        foreach (var widget in (ReadOnlySpan<Widget>)[text_title, text_result, img_result, panel_attrAdd])
            widget.StopAllTweens();
        text_result.Offset = text_result.Offset with { X = ResultStart };
        img_result.LocalScale = new(10, 10, 1);
        img_result.Alpha = 0;
        text_title.Text = "";
        // Parks the card one screen width to the side and keeps its height; the last slide brings
        // X back to 0.
        panel_attrAdd.Offset = new(Screen.Size.X, panel_attrAdd.Offset.Y);

        // Perfect is tested first and wins whatever isSuccess says; the failure verdict needs both
        // flags to be false.
        var (sprite, verdict) =
            isPerfect ? (file_A, "完美！")
            : isSuccess ? (file_B, "通过！")
            : (file_C, "失败！");
        img_result.SetSprite(sprite);
        text_result.Text = LanguageManager.GetLanguageString(verdict);
        if (change is not null)
            ShowGains(change);

        SoundController.Instance.PlaySound(EnSound.result);
        // The badge fades in while it shrinks from scale 10 to 1, as With runs beside the step
        // before it. The tip comes last, so a tap cannot leave while the gains are still on their
        // way.
        new Sequence(this)
            .Then(text_title.TypeOut(LanguageManager.GetLanguageString("训练完成！"), 1))
            .Then(img_result.FadeTo(1, 0.5f).Eased(Ease.InCirc))
            .With(img_result.ScaleTo(1, 0.5f).Eased(Ease.InCirc))
            .Then(text_result.SlideXTo(ResultEnd, 0.5f).Eased(Ease.OutElastic))
            .Then(panel_attrAdd.SlideXTo(0, 0.5f).Eased(Ease.OutElastic))
            .Then(() => text_tip.Active = true);
    }

    /// <summary>"Speed + 2 Passing + 1", and the training score when there is some.</summary>
    public static (string? Training, string Attributes) Gains(Proto.FootballerChange change)
    {
        // Each attribute gives one "name + value" piece, joined by spaces; with no attributes the
        // result is an empty string.
        var attributes = string.Join(
            " ",
            change.Attrs.Select(gain =>
                LanguageManager.Format(Gain, GameText.AttrTypeToString((Conf.AttrType)gain.Key), gain.Value)
            )
        );
        // A null, rather than a text with 0, lets ShowGains tell that there is no training line.
        var training =
            change.TrainingScoreAdd == 0
                ? null
                : LanguageManager.Format(Gain, LanguageManager.GetLanguageString("训练度"), change.TrainingScoreAdd);
        return (training, attributes);
    }

    void ShowGains(Proto.FootballerChange change)
    {
        var (training, attributes) = Gains(change);
        // Two lines are used only when both sorts of gain exist. With no attributes and a training
        // score of 5, both is false and the single line shows the training text; with neither, it
        // is empty.
        bool both = change.Attrs.Count > 0 && training is not null;
        panel_twoAdd.Active = both;
        if (both)
        {
            // The single line stays in the card above the two lines, so its old text has to be
            // cleared.
            text_attrAdd_single.Text = "";
            text_xunliandu.Text = training!;
            text_attrAdd.Text = attributes;
        }
        else
            text_attrAdd_single.Text = change.Attrs.Count > 0 ? attributes : training ?? "";
    }

    IEnumerator<Wait> DressFigure()
    {
        yield return Wait.Seconds(0.1f);
        // curPlayer is null when Show found no MiniGameScene. The figure then gets no player data,
        // but the view is still turned and revealed below.
        if (player3D.Find<FootballPlayer_UI>() is { } figure && curPlayer is not null)
        {
            figure.SetData(curPlayer);
            figure.PlayIdleArt();
        }
        player3D.ModelAngles = new(0, 150, 0);
        player3D.ModelOffset = new(0, -0.35f);
        yield return Wait.Seconds(0.1f);
        playerImage.Alpha = 1;
    }

    void OnClick()
    {
        // Taps during the presentation are dropped here, before anything is hidden or switched.
        if (!CanLeave)
            return;
        ClosingShield.Hide(Node);
        SceneSwitchManager.Instance.TransitionToScene(EnGameSceneType.MiniScene, EnGameSceneType.MainScene);
    }
}
