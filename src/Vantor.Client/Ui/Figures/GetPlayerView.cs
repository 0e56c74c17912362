namespace Vantor.Client.Ui;

/// <summary>The full-screen entrance of a footballer who has just joined; a star player's is ablaze.</summary>
public sealed partial class GetPlayerView : View
{
    const int HighestOrdinaryLevel = 19;
    const uint CheerfulMood = 2;
    const float BottomAway = -300;
    const float BottomShown = 220;

    PlayerData? playerData;

    public Action? closeCallback { get; set; }

    public void Show(PlayerData player)
    {
        int grade = (int)(100f * player.score / Math.Max(GeneralUtils.GetPlayerAttrAverage(), 1));
        bool ablaze = ScoreStarTable.Instance.GetScoreStarInfo(grade)?.Level > HighestOrdinaryLevel;
        (playerView_fire.Active, playerView_normal.Active) = (ablaze, !ablaze);
        playerBody.SetData(playerData = player);
        text_player_name.Text = player.nickName;
        text_player_talk.Text = BusinessTalksTable.Instance.GetFootballPlayerTalk(CheerfulMood);
        starItem.SetStarInfo(player.starInfo);
        hand.Active = GuideManager.Instance.GuideIsNoOver();
        ResetPanels();
        Active = true;
    }

    public void Close()
    {
        ForceClose();
        string congratulation = LanguageManager.Format(
            "恭喜得到新球员<color=#ff0000>{0}</color>！",
            playerData?.nickName
        );
        FlyMsgManager.Instance.PlayFlyMsg(congratulation, 3);
    }

    /// <summary>Closes without the congratulation, if it is open.</summary>
    public void ForceClose()
    {
        if (!Active)
            return;
        ResetPanels();
        ClosingShield.Hide(Node);
        closeCallback?.Invoke();
        SoundController.Instance.StopSound();
    }

    void OnClickClose()
    {
        Close();
        if (GuideManager.Instance.GuideIsNoOver())
            GuideManager.Instance.NextStep();
    }

    void OnHandleEndCallback()
    {
        ResetPanels();
        panel_talk.ScaleTo(1, 0.3f).Eased(Ease.OutElastic);
        panel_bottom.SlideYTo(BottomShown, 0.4f).Eased(Ease.OutBack);
    }

    void ResetPanels()
    {
        panel_talk.StopTweens();
        panel_bottom.StopTweens();
        panel_talk.Scaled(0);
        panel_bottom.Offset = new(0, BottomAway);
    }
}
