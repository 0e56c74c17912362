namespace Vantor.Client.Hud;

/// <summary>The welcome-back report: what the club earned and how the squad trained. Opens with the server's notice.</summary>
[Layout(PageConfig.PageOffLine)]
public sealed partial class PageOffLine : PageBase
{
    const long LongestAbsence = 8 * 3600;
    const long RecoverySeconds = 30 * 60;
    const int NamesPraised = 2;

    Proto.BuildingIncomeNotify offlineData = new();
    Proto.FootballerChange? tipStarUpPlayer;

    /// <summary>The assistant's word on the training; <paramref name="nameOf"/> gives null for one who has left.</summary>
    public static string Comment(Proto.BuildingIncomeNotify notice, long now, Func<string, string?> nameOf)
    {
        if (notice.ChangeList.Count == 0 && Math.Abs(notice.LastYogaEndTime - now) < RecoverySeconds)
            return LanguageManager.GetLanguageString("球队刚刚经历了一场比赛，小伙子们正在恢复体力！");
        var best = notice.ChangeList.OrderByDescending(change => change.Attrs.Count).Take(NamesPraised);
        string names = string.Join(
            LanguageManager.GetLanguageString("、"),
            best.Select(change => nameOf(change.Id)).OfType<string>().Select(RichText.Escape)
        );
        return names.Length > 0
            ? LanguageManager.Format("小伙子们，训练得不错！其中<color=#F1951A>{0}</color>有显著进步！", names)
            : LanguageManager.GetLanguageString("小伙子们训练的大汗淋漓！期待他们的进步！");
    }

    /// <summary>How long the player was away; the grounds count no more than 8 hours, and beyond them it says so.</summary>
    internal static string AbsenceText(long seconds) =>
        seconds > LongestAbsence
            ? LanguageManager.Format("你离开了超过{0}", Tool.Sec2Min(LongestAbsence))
            : LanguageManager.Format("你离开了{0}", Tool.Sec2Min(seconds));

    public override void Open(params object?[] args)
    {
        base.Open(args);
        offlineData = (Proto.BuildingIncomeNotify)args[0]!;
        timeText.Text = AbsenceText(offlineData.OfflineTime);
        offlineData.OfflineTime = Math.Min(offlineData.OfflineTime, LongestAbsence);
        titleText.Key = "欢迎回来！老板！";
        (panel_income.Active, trainReportPanel.Active) = (true, false);
        text_money.Text = GeneralUtils.ToKMB(Earned(GameItemManager.MoneyItemId), true);
        text_heart.Text = $"{Earned(GameItemManager.HeartPointId)}";
        text_train.Text = $"{Earned(GameItemManager.TrainPointId)}";
        text_talk.Text = Comment(
            offlineData,
            GlobalData.ServerNow,
            id => TeamManager.Instance.GetPlayerData(id)?.nickName
        );
        trainBtn.Active = offlineData.ChangeList.Any(change => change.Attrs.Count > 0);
        tipStarUpPlayer = getTipStarUpPlayer();
    }

    protected override void OnClose()
    {
        trainReportPanel.Close();
        trainReportPanel.Active = false;
        if (MainUIController.Exists)
            EffectManager.Instance.PlayFlyMoney_more(MainUIController.Instance.mainUI_top.moneyFlyTarget, Vector2.Zero);
        if (tipStarUpPlayer is { } risen && TeamManager.Instance.GetPlayerData(risen.Id) is { } player)
            HudRules.Open(
                PageConfig.PagePlayerStarUp,
                player,
                PagePlayerStarUp.StarRise,
                risen.StarBefore,
                risen.StarAfter
            );
        tipStarUpPlayer = null;
    }

    long Earned(uint itemId) => offlineData.Items.Where(item => item.ItemId == itemId).Sum(item => item.Count);

    Proto.FootballerChange? getTipStarUpPlayer() =>
        offlineData
            .ChangeList.Where(change => GeneralUtils.StarIsUp(change.StarBefore, change.StarAfter))
            .MaxBy(change => change.Attrs.Count);

    void trainFunc()
    {
        titleText.Key = "训练报告";
        // The buttons close up as this one goes, and the report takes the income's place.
        ClosingShield.Hide(trainBtn);
        (panel_income.Active, trainReportPanel.Active) = (false, true);
        trainReportPanel.Open(offlineData);
    }
}
